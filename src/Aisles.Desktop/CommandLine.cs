/*
 * Turns the argument array into one object of typed settings and picks the data folder from them.
 * Parse builds the root command from the static options, lets each option's custom parser check
 * its own value, copies the values with From, and then refuses flags that do not go together.
 * Callers with a ParseResult of their own can start from Command and From, but the check of
 * combinations is made only in Parse. ResolveDataDir works on the finished object and also reads
 * the environment.
 */
namespace Aisles.Desktop;

using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

/// <summary>The program's flags, parsed by System.CommandLine: typed values, and errors that name the flag.</summary>
public sealed class CommandLine
{
    /// <summary>
    /// Null when the flag is not given; ResolveDataDir then chooses the folder.
    /// </summary>
    public string? DataDir { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>
    /// Null means no length was asked for, which is different from zero: ParseSeconds refuses zero.
    /// </summary>
    public double? Seconds { get; private set; }
    public int? Seed { get; private set; }
    public bool Autoplay { get; private set; }
    public string? Screenshot { get; private set; }
    /// <summary>
    /// The same 120 is the default of FramesOption, and From overwrites this one with the option's
    /// value, so a new default has to go in both places.
    /// </summary>
    public int Frames { get; private set; } = 120;
    /// <summary>
    /// Width then height, each at least 64 when set; null when no size was asked for.
    /// </summary>
    public (int width, int height)? Size { get; private set; }
    public bool Bench { get; private set; }

    /// <summary>The 3D scene's size against the window's (0.5 to 1), the screen's texts and pictures staying sharp; null draws it whole.</summary>
    public float? RenderScale { get; private set; }

    /// <summary>Load the renderer's showcase scene instead of the game's first scene.</summary>
    public bool Showcase { get; private set; }

    /// <summary>How the stand-in ad service answers: "ok", "fail" or "none".</summary>
    public string Ads { get; private set; } = "ok";

    public string? NotificationIntent { get; private set; }
    public bool Cheats { get; private set; }

    /// <summary>Where the run writes its replay.</summary>
    public string? Record { get; private set; }

    /// <summary>A replay to play back instead of playing.</summary>
    public string? Replay { get; private set; }

    /// <summary>Where a headless run writes both shops' history as CSV when it ends.</summary>
    public string? ExportHistory { get; private set; }

    /// <summary>The arguments as given, for the log's first line.</summary>
    public IReadOnlyList<string> Arguments { get; private set; } = [];

    /// <summary>The headless run's length when --seconds is not given.</summary>
    public const double DefaultHeadlessSeconds = 10;

    /// <summary>
    /// The options are single static objects because From looks values up by the same object that
    /// Command registered. A new flag needs four things: an option here, a place in Command's list,
    /// a property, and a line in From.
    /// </summary>
    static readonly Option<string> DataDirOption = new("--data-dir")
    {
        HelpName = "DIR",
        Description = "Where saves and logs live; default $XDG_DATA_HOME/aisles, else ~/.local/share/aisles",
    };

    static readonly Option<bool> HeadlessOption = new("--headless") { Description = "No window: run the frame loop as fast as it goes at a fixed 1/60 s frame" };

    /// <summary>
    /// The 10 in this help text is typed by hand, so it has to follow DefaultHeadlessSeconds if
    /// that changes.
    /// </summary>
    static readonly Option<double?> SecondsOption = new("--seconds")
    {
        HelpName = "N",
        Description = "Stop after N seconds of game time, saving as on pause (headless default: 10)",
        CustomParser = ParseSeconds,
    };

    static readonly Option<int?> SeedOption = new("--seed") { HelpName = "N", Description = "Seed the game's random numbers, for a repeatable run", CustomParser = ParseSeed };
    static readonly Option<bool> AutoplayOption = new("--autoplay") { Description = "A built-in player drives the avatar through the input source" };
    static readonly Option<string> ScreenshotOption = new("--screenshot") { HelpName = "FILE", Description = "In a window: draw --frames frames, write the PNG, exit" };
    /// <summary>
    /// The factory supplies 120 when the flag is absent; ParseFrames deals with a value that was
    /// typed.
    /// </summary>
    static readonly Option<int> FramesOption = new("--frames")
    {
        HelpName = "N",
        Description = "Frames to draw before the screenshot",
        DefaultValueFactory = _ => 120,
        CustomParser = ParseFrames,
    };
    static readonly Option<(int, int)?> SizeOption = new("--size") { HelpName = "WxH", Description = "Window size in pixels", CustomParser = ParseSize };
    static readonly Option<bool> BenchOption = new("--bench") { Description = "Measure frames and print the figures" };
    static readonly Option<float?> RenderScaleOption = new("--render-scale")
    {
        HelpName = "F",
        Description = "Draw the 3D scene at F (0.5 to 1) of the window's size and stretch it; the screen's texts stay sharp",
        CustomParser = ParseRenderScale,
    };
    static readonly Option<bool> ShowcaseOption = new("--showcase") { Description = "Show the renderer's showcase scene" };
    /// <summary>
    /// The accepted words stand both in this help name and in ParseAds, and have to be kept alike.
    /// </summary>
    static readonly Option<string> AdsOption = new("--ads")
    {
        HelpName = "ok|fail|none",
        Description = "How the stand-in ad service answers",
        DefaultValueFactory = _ => "ok",
        CustomParser = ParseAds,
    };
    static readonly Option<string> NotificationIntentOption = new("--notification-intent") { HelpName = "VALUE", Description = "Start as if opened from a notification carrying VALUE" };
    static readonly Option<bool> CheatsOption = new("--cheats") { Description = "Development keys and the cheats dialog" };
    static readonly Option<string> RecordOption = new("--record") { HelpName = "FILE", Description = "Write a replay of the run to FILE: its seed, start rows, frames, clock readings and input" };
    static readonly Option<string> ReplayOption = new("--replay") { HelpName = "FILE", Description = "Play the replay in FILE back, headless or in a window, and print its summary" };
    static readonly Option<string> ExportHistoryOption = new("--export-history") { HelpName = "FILE", Description = "With --headless: write the shops' history as CSV to FILE when the run ends" };

    /// <summary>The root command, with --help and --version; its action is left to the caller.</summary>
    public static RootCommand Command()
    {
        var root = new RootCommand("Aisles: run a shop. Without flags it plays in a window.");
        // Only options listed here are recognised on the command line; one that is declared but
        // left out would be reported as an unknown argument.
        Option[] options =
        [
            DataDirOption, HeadlessOption, SecondsOption, SeedOption, AutoplayOption, ScreenshotOption, FramesOption,
            SizeOption, BenchOption, RenderScaleOption, ShowcaseOption, AdsOption, NotificationIntentOption, CheatsOption, ExportHistoryOption,
            RecordOption, ReplayOption,
        ];
        foreach (var option in options) root.Options.Add(option);
        return root;
    }

    /// <summary>Parses the flags; null with the first error (naming the flag) when they do not parse.</summary>
    public static CommandLine? Parse(string[] args, out string? error)
    {
        var result = Command().Parse(args);
        if (result.Errors.Count > 0)
        {
            // Errors from the custom parsers arrive here along with the library's own. Only the
            // first is passed on, so a user with two bad flags learns of them one at a time.
            error = result.Errors[0].Message;
            return null;
        }
        // Reached only without errors, so the placeholder values that the custom parsers return
        // after AddError do not get into the settings.
        var cl = From(result, args);
        // Rules about pairs of flags, which no single option's parser can see. The first that
        // matches wins: --record with --replay and --bench is told about the first two, not about
        // --bench. Recording allows --autoplay, while replaying refuses it because the input comes
        // from the file.
        error = cl.ExportHistory != null && !cl.Headless ? "--export-history works with --headless"
            : cl.Record != null && cl.Replay != null ? "--record and --replay do not go together"
            : cl.Replay != null && (cl.Autoplay || cl.Bench || cl.Showcase || cl.Screenshot != null) ? "--replay plays what was recorded: leave out --autoplay, --bench, --showcase and --screenshot"
            : cl.Record != null && (cl.Bench || cl.Showcase || cl.Screenshot != null) ? "--record records play: leave out --bench, --showcase and --screenshot"
            : null;
        return error == null ? cl : null;
    }

    /// <summary>The values of a parse that had no errors.</summary>
    public static CommandLine From(ParseResult result, string[] args) => new()
    {
        DataDir = result.GetValue(DataDirOption),
        Headless = result.GetValue(HeadlessOption),
        Seconds = result.GetValue(SecondsOption),
        Seed = result.GetValue(SeedOption),
        Autoplay = result.GetValue(AutoplayOption),
        Screenshot = result.GetValue(ScreenshotOption),
        Frames = result.GetValue(FramesOption),
        Size = result.GetValue(SizeOption),
        Bench = result.GetValue(BenchOption),
        RenderScale = result.GetValue(RenderScaleOption),
        Showcase = result.GetValue(ShowcaseOption),
        Ads = result.GetValue(AdsOption) ?? "ok",
        NotificationIntent = result.GetValue(NotificationIntentOption),
        Cheats = result.GetValue(CheatsOption),
        ExportHistory = result.GetValue(ExportHistoryOption),
        Record = result.GetValue(RecordOption),
        Replay = result.GetValue(ReplayOption),
        Arguments = args,
    };

    static double? ParseSeconds(ArgumentResult result)
    {
        var text = Token(result);
        // The invariant culture makes 1.5 mean the same on every machine, and the float style also
        // takes 1e3. Infinity and NaN parse as doubles, so the finite test is what keeps them out.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s) && s > 0) return s;
        result.AddError($"--seconds takes a finite number of seconds above 0, not '{text}'");
        return null;
    }

    static int? ParseSeed(ArgumentResult result)
    {
        var text = Token(result);
        // Digits with an optional sign, so -7 is a valid seed, while 1.0, 1,000 or a number
        // outside the int range is refused.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)) return seed;
        result.AddError($"--seed takes a whole number, not '{text}'");
        return null;
    }

    static float? ParseRenderScale(ArgumentResult result)
    {
        var text = Token(result);
        // Both ends are allowed. NaN parses but fails both comparisons, so it gets the error too.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && f >= 0.5f && f <= 1f) return f;
        result.AddError($"--render-scale takes a number from 0.5 to 1, not '{text}'");
        return null;
    }

    static int ParseFrames(ArgumentResult result)
    {
        var text = Token(result);
        // Without any number style only plain digits pass: +5 and -5 fail in the parse itself, and
        // 0 fails the lower bound.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames >= 1) return frames;
        result.AddError($"--frames takes a whole number of at least 1, not '{text}'");
        return 0;
    }

    static string ParseAds(ArgumentResult result)
    {
        var text = Token(result);
        // The match is exact and case-sensitive: OK is refused.
        if (text is "ok" or "fail" or "none") return text;
        result.AddError($"--ads takes ok, fail or none, not '{text}'");
        return "ok";
    }

    /// <summary>
    /// Reads the value only when exactly one token came with the flag, so the parsers can report a
    /// bad count in their own words and the index cannot fail.
    /// </summary>
    static string Token(ArgumentResult result) => result.Tokens.Count == 1 ? result.Tokens[0].Value : "";

    /// <summary>The throwaway folder of a bench run without --data-dir, one per process.</summary>
    public static string ThrowawayDataDir { get; } = Path.Combine(Path.GetTempPath(), "aisles-bench-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));

    static (int, int)? ParseSize(ArgumentResult result)
    {
        var text = Token(result);
        // Only a lower-case x separates: 1280x720 gives two parts and passes, 1280X720 stays one
        // part, and 1x2x3 makes three; the last two are refused.
        var parts = text.Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && w >= 64 && h >= 64)
            return (w, h);
        result.AddError($"--size wants WxH of at least 64x64, not '{text}'");
        return null;
    }

    /// <summary>
    /// --data-dir, else $XDG_DATA_HOME/aisles, else ~/.local/share/aisles. A bench without
    /// --data-dir builds out and saves a whole shop, so it gets a folder of its own and leaves
    /// the player's saves alone.
    /// </summary>
    public string ResolveDataDir()
    {
        // An explicit folder wins over everything, even for a bench or a replay. A relative one is
        // resolved against the current directory at the time of the call.
        if (!string.IsNullOrEmpty(DataDir)) return Path.GetFullPath(DataDir);
        // A replay gets the temporary folder as well as a bench. The path is worked out once per
        // process, so repeated calls give the same folder.
        if (Bench || Replay != null) return ThrowawayDataDir;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The program's own subfolder is added here and in the fallback below, but not to a folder
        // given by flag, which is used as it is.
        if (!string.IsNullOrEmpty(xdg)) return Path.Combine(xdg, "aisles");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "aisles");
    }
}
