/*
 * Checks the models built in code: their names and parts, the slots in boxes, their sizes against
 * the product catalogue, and the growth of shelves from one upgrade to the next. Some tests
 * register the prefabs in a test world and instantiate them by name, while others call the model
 * builders directly. The box, catalogue and prefab tables are tied together by product names, so a
 * name changed in one place breaks the lookups here. Only the shelf capacity test needs a whole
 * shop.
 */
namespace Aisles.Tests.Prefabs;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Prefabs;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Tests.Support;

public class PrefabModelTests
{
    static readonly string[] Products =
        ["Tomato", "Watermelon", "Milk", "Fish", "Can", "Pineapple", "Banana", "Coconut", "Cash", "Tshirt", "Trousers", "Sneakers", "Cap", "Suit"];

    /// <summary>
    /// These products have one prefab per upgrade state, named with the state number at the end,
    /// such as ShelfTomato0.
    /// </summary>
    static readonly string[] ShelfProducts = ["Tomato", "Watermelon", "Milk", "Fish", "Can"];

    /// <summary>
    /// Counts inactive children as well, so a look that is hidden at the start still counts as
    /// parts of the model.
    /// </summary>
    static int Renderers(GameObject go)
    {
        var list = new List<MeshRenderer>();
        go.GetComponentsInChildren(list, true);
        return list.Count;
    }

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var p in Products) data.Add("Product" + p);
        foreach (var p in ShelfProducts)
            for (var s = 0; s < GamePrefabs.ShelfStates; s++) data.Add("Shelf" + p + s);
        data.Add("Avatar");
        data.Add("Worker");
        data.Add("Customer0");
        data.Add("Box");
        data.Add("Truck");
        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_model_is_built_from_several_parts_under_its_own_name(string name)
    {
        using var t = new TestWorld();
        GamePrefabs.Register(t.World.Prefabs);
        var go = t.World.Prefabs.Get(name)!.Instantiate();
        // An instance must keep the plain prefab name, with nothing added to it.
        Assert.Equal(name, go.Name);
        Assert.True(Renderers(go) >= 3, $"{name} has {Renderers(go)} parts");
    }

    [Fact]
    public void People_have_joints_to_swing_and_a_back_to_carry_on()
    {
        using var t = new TestWorld();
        GamePrefabs.Register(t.World.Prefabs);
        var avatar = t.World.Prefabs.Get("Avatar")!.Instantiate().Transform;
        // The joints are found by path, so renaming or moving one of these nodes makes Find return
        // null and fails here.
        foreach (var joint in new[] { "Model/ArmLeft", "Model/ArmRight", "Model/LegLeft", "Model/LegRight", "Model/Head", "Model/BackAnchor" })
            Assert.NotNull(avatar.Find(joint));
    }

    [Fact]
    public void A_box_has_a_group_of_slots_for_every_product_it_can_carry()
    {
        using var t = new TestWorld();
        var box = BoxModel.Build();
        foreach (var grid in BoxModel.Grids)
        {
            // The group is looked up by the grid's type name, so both must be spelled the same.
            var group = box.Products.Find(grid.Type);
            Assert.NotNull(group);
            // A grid of 3 columns, 2 rows and 2 layers, for example, needs 12 children.
            Assert.Equal(grid.Columns * grid.Rows * grid.Layers, group.ChildCount);
        }
        // Catches the opposite mistake: a slot group that no grid describes.
        Assert.Equal(BoxModel.Grids.Length, box.Products.ChildCount);
    }

    [Fact]
    public void Every_box_slot_group_holds_a_full_box_of_its_product()
    {
        using var t = new TestWorld();
        foreach (var grid in BoxModel.Grids)
        {
            // The grid stores its type as text. Parse throws if the name is not a ProductType, so
            // a misspelt grid fails the test as well.
            var data = ProductsList.Instance.GetDataByType(Enum.Parse<ProductType>(grid.Type));
            Assert.NotNull(data);
            // Spare slots are allowed, but too few would leave products of a full box without a
            // place.
            Assert.True(grid.Columns * grid.Rows * grid.Layers >= data.countInBox, $"{grid.Type} box has too few slots");
        }
    }

    /// <summary>Products that shelves space by their catalogue size must be drawn about that big.</summary>
    [Theory]
    [InlineData(ProductType.Tomato)]
    [InlineData(ProductType.Watermelon)]
    [InlineData(ProductType.Milk)]
    [InlineData(ProductType.Fish)]
    [InlineData(ProductType.Pineapple)]
    [InlineData(ProductType.Banana)]
    [InlineData(ProductType.Coconut)]
    [InlineData(ProductType.Tshirt)]
    [InlineData(ProductType.Trousers)]
    [InlineData(ProductType.Suit)]
    public void A_model_is_as_big_as_the_catalogue_says(ProductType type)
    {
        using var t = new TestWorld();
        GamePrefabs.Register(t.World.Prefabs);
        var data = ProductsList.Instance.GetDataByType(type)!;
        var go = t.World.Prefabs.Get(data.template)!.Instantiate();
        var extent = Extent(go);
        var size = data.WorldSize;
        // Only the longest sides are compared, so a model may lie along a different axis than its
        // catalogue entry. The bounds 0.8 and 1.25 are reciprocals and allow the same factor
        // either way.
        var expected = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        var drawn = MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z));
        Assert.InRange(drawn / expected, 0.8f, 1.25f);
    }

    /// <summary>The size of the box around every visible part, each part taken as its scaled unit box.</summary>
    static Vector3 Extent(GameObject go)
    {
        var list = new List<MeshRenderer>();
        go.GetComponentsInChildren(list);
        // Starts with the limits reversed, so the first corner replaces both. A model without
        // visible parts would end with a negative size and fail the range check.
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var r in list)
        {
            for (var c = 0; c < 8; c++)
            {
                // The three lowest bits of c choose the side on X, Y and Z, so 0 to 7 reach all
                // eight corners. For c = 5, binary 101, the corner is (0.5, -0.5, 0.5).
                var corner = new Vector3((c & 1) - 0.5f, ((c >> 1) & 1) - 0.5f, ((c >> 2) & 1) - 0.5f);
                // A plane has no thickness, so its corners are laid flat; otherwise it would add
                // height that is not drawn.
                if (r.Shape == Shape.Plane) corner.Y = 0;
                // Corners are transformed before the limits are taken, so rotated and scaled parts
                // count with the space they really fill.
                var p = r.Transform.TransformPoint(corner);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return max - min;
    }

    [Fact]
    public void Truck_doors_are_closed_at_rest_and_boxes_stand_in_piles()
    {
        using var t = new TestWorld();
        // The truck gets a function that builds boxes, so it can make as many separate ones as its
        // piles need.
        var truck = TruckModel.Build(static () => BoxModel.Build().Root);
        Assert.Equal(System.Numerics.Quaternion.Identity, truck.DoorLeft.LocalRotation);
        Assert.Equal(System.Numerics.Quaternion.Identity, truck.DoorRight.LocalRotation);
        Assert.Equal(2, truck.BoxGroups.Count);
        for (var i = 0; i < truck.BoxGroups.Count; i++) Assert.True(truck.BoxGroups[i].ChildCount >= 3);
    }

    [Fact]
    public void Each_upgrade_of_a_shelf_is_a_bigger_model()
    {
        using var t = new TestWorld();
        // Begins at 1 because each state is compared with the one before it.
        for (var s = 1; s < GamePrefabs.ShelfStates; s++)
        {
            Assert.True(Footprint(TomatoShelves.Build(s)) > Footprint(TomatoShelves.Build(s - 1)));
            Assert.True(Footprint(WatermelonShelves.Build(s)) > Footprint(WatermelonShelves.Build(s - 1)));
            Assert.True(Footprint(FridgeShelves.Milk(s)) > Footprint(FridgeShelves.Milk(s - 1)));
            Assert.True(Footprint(FridgeShelves.Fish(s)) > Footprint(FridgeShelves.Fish(s - 1)));
            // Can shelves are compared by their radius, not by the area of an obstacle box.
            Assert.True(CanShelves.Build(s).VolumeRadius > CanShelves.Build(s - 1).VolumeRadius);
        }
    }

    [Theory]
    [InlineData(ProductType.Tomato)]
    [InlineData(ProductType.Watermelon)]
    [InlineData(ProductType.Milk)]
    [InlineData(ProductType.Fish)]
    [InlineData(ProductType.Can)]
    [InlineData(ProductType.Tshirt)]
    [InlineData(ProductType.Trousers)]
    [InlineData(ProductType.Sneakers)]
    [InlineData(ProductType.Cap)]
    [InlineData(ProductType.Suit)]
    public void Every_shelf_fills_and_each_upgrade_holds_more(ProductType type)
    {
        using var f = new Aisles.Tests.Shop.ShopFixture();
        var capacities = new List<int>();
        for (var s = 0; s < ShelfPrefabs.States(type); s++)
        {
            // Asks for 1000 products so that the shelf fills up, and its count is then its
            // capacity. The shelves stand 4 apart, at X -6, -2 and so on.
            var shelf = f.Shelf(type, 1000, new Vector3(4 * s - 6, 0, 0), state: s);
            Assert.False(shelf.IsFreeSpace);
            capacities.Add(shelf.ProductsCount);
        }
        // With a single state the loop below would compare nothing and pass.
        Assert.True(capacities.Count >= 2);
        for (var s = 1; s < capacities.Count; s++) Assert.True(capacities[s] > capacities[s - 1], string.Join(", ", capacities));
    }

    /// <summary>
    /// Floor area only: a shelf that merely grows taller does not count as bigger.
    /// </summary>
    static float Footprint(ShelfParts parts) => parts.ObstacleSize.X * parts.ObstacleSize.Z;

    [Fact]
    public void Garments_have_a_folded_and_a_shown_look_in_several_colours()
    {
        using var t = new TestWorld();
        foreach (var g in new[] { ClothesModels.Tshirt(), ClothesModels.Trousers(), ClothesModels.Sneakers(), ClothesModels.Cap(), ClothesModels.Suit() })
        {
            Assert.True(g.Low.GameObject.ActiveSelf);
            Assert.False(g.Hi.GameObject.ActiveSelf);
            Assert.True(g.Colours.Count >= 4);
        }
        // Trousers have no middle look, the case in which a garment falls back to its folded one.
        Assert.Null(ClothesModels.Trousers().Mid);
    }
}
