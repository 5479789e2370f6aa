namespace Aisles.Desktop.Hosts;

using System.Globalization;
using Aisles.Game.Core;
using Aisles.Platform;
using Aisles.Platform.Logging;

/// <summary>
/// One log line for every hour of game time in a long headless run: the managed heap after a full
/// collection, the objects in the world and the level, so a soak shows whether memory stays flat.
/// </summary>
public sealed class SoakLog
{
    const double Hour = 3600;

    double _nextAt = Hour;

    /// <summary>Writes the line once the run has passed the next full hour.</summary>
    public void Tick(World world)
    {
        var now = world.Time.TimeAsDouble;
        if (now < _nextAt) return;
        var hour = (int)(now / Hour);
        _nextAt = (hour + 1) * Hour;
        world.Logger.Write(LogLevel.Info, Line(hour, GC.GetTotalMemory(true), world.Objects.Count, World.Current.Services.Find<GlobalManager>()?.CurrentLevel ?? 0));
    }

    public static string Line(int hour, long heapBytes, int objects, int level) => string.Create(CultureInfo.InvariantCulture,
        $"Soak: hour {hour}, managed heap {heapBytes / (1024.0 * 1024.0):F1} MB, objects {objects}, level {level}");
}
