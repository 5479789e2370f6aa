namespace Aisles.Desktop.Hosts;

using Aisles.Game.Core;
using Aisles.Platform;
using Aisles.Platform.Replay;

/// <summary>The flags that change how the game plays, kept in a replay's header and put back when it plays.</summary>
public static class ReplayOptions
{
    const string Ads = "ads";
    const string Cheats = "cheats";
    const string Intent = "intent";

    public static ReplayHeader Header(World world, CommandLine cl, int seed)
    {
        var options = new Dictionary<string, string>(StringComparer.Ordinal) { [Ads] = cl.Ads, [Cheats] = cl.Cheats ? "1" : "0" };
        if (cl.NotificationIntent != null) options[Intent] = cl.NotificationIntent;
        // The built-in player takes its seed from the world before the first frame.
        return new ReplayHeader { Seed = seed, Draws = cl.Autoplay ? 1 : 0, Options = options, Rows = ReplayHeader.RowsOf(world.Store) };
    }

    /// <summary>Sets the game's options as the recorded run had them.</summary>
    public static void Apply(ReplayHeader header)
    {
        GameOptions.Ads = header.Options.GetValueOrDefault(Ads, "ok");
        GameOptions.Cheats = header.Options.GetValueOrDefault(Cheats) == "1";
        GameOptions.NotificationIntent = header.Options.GetValueOrDefault(Intent);
    }
}
