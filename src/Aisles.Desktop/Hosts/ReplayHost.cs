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
        var player = ReplayOptions.Open(cl);
        if (player == null) return 2;
        using (player)
        {
            using var world = HostWorld.Create(cl, _ => player, player.Header.Seed);
            if (!ReplayOptions.Start(player, world, cl)) return 2;
            var wall = Stopwatch.StartNew();
            long frames = 0;
            while (!HostStop.Requested && player.Next())
            {
                player.BeforeStep(world);
                if (frames == 0) FirstScene.Load(world, cl, ShowcaseSize.Normal);
                player.ApplyScreen(world.Screen);
                world.Step(player.Frame.Seconds);
                frames++;
            }
            world.SendPause(true);
            wall.Stop();
            Console.Out.WriteLine("summary " + HeadlessHost.Summary(world, frames, wall.Elapsed.TotalSeconds));
            return ReplayOptions.Ended(player, cl) ? world.ExceptionCount > 0 ? 1 : 0 : 2;
        }
    }
}
