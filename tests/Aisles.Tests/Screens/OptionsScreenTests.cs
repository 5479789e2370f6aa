/*
 * Drives the settings dialog by taps and by keys alone, and checks the results in the key
 * bindings, in PlayerOptions and in the texts on screen. Tests reach a page through the next-page
 * button and find its rows by their path in the dialog. The last test covers the controls hint,
 * which must keep up with both the device in use and the current bindings.
 */
namespace Aisles.Tests.Screens;

using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Ui;
using Aisles.Platform.Controls;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;
using Aisles.Tests.Support;

public class OptionsScreenTests
{
    /// <summary>
    /// Finds a row by page and name, such as "Controls/KeyMoveUp". The path mirrors the dialog's
    /// object tree, so renaming or moving a row there breaks these tests.
    /// </summary>
    static Button Row(DialogSettings d, string name) => d.Transform.Find("Frame/Card/Pages/" + name)!.GameObject.GetComponent<Button>()!;

    static string Label(Button b) => b.Transform.Find("Label")!.GameObject.GetComponent<Text>()!.Content;

    [Fact]
    public void A_key_row_takes_the_next_key_refuses_one_another_action_has_and_resets()
    {
        using var f = new ScreensFixture();
        f.Open(f.Ui.Dialogs().Show<DialogSettings>);
        var d = f.Ui.Dialogs().Find<DialogSettings>()!;
        // The controls are the third page, two turns from the first.
        f.Tap(d.nextButton!);
        f.Tap(d.nextButton!);
        Assert.Equal("option.page.controls", DialogSettings.PageKeys[d.Page]);
        var up = Row(d, "Controls/KeyMoveUp");
        var keys = f.T.World.Input.Keys;

        f.Tap(up);
        Assert.Equal("Press a key for Walk up...", d.promptText!.Content);
        f.Key(Key.I);
        Assert.Equal(Key.I, keys.KeyOf(InputAction.MoveUp));
        Assert.Equal("Walk up: I", Label(up));

        // Escape belongs to Back: refused, and it neither closes the screen nor opens the pause menu.
        f.Tap(up);
        f.Key(Key.Escape);
        Assert.Same(d, f.Ui.Dialogs().CurrentDialog);
        Assert.Equal("Escape is already Back; Walk up keeps I", d.promptText.Content);
        Assert.Equal(Key.I, keys.KeyOf(InputAction.MoveUp));

        f.Tap(Row(d, "Controls/ResetKeys"));
        Assert.Equal(Key.W, keys.KeyOf(InputAction.MoveUp));
        Assert.Equal("Walk up: W", Label(up));
        Assert.True(PlayerOptions.Current.Unsaved);
    }

    /// <summary>
    /// Proves that no page needs a pointer. The limit of 40 Tab presses only keeps a loop from
    /// running forever when the focus never arrives; the checks that follow then fail.
    /// </summary>
    [Fact]
    public void Every_page_is_reached_by_keys_alone_and_a_focused_slider_steps_with_the_arrows()
    {
        using var f = new ScreensFixture();
        f.Open(f.Ui.Dialogs().Show<DialogSettings>);
        var d = f.Ui.Dialogs().Find<DialogSettings>()!;
        var focus = f.Ui.GetComponent<DialogFocus>()!.Navigator;
        // Tab through the page until the next-page button has the focus, Enter turns the page.
        for (var page = 1; page < DialogSettings.PageKeys.Length; page++)
        {
            for (var i = 0; i < 40 && focus.Focused != d.nextButton; i++) f.Key(Key.Tab);
            f.Key(Key.Enter);
            Assert.Equal(page, d.Page);
        }
        Assert.True(d.pages[3].ActiveSelf);
        Assert.False(d.pages[0].ActiveSelf);

        // The screen-size slider is the first row of the last page.
        var slider = d.pages[3].GetComponentInChildren<Slider>()!;
        for (var i = 0; i < 40 && focus.Focused != slider; i++) f.Key(Key.Tab);
        Assert.Same(slider, focus.Focused);
        var before = PlayerOptions.Current.UiScale;
        // Steps in whichever direction has room. At the maximum, Right could not change the value,
        // so Left is used and 5 is expected to come off instead of being added. The opposite key
        // must then restore the starting value.
        var step = before < PlayerOptions.MaxUiScale ? Key.Right : Key.Left;
        f.Key(step);
        Assert.Equal(before + (step == Key.Right ? 5 : -5), PlayerOptions.Current.UiScale);
        f.Key(step == Key.Right ? Key.Left : Key.Right);
        Assert.Equal(before, PlayerOptions.Current.UiScale);
    }

    /// <summary>
    /// Four taps go through all four values and return to the starting one.
    /// </summary>
    [Fact]
    public void A_choice_row_steps_through_its_values_and_says_which()
    {
        using var f = new ScreensFixture();
        f.Open(f.Ui.Dialogs().Show<DialogSettings>);
        var d = f.Ui.Dialogs().Find<DialogSettings>()!;
        f.Tap(d.nextButton!);
        var cap = Row(d, "Graphics/Framecap");
        var start = PlayerOptions.Current.FrameCap;
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            seen.Add(Label(cap));
            f.Tap(cap);
        }
        Assert.Equal(start, PlayerOptions.Current.FrameCap);
        string[] caps = ["30", "60", "display", "none"];
        // The cycle may start anywhere, so the first label fixes the offset. Starting at "60"
        // gives offset 1, and the expected order is 60, display, none, 30. A label outside the
        // list gives -1 and makes the test fail.
        var first = Array.IndexOf(caps, seen[0]["Frame cap: ".Length..]);
        for (var k = 0; k < caps.Length; k++) Assert.Equal("Frame cap: " + caps[(first + k) % caps.Length], seen[k]);
    }

    /// <summary>
    /// The hint starts with the keyboard text, switches to the pad text after a pad button, and
    /// returns on the next key press.
    /// </summary>
    [Fact]
    public void The_first_game_hint_speaks_of_the_device_last_used()
    {
        using var f = new ScreensFixture();
        var hint = f.Ui.GetComponent<ControlsHint>()!;
        Assert.True(hint.line!.ActiveSelf);
        Assert.Equal(ControlsHint.Line(f.T.World.Input.Keys), hint.text!.Content);
        var input = f.T.World.Input;
        input.SetPadConnected(true);
        input.SetPadButton(PadButton.North, true);
        // The press and the release each get a step of their own, so the input sees the button go
        // down and come up again.
        f.T.Step();
        input.SetPadButton(PadButton.North, false);
        f.T.Step();
        Assert.Equal(Aisles.Game.Locale.Strings.Get("hint.controlsPad"), hint.text.Content);
        f.Key(Key.F5);
        Assert.Equal(ControlsHint.Line(input.Keys), hint.text.Content);
        // A key rebound while the hint shows is named at once.
        input.Keys.TryRebind(InputAction.MoveUp, Key.I, out _);
        f.T.Step();
        Assert.StartsWith("Walk: arrows, I A S D", hint.text.Content);
    }
}
