namespace Aisles.Tests.Kill;

using System.Diagnostics;

/// <summary>
/// A tmpfs of a few megabytes mounted for one test, to fill to the last byte. Mounting needs root;
/// where it is refused, <see cref="Mount"/> says why and the test is skipped with that reason.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    readonly string _fill;

    SmallDisk(string path)
    {
        Path = path;
        _fill = System.IO.Path.Combine(path, "fill");
    }

    public string Path { get; }

    /// <summary>A mounted disk of <paramref name="megabytes"/> MB, or null with why it could not be mounted.</summary>
    public static SmallDisk? Mount(int megabytes, out string why)
    {
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "aisles-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        var (code, output) = Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", path);
        if (code == 0)
        {
            why = "";
            return new SmallDisk(path);
        }
        Directory.Delete(path);
        why = $"a small tmpfs cannot be mounted here (mount exited {code}: {output.Trim()}); a full disk needs root to test";
        return null;
    }

    /// <summary>Takes every byte left; what the game writes next finds no room.</summary>
    public void Fill()
    {
        using var file = new FileStream(_fill, FileMode.Append, FileAccess.Write, FileShare.None, 1);
        var block = new byte[4096];
        try
        {
            while (true) file.Write(block);
        }
        catch (IOException)
        {
        }
        // Smaller writes take what a block no longer fits into.
        try
        {
            while (true) file.Write(block, 0, 1);
        }
        catch (IOException)
        {
        }
    }

    public void Free() => File.Delete(_fill);

    public void Dispose()
    {
        Run("umount", "-l", Path);
        try
        {
            Directory.Delete(Path, true);
        }
        catch (IOException)
        {
        }
    }

    static (int code, string output) Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(info)!;
            var output = process.StandardError.ReadToEnd() + process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, output);
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            return (-1, ex.Message);
        }
    }
}
