namespace Aisles.Platform.Logging;

/// <summary>Writes to standard error the lines at or above a level.</summary>
public sealed class ConsoleLogSink(LogLevel least = LogLevel.Debug) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level < least) return;
        var error = Console.Error;
        error.Write(LogFormat.Prefix(level));
        error.WriteLine(message);
    }
}

/// <summary>
/// Appends to a file, flushed line by line so a crash keeps what came before it. With a clock, each
/// line starts with its UTC time.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly StreamWriter _writer;
    readonly Func<DateTime>? _utcNow;
    readonly char[] _time = new char[32];

    public FileLogSink(string path, Func<DateTime>? utcNow = null)
    {
        _utcNow = utcNow;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        // Written in parts, the time through a reused buffer: a line logged in play makes no string.
        if (_utcNow != null && _utcNow().TryFormat(_time, out var length, "yyyy-MM-dd'T'HH:mm:ss.fff'Z' ", System.Globalization.CultureInfo.InvariantCulture))
            _writer.Write(_time.AsSpan(0, length));
        _writer.Write(LogFormat.Prefix(level));
        _writer.WriteLine(message);
    }

    public void Dispose() => _writer.Dispose();
}

/// <summary>Keeps the lines in memory, for tests.</summary>
public sealed class MemoryLogSink : ILogSink
{
    public List<string> Messages { get; } = new();

    public List<(LogLevel level, string message)> Lines { get; } = new();

    public void Write(LogLevel level, string message)
    {
        Messages.Add(message);
        Lines.Add((level, message));
    }

    public bool Contains(string message) => Messages.Contains(message);
}

internal static class LogFormat
{
    public static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Debug => "[debug] ",
        LogLevel.Info => "[info] ",
        LogLevel.Warning => "[warn] ",
        _ => "[error] ",
    };
}
