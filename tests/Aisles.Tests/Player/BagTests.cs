/*
 * Checks how a bag spreads products over its stack of boxes, how emptied boxes move and how the
 * stack grows. Most tests use ThreeBoxes, which builds a bare bag inside a ShopFixture, then fill
 * it through Add with products from the fixture's pools. Boxes lists the stack from the bottom up
 * at the start; the list keeps that order even when boxes later change places, so tests hold on to
 * the box objects. Movement and scaling take time, so the world is run before final positions are
 * read.
 */
namespace Aisles.Tests.Player;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Products;
using Aisles.Platform.Scene;
using Aisles.Tests.Shop;

public class BagTests
{
    /// <summary>A bag of three boxes standing on its own, away from any zone.</summary>
    static Bag ThreeBoxes(ShopFixture f)
    {
        // The template is assigned inside the build callback, before the first step and before
        // SetSavedData asks for boxes. Saved state 2 then gives three boxes.
        var bag = f.T.World.Build(() =>
        {
            var b = new GameObject("Bag").AddComponent<Bag>();
            b.boxTemplate = f.T.World.Prefabs.Get("Box");
            return b;
        });
        f.T.Step();
        bag.SetSavedData(2);
        Assert.Equal(3, bag.BoxesCount);
        return bag;
    }

    static List<ProductBox> Boxes(Bag bag)
    {
        var list = new List<ProductBox>();
        // The flag includes inactive objects; unused boxes are switched off and would otherwise be
        // missing from the list.
        bag.GetComponentsInChildren(list, true);
        return list;
    }

    static void Add(ShopFixture f, Bag bag, ProductType type, int count)
    {
        for (var i = 0; i < count; i++) bag.AddProduct(f.Pools.GetProduct(type)!);
    }

    [Fact]
    public void A_product_goes_to_the_lowest_box_of_its_type_with_room_and_another_type_to_the_next_empty_box()
    {
        using var f = new ShopFixture();
        var bag = ThreeBoxes(f);
        var perBox = ProductsList.Instance.GetDataByType(ProductType.Tomato)!.countInBox;
        // Integer division keeps this at one full box and a partly filled one: with 10 to a box,
        // 15 tomatoes would split 10, 5, 0.
        Add(f, bag, ProductType.Tomato, perBox + perBox / 2);
        var boxes = Boxes(bag);
        Assert.Equal((perBox, perBox / 2, 0), (boxes[0].ProductsCount, boxes[1].ProductsCount, boxes[2].ProductsCount));

        Add(f, bag, ProductType.Tomato, 1);
        Add(f, bag, ProductType.Watermelon, 1);
        Assert.Equal(perBox / 2 + 1, boxes[1].ProductsCount);
        Assert.Equal((ProductType.Watermelon, 1), (boxes[2].Type, boxes[2].ProductsCount));
        // No box is empty and none holds fish, so fish is refused, while the watermelon box still
        // has room for its own type.
        Assert.False(bag.IsFreeSpace(ProductType.Fish));
        Assert.True(bag.IsFreeSpace(ProductType.Watermelon));
    }

    [Fact]
    public void Taking_the_last_product_of_the_bottom_box_sends_it_to_the_top_and_the_rest_slide_down()
    {
        using var f = new ShopFixture();
        var bag = ThreeBoxes(f);
        Add(f, bag, ProductType.Tomato, 1);
        Add(f, bag, ProductType.Watermelon, 2);
        var boxes = Boxes(bag);
        var (tomatoes, melons) = (boxes[0], boxes[1]);
        // The height between neighbouring boxes, measured before anything moves, so the later
        // checks do not depend on the size of the box model.
        var step = melons.Transform.LocalPosition.Y - tomatoes.Transform.LocalPosition.Y;
        var bottom = tomatoes.Transform.LocalPosition;
        f.T.Run(0.4f);

        Assert.NotNull(bag.GetProduct(ProductType.Tomato));
        // The slide starts after a pause: 0.2 seconds after the take the melon box has not moved,
        // and by 0.45 seconds it has reached the bottom.
        f.T.Run(0.2f);
        Assert.Equal(bottom.Y + step, melons.Transform.LocalPosition.Y, 3); // still waiting
        f.T.Run(0.25f);
        Assert.Equal(bottom.Y, melons.Transform.LocalPosition.Y, 3);
        Assert.Equal(bottom.Y + step, tomatoes.Transform.LocalPosition.Y, 3); // above the full ones, below the box never used
        Assert.False(tomatoes.GameObject.ActiveSelf);
        Assert.True(bag.CanGetProduct(ProductType.Watermelon));
        Assert.False(bag.CanGetProduct(ProductType.Tomato));
    }

    [Fact]
    public void The_box_count_follows_the_capacity_steps_and_never_shrinks()
    {
        using var f = new ShopFixture();
        var bag = ThreeBoxes(f);
        bag.UpgradeBoxes();
        Assert.Equal((3, 4), (bag.CurrentBoxesState, bag.BoxesCount));
        // Going back to state 0 lowers the state and the capacity, but the fourth box stays in the
        // stack.
        bag.SetSavedData(0);
        Assert.Equal((0, 4), (bag.CurrentBoxesState, bag.BoxesCount));
        Assert.Equal(Settings.Instance.PlayerBoxesStates[0].count, bag.Capacity);
    }

    [Fact]
    public void A_new_box_pops_in_and_boxes_stack_by_their_own_height()
    {
        using var f = new ShopFixture();
        var bag = ThreeBoxes(f);
        var boxes = Boxes(bag);
        Assert.All(boxes, b => Assert.False(b.GameObject.ActiveSelf));
        var height = boxes[0].MaxSize.Y * Settings.Instance.MaxToWorldScale;
        Assert.Equal(height, boxes[1].Transform.LocalPosition.Y - boxes[0].Transform.LocalPosition.Y, 4);
        Add(f, bag, ProductType.Milk, 1);
        Assert.True(boxes[0].GameObject.ActiveSelf);
        // The box is switched on at once with its model at zero scale, which grows to full size
        // within 0.3 seconds.
        Assert.Equal(Vector3.Zero, boxes[0].boxModel!.LocalScale);
        f.T.Run(0.3f);
        Assert.Equal(Vector3.One, boxes[0].boxModel!.LocalScale);
    }

    [Fact]
    public void Buying_more_room_adds_a_box_and_a_burst_of_stars_a_moment_later()
    {
        using var f = new ShopFixture();
        var player = f.Avatar(Vector3.Zero);
        // Taken before the upgrade, so the test checks one added box whatever number the avatar
        // starts with.
        var boxes = player.Bag!.BoxesCount;
        player.UpgradeBoxes();
        Assert.Equal(boxes + 1, player.Bag.BoxesCount);
        Assert.False(player.upgradeEffectParticles!.IsPlaying);
        f.T.Run(0.3f);
        Assert.True(player.upgradeEffectParticles.IsAlive);
    }
}
