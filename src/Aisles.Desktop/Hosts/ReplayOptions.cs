namespace Aisles.Desktop.Hosts;

using Aisles.Game.Core;
using Aisles.Platform;
using Aisles.Platform.Controls;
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
        PlayOptions(PlayerOptions.Current, options);
        // The built-in player takes its seed from the world before the first frame.
        return new ReplayHeader { Seed = seed, Draws = cl.Autoplay ? 1 : 0, Options = options, Rows = ReplayHeader.RowsOf(world.Store) };
    }

    /// <summary>Writes the replay's header and puts the recorder in front of the world's input; false (and said) when the file cannot be made.</summary>
    public static bool StartRecording(ReplayRecorder recorder, World world, CommandLine cl, int seed, string file)
    {
        try
        {
            recorder.Start(new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.Read), Header(world, cl, seed), world.Input);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"aisles: --record: cannot write {file}: {ex.Message}");
            return false;
        }
    }

    /// <summary>The replay of <c>--replay</c>, open at its header; null (and said) when it cannot be played.</summary>
    public static ReplayPlayer? Open(CommandLine cl)
    {
        try
        {
            return new ReplayPlayer(new ReplayReader(File.OpenRead(cl.Replay!)));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ReplayFormatException)
        {
            Console.Error.WriteLine($"aisles: --replay: cannot play {cl.Replay}: {ex.Message}");
            return null;
        }
    }

    /// <summary>Sets the world's game options as recorded, puts the recorded start rows into its empty store and the player in front of its input; false (and said) when the store holds a save.</summary>
    public static bool Start(ReplayPlayer player, World world, CommandLine cl)
    {
        if (world.Store.Keys.Any())
        {
            Console.Error.WriteLine($"aisles: --replay: the data folder {cl.ResolveDataDir()} holds a save; a replay starts from its own rows in an empty folder");
            return false;
        }
        player.Header.Restore(world.Store);
        Apply(player.Header);
        ApplyPlay(player.Header, PlayerOptions.Current, world.Input);
        for (var i = 0; i < player.Header.Draws; i++) world.Random.NextUInt();
        world.Input.Source = player;
        return true;
    }

    /// <summary>True when the replay played to its end; else says where it stopped.</summary>
    public static bool Ended(ReplayPlayer player, CommandLine cl)
    {
        if (player.EndedEarly == null) return true;
        Console.Error.WriteLine($"aisles: --replay: {cl.Replay} stopped after {player.Frames} frames: {player.EndedEarly}");
        return false;
    }

    const string Walk = "walkMode";
    const string Motion = "reduceMotion";
    const string KeyPrefix = "key.";

    // The player's options that change what the same input does: the keys, how walking works, how long camera shows last.
    static void PlayOptions(PlayerOptions o, Dictionary<string, string> options)
    {
        options[Walk] = PlayerOptionsFile.Name(o.WalkMode);
        options[Motion] = o.ReduceMotion ? "1" : "0";
        foreach (var action in InputBindings.Rebindable) options[KeyPrefix + PlayerOptionsFile.Name(action)] = o.Keys.KeyOf(action).ToString();
    }

    /// <summary>Plays with the keys, walking and motion the recorded run had; a replay made before they were kept plays with the shipped ones.</summary>
    public static void ApplyPlay(ReplayHeader header, PlayerOptions o, InputState input)
    {
        o.WalkMode = header.Options.GetValueOrDefault(Walk) == PlayerOptionsFile.Name(WalkMode.Toggle) ? WalkMode.Toggle : WalkMode.Hold;
        o.ReduceMotion = header.Options.GetValueOrDefault(Motion) == "1";
        o.Keys.Reset();
        foreach (var action in InputBindings.Rebindable)
        {
            if (header.Options.TryGetValue(KeyPrefix + PlayerOptionsFile.Name(action), out var name) && Enum.TryParse<Key>(name, out var key))
                o.Keys.TryRebind(action, key, out _);
        }
        input.Keys = o.Keys;
    }

    /// <summary>Sets the game's options as the recorded run had them.</summary>
    public static void Apply(ReplayHeader header)
    {
        GameOptions.Ads = header.Options.GetValueOrDefault(Ads, "ok");
        GameOptions.Cheats = header.Options.GetValueOrDefault(Cheats) == "1";
        GameOptions.NotificationIntent = header.Options.GetValueOrDefault(Intent);
    }
}
