/*
 * Turns the player's options into JSON text and back. Load starts from a fresh options object,
 * lets Read overwrite it value by value, and gathers a description of what it refused; a non-null
 * description triggers the copy and then a Save of the merged result. Save and Read share property
 * names and the words made by Name, so the two must change together. The class holds no state: the
 * caller supplies the path, the options and the clock.
 */
namespace Aisles.Game.Core;

using System.Globalization;
using System.Text;
using System.Text.Json;
using Aisles.Platform.Controls;

/// <summary>What loading options.json found: the options, and what was wrong with the file, if anything.</summary>
public sealed record PlayerOptionsLoad(PlayerOptions Options, string? Problem, string? KeptAside);

/// <summary>
/// options.json in the data folder: one JSON object a person can read and edit. Like every save,
/// nothing in it is thrown away: a file that does not parse, or one with a value the game cannot
/// use, is copied whole to "options.json.corrupt-STAMP"; each bad value falls back to its default
/// and the file is written again with what is good.
/// </summary>
public static class PlayerOptionsFile
{
    public const string FileName = "options.json";

    /// <summary>
    /// A missing file gives plain defaults with no problem and writes nothing. KeptAside is set
    /// only when a copy was made, so a Problem without it means the file could not be read.
    /// </summary>
    public static PlayerOptionsLoad Load(string path, DateTime utcNow)
    {
        var options = new PlayerOptions();
        if (!File.Exists(path)) return new PlayerOptionsLoad(options, null, null);
        string? problem;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            // Read fills the options in place, so values accepted before or after a bad one
            // survive into the rewritten file.
            problem = doc.RootElement.ValueKind == JsonValueKind.Object ? Read(doc.RootElement, options) : "the file is not a JSON object";
        }
        catch (JsonException ex)
        {
            problem = "the file does not parse (" + ex.Message + ")";
        }
        catch (IOException ex)
        {
            // Returns before the copy and the Save: with the content unknown, the file on disk is
            // left as it is.
            return new PlayerOptionsLoad(options, "the file cannot be read (" + ex.Message + ")", null);
        }
        if (problem == null) return new PlayerOptionsLoad(options, null, null);
        // The stamp is exact to the second, so a second bad file within that second replaces the
        // first copy.
        var aside = path + ".corrupt-" + utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        // The copy must come before Save, which replaces the file at this path.
        File.Copy(path, aside, overwrite: true);
        Save(options, path);
        return new PlayerOptionsLoad(options, problem, aside);
    }

    public static void Save(PlayerOptions o, string path)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = path + ".tmp";
        // The block closes the writer and the stream before the move below, so the complete text
        // is on disk under the temporary name before it takes the real one.
        using (var stream = File.Create(temp))
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("masterVolume", o.MasterVolume);
            json.WriteNumber("musicVolume", o.MusicVolume);
            json.WriteNumber("soundVolume", o.SoundVolume);
            json.WriteBoolean("muteOnFocusLoss", o.MuteOnFocusLoss);
            json.WriteString("windowMode", Name(o.WindowMode));
            json.WriteString("frameCap", Name(o.FrameCap));
            json.WriteBoolean("vsync", o.VSync);
            // Widening a float to double shows its error: 0.7f would be written as 0.699999988…,
            // and rounding gives 0.7.
            json.WriteNumber("renderScale", Math.Round(o.RenderScale, 2));
            json.WriteBoolean("ambientShading", o.AmbientShading);
            json.WriteBoolean("shadows", o.Shadows);
            json.WriteBoolean("showFps", o.ShowFps);
            json.WriteNumber("uiScale", o.UiScale);
            json.WriteBoolean("reduceMotion", o.ReduceMotion);
            json.WriteString("walkMode", Name(o.WalkMode));
            json.WriteBoolean("lightPresetChosen", o.LightPresetChosen);
            json.WriteStartObject("keys");
            foreach (var action in InputBindings.Rebindable) json.WriteString(Name(action), o.Keys.KeyOf(action).ToString());
            json.WriteEndObject();
            json.WriteEndObject();
        }
        File.Move(temp, path, overwrite: true);
    }

    // Each value is taken only if it is of the right form and in range; the rest keep their defaults.
    static string? Read(JsonElement root, PlayerOptions o)
    {
        var bad = new StringBuilder();
        // The current value doubles as the fallback, so a refused or absent entry leaves the
        // option unchanged.
        o.MasterVolume = Int(root, "masterVolume", 0, 100, o.MasterVolume, bad);
        o.MusicVolume = Int(root, "musicVolume", 0, 100, o.MusicVolume, bad);
        o.SoundVolume = Int(root, "soundVolume", 0, 100, o.SoundVolume, bad);
        o.MuteOnFocusLoss = Bool(root, "muteOnFocusLoss", o.MuteOnFocusLoss, bad);
        o.WindowMode = Choice(root, "windowMode", o.WindowMode, bad);
        o.FrameCap = Choice(root, "frameCap", o.FrameCap, bad);
        o.VSync = Bool(root, "vsync", o.VSync, bad);
        o.RenderScale = Float(root, "renderScale", PlayerOptions.MinRenderScale, PlayerOptions.MaxRenderScale, o.RenderScale, bad);
        o.AmbientShading = Bool(root, "ambientShading", o.AmbientShading, bad);
        o.Shadows = Bool(root, "shadows", o.Shadows, bad);
        o.ShowFps = Bool(root, "showFps", o.ShowFps, bad);
        o.UiScale = Int(root, "uiScale", PlayerOptions.MinUiScale, PlayerOptions.MaxUiScale, o.UiScale, bad);
        o.ReduceMotion = Bool(root, "reduceMotion", o.ReduceMotion, bad);
        o.WalkMode = Choice(root, "walkMode", o.WalkMode, bad);
        o.LightPresetChosen = Bool(root, "lightPresetChosen", o.LightPresetChosen, bad);
        ReadKeys(root, o.Keys, bad);
        return bad.Length == 0 ? null : bad.ToString();
    }

    static void ReadKeys(JsonElement root, KeyMap keys, StringBuilder bad)
    {
        // Absent keys are no problem, neither the whole map nor a single action.
        if (!root.TryGetProperty("keys", out var map)) return;
        if (map.ValueKind != JsonValueKind.Object)
        {
            Bad(bad, "keys", map);
            return;
        }
        foreach (var action in InputBindings.Rebindable)
        {
            if (!map.TryGetProperty(Name(action), out var value)) continue;
            // TryParse also accepts numbers in text, even ones that name no key, hence IsDefined.
            // The rebind comes last, so only a real key reaches the map, and its refusal counts as
            // a bad value.
            var ok = value.ValueKind == JsonValueKind.String && Enum.TryParse<Key>(value.GetString(), out var key) && Enum.IsDefined(key)
                && keys.TryRebind(action, key, out _) == RebindRefusal.None;
            if (!ok) Bad(bad, "keys." + Name(action), value);
        }
    }

    /// <summary>
    /// An absent entry gives the fallback without a report, so a file lacking newer options is not
    /// treated as damaged. The kind is tested first because TryGetInt32 throws on a non-number; it
    /// returns false for 60.5 or 3000000000. With a range of 0 to 100, 101 is reported, not
    /// clamped.
    /// </summary>
    static int Int(JsonElement root, string name, int min, int max, int fallback, StringBuilder bad)
    {
        if (!root.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) && n >= min && n <= max) return n;
        Bad(bad, name, v);
        return fallback;
    }

    /// <summary>
    /// The range is checked in double, before narrowing to float. Both ends are allowed.
    /// </summary>
    static float Float(JsonElement root, string name, float min, float max, float fallback, StringBuilder bad)
    {
        if (!root.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && d >= min && d <= max) return (float)d;
        Bad(bad, name, v);
        return fallback;
    }

    static bool Bool(JsonElement root, string name, bool fallback, StringBuilder bad)
    {
        if (!root.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        Bad(bad, name, v);
        return fallback;
    }

    /// <summary>
    /// Compares with each value's Name, case included: "borderless" matches, "Borderless" does not,
    /// and a bare 30 is refused because only strings are looked up.
    /// </summary>
    static T Choice<T>(JsonElement root, string name, T fallback, StringBuilder bad) where T : struct, Enum
    {
        if (!root.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.String)
        {
            foreach (var value in Enum.GetValues<T>())
            {
                if (Name(value) == v.GetString()) return value;
            }
        }
        Bad(bad, name, v);
        return fallback;
    }

    /// <summary>
    /// Raw text keeps the JSON quotes, so the report tells a string from a number: masterVolume =
    /// 101, frameCap = "45".
    /// </summary>
    static void Bad(StringBuilder bad, string name, JsonElement value) =>
        bad.Append(bad.Length == 0 ? "" : ", ").Append(name).Append(" = ").Append(value.GetRawText());

    /// <summary>The word the file uses for a choice: "windowed", "30", "display", "toggle", "moveUp"…</summary>
    public static string Name<T>(T value) where T : struct, Enum
    {
        // Frame caps have words of their own; the rest use the enum member with its first letter
        // lowered, so renaming a member makes its saved word unreadable.
        if (value is FrameCap cap) return cap switch { FrameCap.Fps30 => "30", FrameCap.Fps60 => "60", FrameCap.Display => "display", _ => "none" };
        var s = value.ToString();
        return char.ToLowerInvariant(s[0]) + s[1..];
    }
}
