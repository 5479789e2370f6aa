namespace Aisles.Platform.Logging;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>Where log lines go: standard error, a file, a list in a test.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>The engine log. Messages are written as given; the sink adds only the level.</summary>
public static class Log
{
    static readonly Logger Fallback = new(new ConsoleLogSink());

    static Logger Current => World.CurrentOrNull?.Logger ?? Fallback;

    public static void Debug(string message) => Current.Write(LogLevel.Debug, message);

    public static void Info(string message) => Current.Write(LogLevel.Info, message);

    public static void Warning(string message) => Current.Write(LogLevel.Warning, message);

    public static void Error(string message) => Current.Write(LogLevel.Error, message);
}
