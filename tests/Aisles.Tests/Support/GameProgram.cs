namespace Aisles.Tests.Support;

using System.Diagnostics;
using System.Text.Json;

/// <summary>
/// The real program, built next to the tests as a referenced project: where it is, and a whole
/// run of it read back from the one line of figures it prints at the end ("summary {...}",
/// "bench {...}").
/// </summary>
public static class GameProgram
{
    public static string File
    {
        get
        {
            var path = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "aisles.exe" : "aisles");
            Assert.True(System.IO.File.Exists(path), $"no program at {path}");
            return path;
        }
    }

    /// <summary>Runs the program to its end, which must be clean, and returns the figures on its <paramref name="tag"/> line.</summary>
    public static JsonElement Run(string tag, int timeoutMs, params string[] args)
    {
        var info = new ProcessStartInfo(File) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(timeoutMs), $"the {tag} run did not finish");
        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {stdout}{stderr.Result}");
        return Figures(stdout, tag);
    }

    /// <summary>The figures on the single line of the output that starts with <paramref name="tag"/>.</summary>
    public static JsonElement Figures(string output, string tag)
    {
        var start = tag + " ";
        var line = output.Split('\n').Single(l => l.StartsWith(start, StringComparison.Ordinal));
        return JsonDocument.Parse(line[start.Length..]).RootElement.Clone();
    }

    /// <summary>How long the log in a data folder is now, to wait for what a run adds after it.</summary>
    public static long LogLength(string dataDir)
    {
        var log = Path.Combine(dataDir, "aisles.log");
        return System.IO.File.Exists(log) ? new FileInfo(log).Length : 0;
    }

    /// <summary>Whether the log in a data folder gains a line holding the text past <paramref name="from"/> within the time.</summary>
    public static bool WaitForLog(string dataDir, long from, string text, TimeSpan timeout)
    {
        var log = Path.Combine(dataDir, "aisles.log");
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < timeout)
        {
            if (System.IO.File.Exists(log))
            {
                using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                if (stream.Length > from)
                {
                    stream.Seek(from, SeekOrigin.Begin);
                    if (new StreamReader(stream).ReadToEnd().Contains(text, StringComparison.Ordinal)) return true;
                }
            }
            Thread.Sleep(50);
        }
        return false;
    }
}
