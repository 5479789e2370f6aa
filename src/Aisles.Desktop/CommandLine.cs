/*
 * Turns the argument array into one settings object. Parse walks the arguments once, letting flags
 * that need a value pull it from the array, and stops at the first problem. Setters are private,
 * so a caller gets either a finished object or null with an error text. ResolveDataDir is called
 * afterwards to choose the data folder.
 */
namespace Aisles.Desktop;

using System.Globalization;

/// <summary>The program's flags; Parse returns null and an error text for anything it does not know.</summary>
public sealed class CommandLine
{
    public string? DataDir { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>
    /// Null means the flag was not given, which is different from 0; Seed and Size work the same
    /// way.
    /// </summary>
    public double? Seconds { get; private set; }
    public int? Seed { get; private set; }
    public bool Autoplay { get; private set; }
    public string? Screenshot { get; private set; }
    public int Frames { get; private set; } = 120;
    public (int width, int height)? Size { get; private set; }
    public bool Bench { get; private set; }

    /// <summary>Load the renderer's showcase scene instead of the game's first scene.</summary>
    public bool Showcase { get; private set; }

    public const string Usage =
        "usage: aisles [--data-dir DIR] [--headless] [--seconds N] [--seed N] [--autoplay] [--bench] [--showcase] [--screenshot FILE --frames N] [--size WxH]";

    /// <summary>
    /// No arguments gives the defaults, and when a flag is repeated the last value wins.
    /// </summary>
    public static CommandLine? Parse(string[] args, out string? error)
    {
        var cl = new CommandLine();
        error = null;
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            // Moves the loop's own index on, so the value is not then read as a flag. It takes
            // whatever follows, even with a leading dash, which is what lets --seed -5 work.
            string Next()
            {
                if (i + 1 >= args.Length) throw new FormatException($"{a} needs a value");
                return args[++i];
            }
            try
            {
                switch (a)
                {
                    case "--data-dir": cl.DataDir = Next(); break;
                    case "--headless": cl.Headless = true; break;
                    case "--seconds":
                        // The invariant culture makes 1.5 mean the same under every locale.
                        cl.Seconds = double.Parse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture);
                        if (cl.Seconds < 0) throw new FormatException("--seconds must not be negative");
                        break;
                    case "--seed": cl.Seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                    case "--autoplay": cl.Autoplay = true; break;
                    case "--bench": cl.Bench = true; break;
                    case "--showcase": cl.Showcase = true; break;
                    case "--screenshot": cl.Screenshot = Next(); break;
                    case "--frames":
                        cl.Frames = int.Parse(Next(), CultureInfo.InvariantCulture);
                        if (cl.Frames < 1) throw new FormatException("--frames must be at least 1");
                        break;
                    case "--size": cl.Size = ParseSize(Next()); break;
                    default: throw new FormatException($"unknown flag {a}");
                }
            }
            catch (Exception ex) when (ex is FormatException or OverflowException)
            {
                // Bad text and numbers too large for their type both end here, as do the checks
                // above, which throw FormatException for that reason. Another exception type would
                // escape Parse.
                error = ex.Message;
                return null;
            }
        }
        return cl;
    }

    static (int, int) ParseSize(string text)
    {
        var parts = text.Split('x');
        // 1280x720 passes; 1280X720 does not split, and 1280x50 is under the minimum of 64.
        // TryParse returns false on overflow, so that gets this message too.
        if (parts.Length != 2 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h) || w < 64 || h < 64)
            throw new FormatException($"--size wants WxH, got {text}");
        return (w, h);
    }

    /// <summary>--data-dir, else $XDG_DATA_HOME/aisles, else ~/.local/share/aisles.</summary>
    public string ResolveDataDir()
    {
        // An empty value counts as not given. A relative folder is resolved against the current
        // directory here, so the result is absolute.
        if (!string.IsNullOrEmpty(DataDir)) return Path.GetFullPath(DataDir);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The variable's value is used as it stands, with the program's own folder added;
        // --data-dir names the folder itself.
        if (!string.IsNullOrEmpty(xdg)) return Path.Combine(xdg, "aisles");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "aisles");
    }
}
