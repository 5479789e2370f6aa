namespace Aisles.Tests.Ui;

using System.Numerics;
using Aisles.Game.Dialogs;
using Aisles.Game.Ui;
using Aisles.Tests.Support;

public class UiManagerTests
{
    [Fact]
    public void A_dialog_asked_for_while_another_is_open_is_dropped_not_queued()
    {
        using var t = new TestWorld();
        var f = new UiRootFixture(t);

        f.Ui.Dialogs().Show<DialogAllDone>();
        f.Ui.Dialogs().Show<DialogOfflineEarning, int>(500);
        t.Run(0.5f);

        Assert.Same(f.AllDone, f.Ui.Dialogs().CurrentDialog);
        Assert.False(f.Offline.GameObject.ActiveSelf);
        Assert.Equal(0, f.Offline.OfflineEarning);

        f.Ui.Dialogs().CloseCurrentDialog();
        t.Run(0.5f);
        Assert.False(f.Ui.Dialogs().IsAnyDialogOpened());
        Assert.False(f.Offline.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_dialog_pops_in_to_full_size_and_is_put_away_once_it_has_shrunk()
    {
        using var t = new TestWorld();
        var f = new UiRootFixture(t);

        f.Ui.Dialogs().Show<DialogOfflineEarning, int>(120);
        Assert.Equal(Vector3.Zero, f.Offline.Transform.LocalScale);
        t.Run(0.1f);
        var midway = f.Offline.Transform.LocalScale.X;
        Assert.InRange(midway, 0.05f, 1.2f);
        t.Run(0.15f);
        Assert.Equal(1f, f.Offline.Transform.LocalScale.X, 3);
        Assert.Equal(120, f.Offline.OfflineEarning);

        f.Ui.Dialogs().CloseCurrentDialog();
        Assert.True(f.Offline.GameObject.ActiveSelf);
        t.Run(0.25f);
        Assert.False(f.Offline.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Tapping_the_backdrop_closes_a_normal_dialog_but_not_a_pop_up(bool isPopUp, bool staysOpen)
    {
        using var t = new TestWorld();
        var f = new UiRootFixture(t);
        f.AllDone.isPopUp = isPopUp;
        f.Ui.Dialogs().Show<DialogAllDone>();
        t.Run(0.3f);
        Assert.Equal(f.Ui.Dialogs().blackBackColor.A, f.Ui.Dialogs().blackBack!.Color.A, 3);

        // The window's bottom-left corner is outside any panel.
        f.Tap(10f, 10f);
        t.Run(0.3f);

        Assert.Equal(staysOpen, f.Ui.Dialogs().IsAnyDialogOpened());
        Assert.Equal(staysOpen, f.AllDone.GameObject.ActiveSelf);
        Assert.Equal(staysOpen, f.Ui.Dialogs().blackBack!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_panel_itself_does_not_reach_the_backdrop_and_its_close_cross_closes_it()
    {
        using var t = new TestWorld();
        var f = new UiRootFixture(t);
        f.Ui.Dialogs().Show<DialogAllDone>();
        t.Run(0.3f);

        f.Tap(t.World.Screen.Width / 2f, t.World.Screen.Height / 2f);
        Assert.True(f.Ui.Dialogs().IsAnyDialogOpened());

        f.Tap(f.AllDone.closeButton!.GetComponent<Aisles.Platform.Ui.RectTransform>()!);
        Assert.False(f.Ui.Dialogs().IsAnyDialogOpened());
    }

    [Fact]
    public void The_close_callback_runs_once_at_the_next_close_only()
    {
        using var t = new TestWorld();
        var f = new UiRootFixture(t);
        var calls = 0;
        f.Ui.Dialogs().SetCloseDialogCallback(() => calls++);

        f.Ui.Dialogs().Show<DialogAllDone>();
        f.Ui.Dialogs().CloseCurrentDialog();
        f.Ui.Dialogs().Show<DialogAllDone>();
        f.Ui.Dialogs().CloseCurrentDialog();

        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_all_done_dialog_closes_from_its_button()
    {
        using var t = new TestWorld();
        var f = new UiRootFixture(t);
        f.Ui.Dialogs().Show<DialogAllDone>();
        t.Run(0.3f);

        f.Tap(((DialogAllDone)f.AllDone).btnOk!.GetComponent<Aisles.Platform.Ui.RectTransform>()!);

        Assert.False(f.Ui.Dialogs().IsAnyDialogOpened());
    }

    [Fact]
    public void The_tap_hand_follows_its_world_target_and_hides_only_once()
    {
        using var t = new TestWorld();
        var f = new UiRootFixture(t);
        var target = t.Object("Target", new Vector3(3f, 0f, 2f));

        f.Ui.ShowTapHand(target);
        t.Run(0.3f);
        Assert.Equal(0.8f, f.Ui.tapHand!.Transform.LocalScale.X, 3);
        UiFixture.Near(f.Ui.WorldToScreenPosition(target.Transform.Position), f.Ui.tapHand.AnchoredPosition, 0.01f);

        target.Transform.Position = new Vector3(-3f, 0f, 0f);
        t.Step();
        UiFixture.Near(f.Ui.WorldToScreenPosition(target.Transform.Position), f.Ui.tapHand.AnchoredPosition, 0.01f);
        Assert.True(f.Ui.WorldToScreenPosition(target.Transform.Position).X < 0f);

        f.Ui.HideTapHand();
        f.Ui.HideTapHand();
        t.Run(0.3f);
        Assert.False(f.Ui.tapHand.GameObject.ActiveSelf);
    }
}
