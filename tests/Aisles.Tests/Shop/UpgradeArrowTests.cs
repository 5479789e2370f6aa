/*
 * Checks the upgrade arrow above a shelf: it grows from scale zero while the avatar stands near,
 * shrinks again once the avatar is gone, and answers a tap. Both tests start the shelf with no
 * products and place the avatar in front of it, then run the world so the arrow can finish
 * growing.
 */
namespace Aisles.Tests.Shop;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform.Rendering;

public class UpgradeArrowTests
{
    [Fact]
    public void The_arrow_pops_up_while_the_player_is_at_the_shelf_and_its_parts_bob()
    {
        using var f = new ShopFixture();
        var shelf = f.Shelf(ProductType.Tomato, 0, new Vector3(0, 0, 3));
        var arrow = shelf.CurrentContainer!.upgradeIcon!;
        Assert.Equal(Vector3.Zero, arrow.Transform.LocalScale);
        var player = f.Avatar(new Vector3(0, 0, 1.5f));
        f.T.Run(0.3f);
        Assert.True(arrow.IsVisible);
        Assert.Equal(0.8f, arrow.Transform.LocalScale.X, 3);
        var part = arrow.spritesTransform[1];
        var first = part.LocalPosition.Y;
        f.T.Run(0.2f);
        // Only movement is checked, not a height, since the bobbing never settles.
        Assert.NotEqual(first, part.LocalPosition.Y);

        player.Transform.Position = new Vector3(0, 0, -6);
        f.T.Run(0.3f);
        Assert.False(arrow.IsVisible);
        Assert.Equal(0f, arrow.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Tapping_the_arrow_asks_for_the_next_state()
    {
        using var f = new ShopFixture();
        var shelf = f.Shelf(ProductType.Milk, 0, new Vector3(0, 0, 3));
        f.Avatar(new Vector3(0, 0, 1.8f));
        f.T.Run(0.4f);
        var arrow = shelf.CurrentContainer!.upgradeIcon!;
        // The tap goes through the real pointer path, so the arrow's world position is projected
        // to the screen first. Press and release each get their own step.
        var screen = Camera.Main!.WorldToScreenPoint(arrow.Transform.Position);
        f.T.Pointer(screen.X, screen.Y, true);
        f.T.Step();
        f.T.Pointer(screen.X, screen.Y, false);
        f.T.Step();
        Assert.Same(shelf, shelf.LabelData.upgradableContainer);
        // The label pairs the current index, 0, with the price of the state after it.
        Assert.Equal((0, shelf.states[1].statePrice), (shelf.LabelData.stateIndex, shelf.LabelData.statePrice));
    }
}
