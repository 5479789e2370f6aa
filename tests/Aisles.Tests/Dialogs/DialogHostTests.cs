/*
 * Exercises the dialog host: one dialog open at a time, the backdrop behind it, the pop-in and
 * shrink, the close callback and lookup by type. Each test builds its own TestWorld and
 * UiRootFixture, opens dialogs through f.Dialogs and moves time on with t.Run so that animations
 * can finish before the checks. Two states matter and do not change together: whether the host
 * counts a dialog as open, and whether the dialog's game object is active, which lasts until it
 * has shrunk.
 */
namespace Aisles.Tests.Dialogs;

using System.Numerics;
using Aisles.Game.Dialogs;
using Aisles.Game.Staff;
using Aisles.Game.Ui;
using Aisles.Platform.Scene;
using Aisles.Tests.Support;
using Aisles.Tests.Ui;

public class DialogHostTests
{
    [Fact]
    public void A_dialog_asked_for_while_another_is_open_is_dropped_not_queued()
    {
        using var t = new TestWorld();
        var f = new UiRootFixture(t);

        f.Dialogs.Show<DialogAllDone>();
        f.Dialogs.Show<DialogOfflineEarning, int>(500);
        t.Run(0.5f);

        Assert.Same(f.AllDone, f.Dialogs.CurrentDialog);
        Assert.False(f.Offline.GameObject.ActiveSelf);
        // The 500 passed to the dropped call must not reach the dialog either, so its figure is
        // still 0.
        Assert.Equal(0, f.Offline.OfflineEarning);

        // Closing the first dialog is what would give a queued one its turn, so the second half
        // looks again after the close.
        f.Dialogs.CloseCurrentDialog();
        t.Run(0.5f);
        Assert.False(f.Dialogs.IsAnyDialogOpened());
        Assert.False(f.Offline.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_dialog_pops_in_to_full_size_and_is_put_away_once_it_has_shrunk()
    {
        using var t = new TestWorld();
        var f = new UiRootFixture(t);

        f.Dialogs.Show<DialogOfflineEarning, int>(120);
        // No time has run yet, so Show itself must set the scale to zero; otherwise the dialog
        // could be seen at full size before it pops in.
        Assert.Equal(Vector3.Zero, f.Offline.Transform.LocalScale);
        t.Run(0.1f);
        var midway = f.Offline.Transform.LocalScale.X;
        // The upper bound is above 1, so a pop that overshoots full size still passes.
        Assert.InRange(midway, 0.05f, 1.2f);
        // This brings the total to 0.25 seconds, by which the scale must have settled at 1.
        t.Run(0.15f);
        Assert.Equal(1f, f.Offline.Transform.LocalScale.X, 3);
        Assert.Equal(120, f.Offline.OfflineEarning);

        f.Dialogs.CloseCurrentDialog();
        // Closing only starts the shrink; the object stays active until the animation has run.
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
        f.Dialogs.Show<DialogAllDone>();
        t.Run(0.3f);
        // By now the fade is over and the backdrop has the alpha set in blackBackColor.
        Assert.Equal(f.Dialogs.blackBackColor.A, f.Dialogs.blackBack!.Color.A, 3);

        // The window's bottom-left corner is outside any panel.
        f.Tap(10f, 10f);
        t.Run(0.3f);

        Assert.Equal(staysOpen, f.Dialogs.IsAnyDialogOpened());
        Assert.Equal(staysOpen, f.AllDone.GameObject.ActiveSelf);
        Assert.Equal(staysOpen, f.Dialogs.blackBack!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_panel_itself_does_not_reach_the_backdrop_and_its_close_cross_closes_it()
    {
        using var t = new TestWorld();
        var f = new UiRootFixture(t);
        f.Dialogs.Show<DialogAllDone>();
        t.Run(0.3f);

        // The middle of the screen lies on the panel. This is a normal dialog, so a tap that fell
        // through to the backdrop would close it.
        f.Tap(t.World.Screen.Width / 2f, t.World.Screen.Height / 2f);
        Assert.True(f.Dialogs.IsAnyDialogOpened());

        f.Tap(f.AllDone.closeButton!.GetComponent<Aisles.Platform.Ui.RectTransform>()!);
        Assert.False(f.Dialogs.IsAnyDialogOpened());
    }

    [Fact]
    public void The_close_callback_runs_once_at_the_next_close_only()
    {
        using var t = new TestWorld();
        var f = new UiRootFixture(t);
        var calls = 0;
        // Set before any dialog is open. The host must forget the callback once it has run, or the
        // second round below would bring the count to 2.
        f.Dialogs.SetCloseDialogCallback(() => calls++);

        f.Dialogs.Show<DialogAllDone>();
        f.Dialogs.CloseCurrentDialog();
        f.Dialogs.Show<DialogAllDone>();
        f.Dialogs.CloseCurrentDialog();

        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_all_done_dialog_closes_from_its_button()
    {
        using var t = new TestWorld();
        var f = new UiRootFixture(t);
        f.Dialogs.Show<DialogAllDone>();
        t.Run(0.3f);

        f.Tap(((DialogAllDone)f.AllDone).btnOk!.GetComponent<Aisles.Platform.Ui.RectTransform>()!);

        Assert.False(f.Dialogs.IsAnyDialogOpened());
    }

    [Fact]
    public void Dialogs_are_found_by_their_type_and_a_scene_cannot_register_two_of_one_type()
    {
        using var t = new TestWorld();
        var f = new UiRootFixture(t);
        Assert.Same(f.Dialogs, t.World.Services.Get<DialogHost>());
        Assert.Same(f.AllDone, f.Dialogs.Find<DialogAllDone>());
        Assert.IsType<DialogAllDone>(f.AllDone);

        // The two boost offers share a base but each is found by its own type.
        var money = new GameObject("Money").AddComponent<DialogWakeUpMoney>();
        var ad = new GameObject("Ad").AddComponent<DialogWakeUpAd>();
        f.Dialogs.Add(money);
        f.Dialogs.Add(ad);
        Assert.Same(money, f.Dialogs.Find<DialogWakeUpMoney>());
        Assert.Same(ad, f.Dialogs.Find<DialogWakeUpAd>());

        var second = new GameObject("SecondAllDone").AddComponent<DialogAllDone>();
        // The refusal must come before the host changes its register: the first dialog is still
        // the one found afterwards.
        var refused = Assert.Throws<InvalidOperationException>(() => f.Dialogs.Add(second));
        Assert.Contains("DialogAllDone", refused.Message);
        Assert.Same(f.AllDone, f.Dialogs.Find<DialogAllDone>());
    }

    [Fact]
    public void A_dialog_the_scene_has_not_built_opens_nothing_and_leaves_the_next_one_free()
    {
        using var t = new TestWorld();
        var f = new UiRootFixture(t);
        Assert.Null(f.Dialogs.Find<DialogWorkerInfo>());

        // A dialog that is not registered must not throw or count as open. If the host marked it
        // as open, the next Show would be dropped like any request made while a dialog is up.
        f.Dialogs.Show<DialogWorkerInfo, WorkerData>(new WorkerData { name = "Ada", level = 2 });
        Assert.Null(f.Dialogs.CurrentDialog);
        Assert.False(f.Dialogs.blackBack!.GameObject.ActiveSelf);

        f.Dialogs.Show<DialogAllDone>();
        Assert.Same(f.AllDone, f.Dialogs.CurrentDialog);
    }
}
