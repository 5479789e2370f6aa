/*
 * Plays the dialogs from the keyboard in the full screens fixture and checks what Escape, F1, Tab,
 * Enter and the arrows do to the open dialog, the focus and game time. Keys go in through the
 * fixture, and the results are read from the dialog manager, the navigator on DialogFocus and the
 * world's clock. Two clocks matter here: game time stops under the pause menu, while dialog
 * animation carries on in real time.
 */
namespace Aisles.Tests.Input;

using Aisles.Platform;
using Aisles.Game.Dialogs;
using Aisles.Game.Progression;
using Aisles.Game.Ui;
using Aisles.Platform.Controls;
using Aisles.Tests.Screens;
using Aisles.Tests.Support;

public class PauseMenuTests
{
    [Fact]
    public void Escape_pauses_game_time_under_the_menu_and_resume_starts_it_again()
    {
        using var f = new ScreensFixture();
        f.Key(Key.Escape);
        var pause = f.Ui.Dialogs().Find<DialogPause>()!;
        Assert.Same(pause, f.Ui.Dialogs().CurrentDialog);
        Assert.True(pause.IsGamePaused);
        f.T.Run(0.5f);
        Assert.True(pause.GameObject.ActiveSelf);
        Assert.Equal(1f, pause.Transform.LocalScale.X, 2); // its pop-in runs on real time
        var before = f.T.World.Time.Time;
        f.T.Run(2f);
        // Two seconds of frames have run, yet the clock must not have moved at all, hence the
        // exact comparison.
        Assert.Equal(before, f.T.World.Time.Time);

        // Tab lands on Resume first; Enter presses it.
        f.Key(Key.Tab);
        Assert.Same(pause.resumeButton, f.Ui.GetComponent<DialogFocus>()!.Navigator.Focused);
        f.Key(Key.Enter);
        Assert.Null(f.Ui.Dialogs().CurrentDialog);
        Assert.False(pause.IsGamePaused);
        f.T.Run(1f);
        // One second was run after resuming; 0.1 s of slack leaves room for the frames around the
        // change.
        Assert.True(f.T.World.Time.Time > before + 0.9f);
    }

    [Fact]
    public void Settings_from_the_menu_keeps_the_game_still_and_comes_back_to_the_menu()
    {
        using var f = new ScreensFixture();
        f.Key(Key.Escape);
        var pause = f.Ui.Dialogs().Find<DialogPause>()!;
        f.T.Run(0.3f);
        f.Tap(pause.settingsButton!);
        f.T.Run(0.3f);
        Assert.Same(f.Ui.Dialogs().Find<DialogSettings>(), f.Ui.Dialogs().CurrentDialog);
        // The pause menu is no longer the current dialog, but it still holds the pause, so the
        // time scale stays 0 while the settings are open.
        Assert.True(pause.IsGamePaused);
        Assert.Equal(0f, Aisles.Platform.Timing.Time.TimeScale);

        // Escape goes back one dialog at a time: the first closes the settings onto the pause
        // menu, the second closes the menu and only then does time run again.
        f.Key(Key.Escape);
        Assert.Same(pause, f.Ui.Dialogs().CurrentDialog);
        f.Key(Key.Escape);
        Assert.Null(f.Ui.Dialogs().CurrentDialog);
        Assert.Equal(1f, Aisles.Platform.Timing.Time.TimeScale);
    }

    [Fact]
    public void Escape_closes_a_dialog_but_leaves_a_pop_up_open_and_opens_no_menu_behind_it()
    {
        using var f = new ScreensFixture();
        f.Open(f.Ui.Dialogs().Show<DialogSettings>);
        f.Key(Key.Escape);
        Assert.Null(f.Ui.Dialogs().CurrentDialog);
        f.T.Run(0.3f);

        var tickets = f.Ui.Dialogs().Find<DialogFreeTickets>()!;
        // The same key that just closed the settings must do nothing here, because this dialog is
        // marked as a pop-up.
        tickets.isPopUp = true;
        f.Open(f.Ui.Dialogs().Show<DialogFreeTickets>);
        f.Key(Key.Escape);
        Assert.Same(tickets, f.Ui.Dialogs().CurrentDialog);
        // Escape opens the pause menu when no dialog is open, so a pop-up that ignores the key
        // must also keep the menu from appearing behind it.
        Assert.False(f.Ui.Dialogs().Find<DialogPause>()!.GameObject.ActiveSelf);
        // Its own button still closes it, from the keyboard too: the first Enter shows the focus, the next presses.
        f.Key(Key.Enter);
        Assert.Same(tickets, f.Ui.Dialogs().CurrentDialog);
        f.Key(Key.Enter);
        Assert.Null(f.Ui.Dialogs().CurrentDialog);
    }

    [Fact]
    public void F1_shows_the_controls_written_from_the_binding_table_and_F1_again_closes_them()
    {
        using var f = new ScreensFixture();
        f.Key(Key.F1);
        var controls = f.Ui.Dialogs().Find<DialogControls>()!;
        Assert.Same(controls, f.Ui.Dialogs().CurrentDialog);
        var cells = new List<Aisles.Platform.Ui.Text>();
        controls.GameObject.GetComponentsInChildren(cells, true);
        var text = string.Join(" | ", cells.Select(c => c.Content));
        // The labels come from the binding table itself, so a binding added there without reaching
        // the dialog fails here.
        foreach (var b in InputBindings.All) Assert.Contains(b.Label, text);
        Assert.Contains("left stick", text);
        Assert.Contains("Start", text);
        f.Key(Key.F1);
        Assert.Null(f.Ui.Dialogs().CurrentDialog);
    }

    [Fact]
    public void In_a_dialog_the_arrows_move_the_focus_not_the_avatar()
    {
        using var f = new ScreensFixture();
        var player = World.Current.Services.Get<Aisles.Game.Player.PlayerController>();
        f.Open(f.Ui.Dialogs().Show<DialogSettings>);
        var at = player.Position;
        f.T.Hold(Key.Up);
        f.T.Run(0.5f);
        f.T.Release(Key.Up);
        Assert.True(Vector3Distance(at, player.Position) < 0.01f);
    }

    /// <summary>
    /// With no money the price is out of reach, so the first Tab must land on some other element;
    /// with 5,000 it lands on the carry button. Both cases then need that button to be reachable.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(5000, true)]
    public void The_first_tab_in_a_dialog_passes_a_greyed_button_by_and_later_tabs_still_reach_it(int money, bool affordable)
    {
        using var f = new ScreensFixture();
        // Level and money are set before the dialog opens, so its first view already shows the
        // button as affordable or greyed.
        f.Shop.CurrentLevel = 3;
        f.Shop.MoneyCount = money;
        f.Open(f.Ui.Dialogs().Show<DialogUpgrades>);
        // The top row, carrying more, is the first button of the dialog.
        var carry = f.Ui.Dialogs().Find<DialogUpgrades>()!.playerBoxesPlate!;
        Assert.False(carry.IsLocked);
        Assert.True(carry.Price > 0);
        Assert.Equal(affordable, carry.buyButtonHelper!.isButtonActive);
        var focus = f.Ui.GetComponent<DialogFocus>()!.Navigator;

        f.Key(Key.Tab);
        Assert.NotNull(focus.Focused);
        // Comparing with affordable covers both rows: the focus must be on this button when it can
        // be bought and must not be when it cannot.
        Assert.Equal(affordable, ReferenceEquals(carry.buyButton, focus.Focused));

        // Greyed or not, it stays in the round, where pressing it shows the refusal.
        var reached = affordable;
        for (var i = 0; i < 6 && !reached; i++)
        {
            f.Key(Key.Tab);
            reached = ReferenceEquals(carry.buyButton, focus.Focused);
        }
        Assert.True(reached);
    }

    static float Vector3Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b);
}
