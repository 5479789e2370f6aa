/*
 * Builds the settings dialog in code as four pages that share one area, plus a prompt, page
 * buttons and a version line. Build makes the panel and calls one method per page. A page method
 * passes its row counter by ref to the row helpers, which turn it into a downward offset and
 * advance it. The helpers then hand DialogSettings a control together with delegates that read and
 * write PlayerOptions.Current or, for the language, Strings. No option value is stored here, so a
 * new option needs only a row in a page method and a property behind it.
 */
namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Locale;
using Aisles.Game.Prefabs;
using Aisles.Game.Ui;
using Aisles.Platform.Controls;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// The options screen's pages and rows, one page after another; every label comes from the
/// string tables (keys "option.…"), read in the language chosen when the shop's screens are built.
/// </summary>
internal static class OptionsScreen
{
    /// <summary>
    /// The pitch from one row's top to the next. Controls are drawn 18 units shorter, 100 high, and
    /// the difference is the gap between rows.
    /// </summary>
    const float RowHeight = 118f;
    /// <summary>
    /// SliderRow also uses this height to convert offsets from the page's top into offsets from its
    /// centre, so the content area and that sum must keep using the same value. At 118 a row, ten
    /// rows fit.
    /// </summary>
    const float PagesHeight = 1200f;
    static readonly Color RowColor = Color.FromHex("#1976D2");
    static readonly Color Grey = Color.FromHex("#78909C");

    /// <summary>
    /// Looked up at each access, so the delegates below act on whichever options object is current
    /// when they run, not the one present while building.
    /// </summary>
    static PlayerOptions O => PlayerOptions.Current;

    public static void Build(UiManager ui)
    {
        var kit = DialogKit.Panel<DialogSettings>(ui, "DialogSettings", "settings.title", new Vector2(1300f, 1900f));
        var d = kit.Dialog;
        var area = kit.Content("Pages", PagesHeight);
        // The pages fill the same area and would overlap if shown together. Their order in the
        // array is the order the dialog gets them in.
        d.pages = [Audio(ui, d, area), Graphics(d, area), Controls(d, area), Accessibility(d, area)];
        d.promptText = DialogKit.TextOn(kit.Content("Prompt", 80f), "", 44f, DialogKit.TextColor);
        var (previous, next, page) = DialogKit.PageButtons(kit.Card);
        page.FontSize = 40f;
        RectTransform.Of(page.GameObject).SizeDelta = new Vector2(420f, 130f);
        d.previousButton = previous;
        d.nextButton = next;
        d.pageText = page;
        d.versionText = DialogKit.TextOn(kit.Content("Version", 60f), string.Empty, 44f, Grey);
    }

    static GameObject Audio(UiManager ui, DialogSettings d, RectTransform area)
    {
        var page = Page(area, "Audio");
        var row = 0;
        // These two switches go to UiManager, not to the dialog. The post-increment gives the old
        // row number to the offset, so the first sits at 0 and the second at -118, and Choice
        // below carries on from row 2.
        ui.buttonSound = ScreensDialogs.Switch(page, "SoundButton", "settings.sound", -row++ * RowHeight, RowHeight - 18f);
        ui.buttonVibro = ScreensDialogs.Switch(page, "VibroButton", "settings.vibration", -row++ * RowHeight, RowHeight - 18f);
        Choice(d, page, ref row, Strings.Get("option.language"), static () => Strings.Current, static v => Strings.Use(v), ["English", "Deutsch"]);
        Percent(d, page, ref row, Strings.Get("option.masterVolume"), () => O.MasterVolume, v => O.MasterVolume = v);
        Percent(d, page, ref row, Strings.Get("option.musicVolume"), () => O.MusicVolume, v => O.MusicVolume = v);
        Percent(d, page, ref row, Strings.Get("option.effectsVolume"), () => O.SoundVolume, v => O.SoundVolume = v);
        Toggle(d, page, ref row, Strings.Get("option.mute"), () => O.MuteOnFocusLoss, v => O.MuteOnFocusLoss = v);
        return page.GameObject;
    }

    static GameObject Graphics(DialogSettings d, RectTransform area)
    {
        var page = Page(area, "Graphics");
        var row = 0;
        Choice(d, page, ref row, Strings.Get("option.window"), () => O.WindowMode, v => O.WindowMode = v, ["option.windowed", "option.borderless", "option.fullScreen"]);
        Choice(d, page, ref row, Strings.Get("option.frameCap"), () => O.FrameCap, v => O.FrameCap = v, ["30", "60", "option.display", "option.none"]);
        Toggle(d, page, ref row, Strings.Get("option.vsync"), () => O.VSync, v => O.VSync = v);
        // The setter rounds to the nearest twentieth, which removes float drift from the slider:
        // 0.8499 times 20 is 16.998, rounded to 17, stored as 0.85 and shown as 85.
        SliderRow(d, page, ref row, Strings.Get("option.renderScale"), PlayerOptions.MinRenderScale, PlayerOptions.MaxRenderScale, 0.05f,
            () => O.RenderScale, v => O.RenderScale = MathF.Round(v * 20f) / 20f, () => (int)MathF.Round(O.RenderScale * 100f));
        Toggle(d, page, ref row, Strings.Get("option.ambient"), () => O.AmbientShading, v => O.AmbientShading = v);
        Toggle(d, page, ref row, Strings.Get("option.shadows"), () => O.Shadows, v => O.Shadows = v);
        Toggle(d, page, ref row, Strings.Get("option.fps"), () => O.ShowFps, v => O.ShowFps = v);
        return page.GameObject;
    }

    static GameObject Controls(DialogSettings d, RectTransform area)
    {
        var page = Page(area, "Controls");
        const float KeyRow = 95f;
        var actions = InputBindings.Rebindable;
        // Key rows use their own tighter pitch of 95, so they are placed by index and the shared
        // row counter starts after them.
        for (var i = 0; i < actions.Length; i++)
        {
            var (button, label) = RowButton(page, "Key" + actions[i], -i * KeyRow, KeyRow - 12f, 620f, 0f);
            d.AddKey(button, label, actions[i], DialogSettings.ActionName(actions[i]));
        }
        var y = -actions.Length * KeyRow;
        var (reset, resetLabel) = RowButton(page, "ResetKeys", y, KeyRow - 12f, 620f, 0f);
        resetLabel.Content = Strings.Get("option.resetKeys");
        reset.OnClick.AddListener(d.ResetKeys);
        // Turns the height used by the key rows and the reset button back into whole rows, rounded
        // up so the next row can't overlap them. With 8 actions, 9 * 95 = 855 units is 7.25 rows,
        // so the walking choice goes to row 8, at -944.
        var row = (int)MathF.Ceiling((actions.Length + 1) * KeyRow / RowHeight);
        Choice(d, page, ref row, Strings.Get("option.walking"), () => O.WalkMode, v => O.WalkMode = v, ["option.hold", "option.toggle"]);
        return page.GameObject;
    }

    static GameObject Accessibility(DialogSettings d, RectTransform area)
    {
        var page = Page(area, "Accessibility");
        var row = 0;
        // The option is a whole percentage while the slider works in fractions. Rounding to
        // twentieths and multiplying by 5 keeps it a multiple of 5: 1.15 gives 23, stored as 115.
        SliderRow(d, page, ref row, Strings.Get("option.screenSize"), PlayerOptions.MinUiScale / 100f, PlayerOptions.MaxUiScale / 100f, 0.05f,
            () => O.UiScale / 100f, v => O.UiScale = (int)MathF.Round(v * 20f) * 5, () => O.UiScale);
        Toggle(d, page, ref row, Strings.Get("option.reduceMotion"), () => O.ReduceMotion, v => O.ReduceMotion = v);
        return page.GameObject;
    }

    /// <summary>
    /// Anchored to all four corners with no extra size, so a page takes the size of the area.
    /// </summary>
    static RectTransform Page(RectTransform area, string name) =>
        DialogKit.Element(area.Transform, name, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>
    /// A choice of two labels, off at index 0 and on at index 1. A click reads the value afresh and
    /// writes its opposite, so a change made elsewhere is respected.
    /// </summary>
    static void Toggle(DialogSettings d, RectTransform page, ref int row, string title, Func<bool> get, Action<bool> set)
    {
        var (button, label) = RowButton(page, title, -row++ * RowHeight, RowHeight - 18f, 1000f, 0f);
        d.AddChoice(button, label, [title + ": " + Strings.Get("option.off"), title + ": " + Strings.Get("option.on")], () => get() ? 1 : 0, () => set(!get()));
    }

    /// <summary>
    /// A button that steps through an enum's values and wraps: with three values, index 2 goes to
    /// (2 + 1) % 3 = 0. The names are matched to the values by position, so they need one entry per
    /// value in the order Enum.GetValues gives. A value the enum does not define has index -1, and
    /// the next click picks the first.
    /// </summary>
    static void Choice<T>(DialogSettings d, RectTransform page, ref int row, string title, Func<T> get, Action<T> set, string[] names) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        var (button, label) = RowButton(page, title, -row++ * RowHeight, RowHeight - 18f, 1000f, 0f);
        var labels = new string[names.Length];
        // A name with a dot is a key of the tables; the others ("30", "English") read the same in every language.
        for (var i = 0; i < names.Length; i++) labels[i] = title + ": " + (names[i].Contains('.') ? Strings.Get(names[i]) : names[i]);
        d.AddChoice(button, label, labels, () => Array.IndexOf(values, get()), () => set(values[(Array.IndexOf(values, get()) + 1) % values.Length]));
    }

    /// <summary>
    /// Maps a whole percentage to a slider from 0 to 1. Rounding matters on the way back, as a cast
    /// alone would turn 34.999 into 34 instead of 35.
    /// </summary>
    static void Percent(DialogSettings d, RectTransform page, ref int row, string title, Func<int> get, Action<int> set) =>
        SliderRow(d, page, ref row, title, 0f, 1f, 0.05f, () => get() / 100f, v => set((int)MathF.Round(v * 100f)), get);

    /// <summary>
    /// The get and set delegates work in the slider's own units, while shown supplies the whole
    /// number meant for the label.
    /// </summary>
    static void SliderRow(DialogSettings d, RectTransform page, ref int row, string title, float min, float max, float step,
        Func<float> get, Action<float> set, Func<int> shown)
    {
        var y = -row++ * RowHeight;
        var label = DialogKit.TextOn(DialogKit.Element(page.Transform, title + "Label", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(-270f, y), new Vector2(520f, RowHeight - 18f)), title, 44f, DialogKit.TextColor);
        label.Alignment = TextAnchor.MiddleLeft;
        // The label hangs from the page's top but SliderOn places from the centre, hence the
        // conversion. Row 0 gives 600 + 0 - 50 = 550 above the centre, level with the middle of
        // the 100-high label.
        var slider = ScreensDialogs.SliderOn(page, new Vector2(280f, PagesHeight / 2f + y - (RowHeight - 18f) / 2f), new Vector2(480f, 64f));
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.StepSize = step;
        d.AddSlider(slider, label, get, set, title, shown);
    }

    /// <summary>
    /// The label is left empty for the caller or the dialog to fill. Option rows pass their
    /// translated title as the name, so those object names change with the language and are no use
    /// for lookups.
    /// </summary>
    static (Button Button, Text Label) RowButton(RectTransform page, string name, float y, float height, float width, float x)
    {
        var rect = DialogKit.Element(page.Transform, name.Replace(" ", ""), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(x, y), new Vector2(width, height));
        rect.GameObject.AddComponent<Image>().Color = RowColor;
        var text = DialogKit.TextOn(DialogKit.Element(rect.Transform, "Label", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero),
            "", 44f, Color.White);
        return (rect.GameObject.AddComponent<Button>(), text);
    }
}
