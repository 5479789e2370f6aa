/*
 * Checks that the tap hand keeps to the projected place of a world object, also after that object
 * moves, and that hiding it twice in a row still ends with it switched off.
 */
namespace Aisles.Tests.Ui;

using System.Numerics;
using Aisles.Tests.Support;

public class UiManagerTests
{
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
        // One frame is enough for the hand to catch up, with no easing behind the target.
        t.Step();
        UiFixture.Near(f.Ui.WorldToScreenPosition(target.Transform.Position), f.Ui.tapHand.AnchoredPosition, 0.01f);
        Assert.True(f.Ui.WorldToScreenPosition(target.Transform.Position).X < 0f);

        f.Ui.HideTapHand();
        f.Ui.HideTapHand();
        t.Run(0.3f);
        Assert.False(f.Ui.tapHand.GameObject.ActiveSelf);
    }
}
