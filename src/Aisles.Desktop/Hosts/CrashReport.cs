namespace Aisles.Desktop.Hosts;

using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Aisles.Platform.Logging;

/// <summary>
/// What the program leaves when it stops on an exception nothing else answered: "crash-STAMP.txt"
/// in the data folder, with the exception, the version, the arguments and the log's last lines,
/// and a line in the terminal saying where it is, so a player has one file to send.
/// </summary>
public static class CrashReport
{
    /// <summary>The program's exit code after a crash (1 is a component that threw, 2 a run that did not start).</summary>
    public const int ExitCode = 3;

    public const int LogLines = 40;

    const string LogFileName = "aisles.log";

    // The tail is read from this far before the end at most: a long log is not read whole to crash.
    const int TailBytes = 64 * 1024;

    /// <summary>An exception the program has an answer of its own for is no crash.</summary>
    public static bool IsCrash(Exception ex) => ex is not DataFolderException;

    /// <summary>
    /// Writes the report and tells the terminal where it is; returns its path, or null when the folder
    /// took nothing, and then the whole report goes to the terminal instead.
    /// </summary>
    public static string? Handle(string dataDir, IReadOnlyList<string> args, Exception ex, DateTime utcNow, string? replay = null)
    {
        var text = Compose(dataDir, args, ex, utcNow, replay);
        var error = Console.Error;
        error.WriteLine($"aisles: stopped on an unexpected error: {ex.GetType().Name}: {ex.Message}");
        try
        {
            var path = Write(dataDir, text, utcNow);
            error.WriteLine($"aisles: the crash report is {path}; please send it with a few words on what you were doing");
            NoteInLog(dataDir, path);
            return path;
        }
        catch (Exception writing) when (writing is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"aisles: could not write a crash report into {dataDir} ({writing.Message}); here it is:");
            error.Write(text);
            return null;
        }
    }

    public static string Compose(string dataDir, IReadOnlyList<string> args, Exception ex, DateTime utcNow, string? replay = null)
    {
        var text = new StringBuilder();
        text.AppendLine("Aisles stopped on an unexpected error.");
        text.AppendLine(CultureInfo.InvariantCulture, $"Version: {AppVersion.Full}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Time: {utcNow:yyyy-MM-dd'T'HH:mm:ss'Z'}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Arguments: [{string.Join(' ', args)}]");
        text.AppendLine(CultureInfo.InvariantCulture, $"System: {RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}, {RuntimeInformation.FrameworkDescription}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Data folder: {dataDir}");
        if (replay != null && File.Exists(replay))
            text.AppendLine(CultureInfo.InvariantCulture, $"Replay of this session, up to the crash: {replay} (aisles --replay \"{replay}\" plays it again)");
        text.AppendLine();
        text.AppendLine(ex.ToString());
        text.AppendLine();
        var tail = LogTail(Path.Combine(dataDir, LogFileName));
        if (tail == null)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"No {LogFileName} in the data folder.");
            return text.ToString();
        }
        text.AppendLine(CultureInfo.InvariantCulture, $"The last {tail.Count} lines of {LogFileName}:");
        foreach (var line in tail) text.AppendLine(line);
        return text.ToString();
    }

    /// <summary>The log's last <see cref="LogLines"/> lines, or null without a log.</summary>
    public static List<string>? LogTail(string path)
    {
        string text;
        bool cut;
        try
        {
            // The log's own writer may still hold it open.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            cut = file.Length > TailBytes;
            if (cut) file.Seek(-TailBytes, SeekOrigin.End);
            using var reader = new StreamReader(file, Encoding.UTF8);
            text = reader.ReadToEnd();
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return [$"(the log could not be read: {ex.Message})"];
        }
        var lines = new List<string>(text.Split('\n'));
        // A read from the middle starts inside a line.
        if (cut && lines.Count > 0) lines.RemoveAt(0);
        if (lines.Count > 0 && lines[^1].Length == 0) lines.RemoveAt(lines.Count - 1);
        var from = Math.Max(0, lines.Count - LogLines);
        return lines.GetRange(from, lines.Count - from).ConvertAll(l => l.TrimEnd('\r'));
    }

    // A second crash within the same second gets a name of its own rather than writing over the first.
    static string Write(string dataDir, string text, DateTime utcNow)
    {
        Directory.CreateDirectory(dataDir);
        var stem = Path.Combine(dataDir, "crash-" + utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture));
        for (var n = 1; ; n++)
        {
            var path = n == 1 ? stem + ".txt" : $"{stem}-{n}.txt";
            try
            {
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                file.Write(Encoding.UTF8.GetBytes(text));
                return path;
            }
            catch (IOException) when (File.Exists(path) && n < 100)
            {
            }
        }
    }

    // The log then says where the run ended, for whoever reads it rather than the terminal.
    static void NoteInLog(string dataDir, string reportPath)
    {
        try
        {
            using var log = new FileLogSink(Path.Combine(dataDir, LogFileName), static () => DateTime.UtcNow);
            log.Write(LogLevel.Error, $"Crash: the run stopped on an unexpected error; the report is {reportPath}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The report itself is written; a log that takes no line loses only this pointer to it.
        }
    }
}
