namespace Aisles.Platform.Logging;

/// <summary>Writes to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message) => Console.Error.WriteLine(LogFormat.Line(level, message));
}

/// <summary>
/// Appends to a file, flushed line by line so a crash keeps what came before it. With a clock, each
/// line starts with its UTC time.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly StreamWriter _writer;
    readonly Func<DateTime>? _utcNow;

    public FileLogSink(string path, Func<DateTime>? utcNow = null)
    {
        _utcNow = utcNow;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        if (_utcNow != null)
        {
            _writer.Write(_utcNow().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z' ", System.Globalization.CultureInfo.InvariantCulture));
        }
        _writer.WriteLine(LogFormat.Line(level, message));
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
    public static string Line(LogLevel level, string message) => level switch
    {
        LogLevel.Debug => "[debug] " + message,
        LogLevel.Info => "[info] " + message,
        LogLevel.Warning => "[warn] " + message,
        _ => "[error] " + message,
    };
}
