/*
 * Measures the game's texts and checks its glyphs with the font the window really draws in. The
 * fit test boots the whole game in a TestWorld, gathers the Localized components under its
 * canvases and compares the width of each line with the width of its box, in each language.
 * DrawnFont opens a hidden window, loads the font and puts its own measuring service into
 * TextMetrics until disposed. That service, the canvas scale and the window are process-wide, so
 * the class belongs to a shared collection, whose tests xUnit runs one after another.
 */
namespace Aisles.Tests.Locale;

using Aisles.Desktop.Rendering;
using Aisles.Desktop.Ui;
using Aisles.Game;
using Aisles.Game.Locale;
using Aisles.Game.Persistence;
using Aisles.Platform.Ui;
using Aisles.Tests.Game;
using Aisles.Tests.Support;
using Raylib_cs;

/// <summary>
/// Lays out every text the scene builders gave a key, in each language, in its own box: German runs
/// long, and a word past a button's edge is drawn over its neighbour. Measured in the drawn font.
/// </summary>
[Collection(Aisles.Tests.Support.ProcessWideCollection.Name)]
public class TextFitTests
{
    [Theory]
    [InlineData(720, 960, "")]
    [InlineData(1280, 720, "")]
    [InlineData(720, 960, "clothes")]
    public void Every_keyed_text_fits_its_box_in_every_language(int width, int height, string shop)
    {
        using var t = new TestWorld();
        // At the smallest screen size the options allow.
        Canvas.UserScale = Aisles.Game.Core.PlayerOptions.MinUiScale / 100f;
        t.World.Screen.Width = width;
        t.World.Screen.Height = height;
        // The scene choice has to be in the store before GameBoot.Start, as the screen size has to
        // be set before the scene is built.
        if (shop == "clothes") t.Store.SetInt(SaveKeys.ActiveScene, 2);
        GameSetup.Register(t.World);
        GameBoot.Start(t);
        t.Run(1f);
        using var font = new DrawnFont();
        // Taken only after DrawnFont exists, because its constructor replaces the service.
        var measure = TextMetrics.Service;
        var texts = KeyedTexts(t);
        // The scan reaches the closed dialogs as well as the screen's own texts.
        Assert.Contains(texts, l => l.Key == "settings.sound.on");
        Assert.Contains(texts, l => l.Key == "hud.menu");
        var over = new List<string>();
        foreach (var localized in texts)
        {
            var text = localized.Target!;
            var room = text.RectTransform.LocalRect.Width;
            foreach (var language in Languages.All)
            {
                var content = localized.In(language);
                // A key without text comes back as the key itself, so equality means the entry is
                // missing.
                if (content == localized.Key) over.Add($"{localized.Key}: no text in {language}");
                foreach (var line in content.Split('\n'))
                {
                    var needed = measure.Width(line, text.FontSize);
                    // Half a unit is allowed for rounding: in a box of 100, a line of 100.4 passes
                    // and one of 100.6 is reported.
                    if (needed > room + 0.5f) over.Add($"{Path(text)} {language} \"{line}\" {needed:0} > {room:0}");
                }
            }
        }
        Assert.True(over.Count == 0, string.Join("\n", over));
    }

    [Fact]
    public void The_drawn_font_has_every_letter_of_both_tables()
    {
        using var t = new TestWorld();
        using var drawn = new DrawnFont();
        var missing = new SortedSet<char>();
        foreach (var language in Languages.All)
        {
            var table = StringTable.Load(language);
            foreach (var key in table.Keys)
            {
                table.TryGet(key, out var entry);
                // One may be null, which adds nothing to the concatenation. For a character it
                // lacks, raylib returns a fallback glyph, so the test compares the glyph's own
                // code with the one asked for.
                foreach (var c in entry.Other + entry.One)
                    if (c != '\n' && Raylib.GetGlyphInfo(drawn.Font, c).Value != c) missing.Add(c);
            }
        }
        Assert.True(missing.Count == 0, "no glyph for: " + string.Concat(missing));
    }

    /// <summary>The font the window draws in, measured through a hidden window, for the test's length.</summary>
    sealed class DrawnFont : IDisposable
    {
        readonly Font _font;

        public Font Font => _font;

        /// <summary>
        /// The order matters: the hidden flag only counts if set before InitWindow, and the font's
        /// texture needs the graphics context that the window creates.
        /// </summary>
        public DrawnFont()
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(64, 64, "text fit");
            _font = Fonts.LoadBold(72);
            TextMetrics.Service = new RaylibTextMetrics(_font);
        }

        /// <summary>
        /// Undone in reverse: the service is reset before its font goes, and the font is unloaded
        /// while the window's context still exists.
        /// </summary>
        public void Dispose()
        {
            TextMetrics.Reset();
            Raylib.UnloadFont(_font);
            Raylib.CloseWindow();
        }
    }

    static List<Localized> KeyedTexts(TestWorld t)
    {
        var canvases = new List<Canvas>();
        t.World.Objects.FindComponents(canvases);
        var all = new List<Localized>();
        foreach (var canvas in canvases) canvas.GameObject.GetComponentsInChildren(all, includeInactive: true);
        // Distinct drops a component reached through more than one canvas, as happens when
        // canvases are nested.
        return all.Where(l => l.Target != null && l.Key.Length > 0).Distinct().ToList();
    }

    /// <summary>
    /// Names the text for the failure message by walking up at most four levels, itself included: a
    /// text E under A/B/C/D gives "B/C/D/E".
    /// </summary>
    static string Path(Text text)
    {
        var names = new List<string>();
        for (var x = text.Transform; x != null && names.Count < 4; x = x.Parent) names.Insert(0, x.GameObject.Name);
        return string.Join("/", names);
    }
}
