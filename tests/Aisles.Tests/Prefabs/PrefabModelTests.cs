namespace Aisles.Tests.Prefabs;

using Aisles.Game.Prefabs;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Tests.Support;

public class PrefabModelTests
{
    static readonly string[] Products =
        ["Tomato", "Watermelon", "Milk", "Fish", "Can", "Pineapple", "Banana", "Coconut", "Cash", "Tshirt", "Trousers", "Sneakers", "Cap", "Suit"];

    static readonly string[] ShelfProducts = ["Tomato", "Watermelon", "Milk", "Fish", "Can"];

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
        Assert.Equal(name, go.Name);
        Assert.True(Renderers(go) >= 3, $"{name} has {Renderers(go)} parts");
    }

    [Fact]
    public void People_have_joints_to_swing_and_a_back_to_carry_on()
    {
        using var t = new TestWorld();
        GamePrefabs.Register(t.World.Prefabs);
        var avatar = t.World.Prefabs.Get("Avatar")!.Instantiate().Transform;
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
            var group = box.Products.Find(grid.Type);
            Assert.NotNull(group);
            Assert.Equal(grid.Columns * grid.Rows * grid.Layers, group.ChildCount);
        }
        Assert.Equal(BoxModel.Grids.Length, box.Products.ChildCount);
    }

    [Fact]
    public void Truck_doors_are_closed_at_rest_and_boxes_stand_in_piles()
    {
        using var t = new TestWorld();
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
        for (var s = 1; s < GamePrefabs.ShelfStates; s++)
        {
            Assert.True(Footprint(TomatoShelves.Build(s)) > Footprint(TomatoShelves.Build(s - 1)));
            Assert.True(Footprint(WatermelonShelves.Build(s)) > Footprint(WatermelonShelves.Build(s - 1)));
            Assert.True(Footprint(FridgeShelves.Milk(s)) > Footprint(FridgeShelves.Milk(s - 1)));
            Assert.True(Footprint(FridgeShelves.Fish(s)) > Footprint(FridgeShelves.Fish(s - 1)));
            Assert.True(CanShelves.Build(s).VolumeRadius > CanShelves.Build(s - 1).VolumeRadius);
        }
    }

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
        Assert.Null(ClothesModels.Trousers().Mid);
    }
}
