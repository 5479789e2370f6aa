/*
 * Checks the counters at the edge of the screen and the unlock help that the level counter opens.
 * Each test sets up an UpgradeCorner, fetches a counter or dialog from it or from the world's
 * services, sets off an animation, tap or pop-up, and runs the world for a fraction of a second to
 * see it part-way or finished.
 */
namespace Aisles.Tests.Ui;

using Aisles.Platform;
using Aisles.Game.Dialogs;
using Aisles.Game.Progression;
using Aisles.Game.Widgets;
using Aisles.Platform.Ui;
using Aisles.Tests.Progression;
using Aisles.Tests.Support;

public class HudTests
{
    [Fact]
    public void Two_quick_refusals_finish_the_first_shake_at_once_and_play_the_second_in_full()
    {
        using var c = new UpgradeCorner();
        var counter = World.Current.Services.Get<MoneyCounter>();
        counter.AnimateCantSelect();
        c.F.T.Run(0.05f);
        Assert.NotEqual(0f, counter.Transform.LocalEulerAngles.Z);

        // Comes 0.05 seconds into the first shake, which must jump to its end before the second
        // starts. Otherwise the second would take a tilted counter as its rest position.
        counter.AnimateCantSelect();
        Assert.Equal(0f, counter.Transform.LocalEulerAngles.Z, 3); // the first jumped to its end
        c.F.T.Run(0.1f);
        Assert.Equal(-12f, Signed(counter.Transform.LocalEulerAngles.Z), 1);
        c.F.T.Run(0.35f);
        Assert.Equal(0f, Signed(counter.Transform.LocalEulerAngles.Z), 1);
    }

    /// <summary>
    /// Maps an angle read as 0 to 360 onto -180 to 180, so a tilt of -12, read as 348, compares as
    /// -12.
    /// </summary>
    static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    [Fact]
    public void A_purchase_pulses_the_money_counter_back_to_its_size()
    {
        using var c = new UpgradeCorner();
        var counter = World.Current.Services.Get<MoneyCounter>();
        // The size is remembered rather than taken to be 1, since the pulse must return to
        // whatever scale the counter had.
        var size = counter.Transform.LocalScale.X;
        counter.AnimateScale();
        c.F.T.Run(0.06f);
        Assert.True(counter.Transform.LocalScale.X > size * 1.05f);
        c.F.T.Run(0.25f);
        Assert.Equal(size, counter.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Tapping_the_level_counter_opens_the_help_on_the_next_level_but_not_through_a_dialog()
    {
        using var c = new UpgradeCorner();
        c.Shop.CurrentLevel = 4;
        var counter = World.Current.Services.Get<LevelCounter>();
        c.Tap(counter.invisibleButton!.GetComponent<RectTransform>()!);
        Assert.Same(c.Ui.Dialogs().Find<DialogUnlockHelp>(), c.Ui.Dialogs().CurrentDialog);
        // The help is about the level to come: at level 4 it shows 5.
        Assert.Equal("Level 5", c.Ui.Dialogs().Find<DialogUnlockHelp>()!.levelText!.Content);
        c.Ui.Dialogs().CloseCurrentDialog();
        c.F.T.Run(0.3f);

        // Behind an open dialog the counter lies under the backdrop: the tap only closes that dialog.
        c.Ui.Dialogs().Show<DialogUpgrades>();
        c.F.T.Run(0.3f);
        c.Tap(counter.invisibleButton.GetComponent<RectTransform>()!);
        Assert.False(c.Ui.Dialogs().IsAnyDialogOpened());
        Assert.False(c.Ui.Dialogs().Find<DialogUnlockHelp>()!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_help_as_a_pop_up_shows_without_a_backdrop_and_hides_only_when_shown()
    {
        using var c = new UpgradeCorner();
        var help = c.Ui.Dialogs().Find<DialogUnlockHelp>()!;
        // Hiding a pop-up that is not shown must do no harm to the calls that follow.
        c.Ui.Dialogs().Find<DialogUnlockHelp>()!.HidePopup();
        c.Ui.Dialogs().Find<DialogUnlockHelp>()!.ShowPopup(7);
        // Asking again while the pop-up is shown changes nothing, so the text keeps level 7.
        c.Ui.Dialogs().Find<DialogUnlockHelp>()!.ShowPopup(8);
        c.F.T.Run(0.3f);
        Assert.True(help.GameObject.ActiveSelf);
        Assert.Equal("Level 7", help.levelText!.Content);
        // The pop-up does not count as an open dialog, although the same object can also be shown
        // as one.
        Assert.False(c.Ui.Dialogs().IsAnyDialogOpened());
        Assert.False(c.Ui.Dialogs().blackBack!.GameObject.ActiveSelf);

        c.Ui.Dialogs().Find<DialogUnlockHelp>()!.HidePopup();
        c.F.T.Run(0.3f);
        Assert.False(help.GameObject.ActiveSelf);
    }
}
