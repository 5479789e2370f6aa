/*
 * Passes each message at or above MinimumLevel to the sinks in the order they were added, and
 * disposes those that can be disposed.
 */
namespace Aisles.Platform.Logging;

/// <summary>Fans a log line out to its sinks.</summary>
public sealed class Logger(params ILogSink[] sinks) : IDisposable
{
    readonly List<ILogSink> _sinks = new(sinks);

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void Add(ILogSink sink) => _sinks.Add(sink);

    public void Write(LogLevel level, string message)
    {
        // At the default, Info passes and Debug is dropped.
        if (level < MinimumLevel) return;
        for (var i = 0; i < _sinks.Count; i++) _sinks[i].Write(level, message);
    }

    public void Dispose()
    {
        foreach (var sink in _sinks)
            if (sink is IDisposable d) d.Dispose();
    }
}
