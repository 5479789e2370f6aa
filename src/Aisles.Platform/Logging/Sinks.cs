namespace Aisles.Platform.Logging;

/// <summary>Writes to standard error the lines at or above a level; a closed or broken standard error costs the line, never the run.</summary>
public sealed class ConsoleLogSink(LogLevel least = LogLevel.Debug) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level < least) return;
        try
        {
            var error = Console.Error;
            error.Write(LogFormat.Prefix(level));
            error.WriteLine(message);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>
/// Appends to a file, flushed line by line so a crash keeps what came before it. With a clock, each
/// line starts with its UTC time. A line that cannot be written (a full disk) is lost, never the
/// game: the first such loss is said once on standard error, and later lines are tried again, so
/// the log goes on once there is room.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly string _path;
    readonly Func<DateTime>? _utcNow;
    readonly char[] _time = new char[32];
    readonly TextWriter _complaints;
    FileStream? _file;
    // Opened with the first line, and again after a line that failed.
    StreamWriter? _writer;
    bool _failing;

    public FileLogSink(string path, Func<DateTime>? utcNow = null, TextWriter? complaints = null)
    {
        _path = path;
        _utcNow = utcNow;
        _complaints = complaints ?? Console.Error;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>True from a line that could not be written until one that could.</summary>
    public bool IsFailing => _failing;

    void Open()
    {
        // Unbuffered under the writer: a line that does not fit is dropped whole, not carried into the next.
        _file = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read, 1);
        _writer = new StreamWriter(_file) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        try
        {
            if (_writer == null) Open();
            // Written in parts, the time through a reused buffer: a line logged in play makes no string.
            if (_utcNow != null && _utcNow().TryFormat(_time, out var length, "yyyy-MM-dd'T'HH:mm:ss.fff'Z' ", System.Globalization.CultureInfo.InvariantCulture))
                _writer!.Write(_time.AsSpan(0, length));
            _writer!.Write(LogFormat.Prefix(level));
            _writer.WriteLine(message);
            _failing = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The writer may still hold the part that failed; it is let go with the file and opened afresh next time.
            Close();
            if (_failing) return;
            _failing = true;
            try
            {
                _complaints.WriteLine($"aisles: cannot write the log {_path} ({ex.Message}); the game goes on and tries again with the next line");
            }
            catch (IOException)
            {
            }
        }
    }

    void Close()
    {
        var file = _file;
        _writer = null;
        _file = null;
        // Closing the file flushes nothing more: the writer is dropped unflushed and the stream has no buffer.
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
        }
    }

    public void Dispose()
    {
        try
        {
            _writer?.Dispose();
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException)
        {
        }
        Close();
    }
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

    /// <summary>
    /// Matches a whole message exactly, without level prefix, not a part of one.
    /// </summary>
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
