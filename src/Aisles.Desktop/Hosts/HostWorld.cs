namespace Aisles.Desktop.Hosts;

using Aisles.Game;
using Aisles.Game.Core;
using Aisles.Platform;
using Aisles.Platform.Logging;
using Aisles.Platform.Storage;
using Aisles.Platform.Timing;

/// <summary>Makes the world a host runs: its data folder, log, store, clock and seed, with the game registered.</summary>
public static class HostWorld
{
    /// <summary>The world of a run; <paramref name="seed"/> stands for the flag's seed when the host has one of its own.</summary>
    public static World Create(CommandLine cl, Func<TimeState, IClock> clock, int? seed = null)
    {
        var dataDir = cl.ResolveDataDir();
        Directory.CreateDirectory(dataDir);
        // The terminal hears of what went wrong; how the run went is for the log file.
        var logger = new Logger(new ConsoleLogSink(LogLevel.Warning), new FileLogSink(Path.Combine(dataDir, "aisles.log"), static () => DateTime.UtcNow));
        logger.Write(LogLevel.Info, $"Run of aisles {AppVersion.Full} with [{string.Join(' ', cl.Arguments)}] on the data folder {dataDir}");
        var store = OpenStore(dataDir, logger);
        var world = new World(new WorldOptions
        {
            Seed = seed ?? cl.Seed ?? Environment.TickCount,
            Clock = clock,
            Store = store,
            Logger = logger,
            DataDirectory = dataDir,
        });
        GameOptions.Ads = cl.Ads;
        GameOptions.NotificationIntent = cl.NotificationIntent;
        GameOptions.Cheats = cl.Cheats;
        try
        {
            GameSetup.Register(world);
        }
        catch
        {
            // A world that could not be set up still holds the saves file and the log open.
            world.Dispose();
            throw;
        }
        if (cl.Autoplay) world.Input.Source = GameSetup.CreateAutoplay(world);
        return world;
    }

    // A store that cannot be opened would lose the whole run's progress unseen, so the run does not start.
    static IPreferenceStore OpenStore(string dataDir, Logger logger)
    {
        var path = Path.Combine(dataDir, "prefs.db");
        try
        {
            return SqlitePreferenceStore.Open(path, DateTime.UtcNow, logger);
        }
        catch (Exception ex) when (ex is Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException)
        {
            logger.Write(LogLevel.Error, $"Saves: could not open {path} ({ex.Message}); the run stops rather than play without saves.");
            logger.Dispose();
            throw new DataFolderException($"cannot use the data folder {dataDir}: its saves file {path} cannot be opened ({ex.Message})");
        }
    }
}
