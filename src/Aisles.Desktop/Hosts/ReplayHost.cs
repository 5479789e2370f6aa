namespace Aisles.Desktop.Hosts;

using System.Diagnostics;
using Aisles.Desktop.Showcase;
using Aisles.Platform.Replay;

/// <summary>
/// Plays a recorded run back without a window: the same seed, start rows, frame lengths, clock
/// readings and input, so it ends with the summary line and saved rows the recorded run ended with.
/// </summary>
public static class ReplayHost
{
    public static int Run(CommandLine cl)
    {
        ReplayReader reader;
        try
        {
            reader = new ReplayReader(File.OpenRead(cl.Replay!));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ReplayFormatException)
        {
            Console.Error.WriteLine($"aisles: --replay: cannot play {cl.Replay}: {ex.Message}");
            return 2;
        }
        using (reader)
        {
            var player = new ReplayPlayer(reader);
            ReplayOptions.Apply(player.Header);
            using var world = HostWorld.Create(cl, _ => player, player.Header.Seed);
            if (world.Store.Keys.Any())
            {
                Console.Error.WriteLine($"aisles: --replay: the data folder {cl.ResolveDataDir()} holds a save; a replay starts from its own rows in an empty folder");
                return 2;
            }
            player.Header.Restore(world.Store);
            for (var i = 0; i < player.Header.Draws; i++) world.Random.NextUInt();
            world.Input.Source = player;
            var wall = Stopwatch.StartNew();
            long frames = 0;
            try
            {
                while (!HostStop.Requested && player.Next())
                {
                    player.BeforeStep(world);
                    if (frames == 0) FirstScene.Load(world, cl, ShowcaseSize.Normal);
                    player.ApplyScreen(world.Screen);
                    world.Step(player.Frame.Seconds);
                    frames++;
                }
            }
            catch (ReplayFormatException ex)
            {
                Console.Error.WriteLine($"aisles: --replay: {cl.Replay} is damaged at {ex.Message}; stopped after {frames} frames");
                return 2;
            }
            world.SendPause(true);
            wall.Stop();
            Console.Out.WriteLine("summary " + HeadlessHost.Summary(world, frames, wall.Elapsed.TotalSeconds));
            return world.ExceptionCount > 0 ? 1 : 0;
        }
    }
}
