namespace Aisles.Tests.Input;

using System.Diagnostics;
using Aisles.Tests.Support;

/// <summary>
/// The real program in a window on the virtual screen, played with real key events: F1 shows the
/// controls, Escape closes them and opens the pause menu, the arrows walk the focus down to
/// quit and Enter quits, which saves and ends the program by itself.
/// </summary>
// It times a real window against the wall clock, so it runs with nothing beside it.
[Collection(Aisles.Tests.Support.ProcessWideCollection.Name)]
public sealed class WindowKeysTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("aisles-keys-").FullName;

    [SkippableFact]
    public void A_keyboard_alone_opens_the_controls_and_the_pause_menu_and_quits_from_it()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        Skip.If(!File.Exists("/usr/bin/xdotool"), "no xdotool to send keys with");
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "aisles.log");
        var info = new ProcessStartInfo(GameProgram.File) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--data-dir", data, "--size", "720x960" }) info.ArgumentList.Add(a);
        using var game = Process.Start(info)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            var window = WaitFor(() => Xdotool($"search --onlyvisible --pid {game.Id}").Split('\n')[0].Trim(), s => s.Length > 0, 60);
            // The shop is up once it has checked for offline earnings.
            WaitFor(() => File.Exists(log) ? ReadShared(log) : "", s => s.Contains("CheckOfflineEarning"), 60);
            Xdotool($"windowactivate {window}");
            Press(window, "F1");
            Press(window, "Escape");
            Press(window, "Escape");
            // Resume, Settings, Controls, Achievements, Shop history, Saves, Let the shop run, Save a replay: quit is the ninth.
            foreach (var _ in Enumerable.Range(0, 9)) Press(window, "Down");
            Press(window, "Return");
            Assert.True(game.WaitForExit(30_000), "the game did not quit from its pause menu");
            var text = ReadShared(log);
            Assert.Equal(0, game.ExitCode);
            var controls = text.IndexOf("Screen: DialogControls", StringComparison.Ordinal);
            var pause = text.IndexOf("Screen: DialogPause", StringComparison.Ordinal);
            Assert.True(controls >= 0 && pause > controls, text[Math.Max(0, text.Length - 2000)..]);
            Assert.True(File.Exists(Path.Combine(data, "prefs.db")));
        }
        finally
        {
            if (!game.HasExited) game.Kill(true);
            _ = output.Result + errors.Result;
        }
    }

    static void Press(string window, string key)
    {
        Xdotool($"keydown --window {window} {key}");
        Thread.Sleep(120);
        Xdotool($"keyup --window {window} {key}");
        Thread.Sleep(450);
    }

    static string Xdotool(string args)
    {
        var info = new ProcessStartInfo("/usr/bin/xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args.Split(' ')) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return text;
    }

    static string WaitFor(Func<string> read, Func<string, bool> ready, int seconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            var value = read();
            if (ready(value)) return value;
            Thread.Sleep(250);
        }
        throw new TimeoutException("waited " + seconds + " s");
    }

    static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
    }
}
