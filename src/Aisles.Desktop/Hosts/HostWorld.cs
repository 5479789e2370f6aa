namespace Aisles.Desktop.Hosts;

using Aisles.Game;
using Aisles.Platform;
using Aisles.Platform.Logging;
using Aisles.Platform.Storage;
using Aisles.Platform.Timing;

/// <summary>Makes the world a host runs: its data folder, log, store, clock and seed, with the game registered.</summary>
public static class HostWorld
{
    public static World Create(CommandLine cl, Func<TimeState, IClock> clock)
    {
        var dataDir = cl.ResolveDataDir();
        Directory.CreateDirectory(dataDir);
        var logger = new Logger(new ConsoleLogSink(), new FileLogSink(Path.Combine(dataDir, "aisles.log")));
        var store = OpenStore(dataDir, logger);
        var world = new World(new WorldOptions
        {
            Seed = cl.Seed ?? Environment.TickCount,
            Clock = clock,
            Store = store,
            Logger = logger,
            DataDirectory = dataDir,
        });
        GameSetup.Register(world);
        return world;
    }

    static IPreferenceStore OpenStore(string dataDir, Logger logger)
    {
        _ = (dataDir, logger);
        return new MemoryPreferenceStore();
    }
}
