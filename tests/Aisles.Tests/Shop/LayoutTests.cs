/*
 * Checks how many products the container types hold and where the next one goes. Make builds a
 * bare container of the wanted type, lets the test set its grid or areas, and only then calls
 * Init. Fill adds pooled products to reach a chosen index, after which GetProductPosition or the
 * product's own transform shows the next place. Expected positions are written out from the
 * product's WorldSize or from plain numbers and compared through Near, in the coordinates of the
 * container or of the board that holds the product.
 */
namespace Aisles.Tests.Shop;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Products;
using Aisles.Game.Shop;
using Aisles.Platform;
using Aisles.Platform.Scene;

public class LayoutTests
{
    /// <summary>
    /// Builds a container whose products hang on its own transform. The type and container fields
    /// are set before setup runs, so setup can override them, and setup finishes before Init sees
    /// the component.
    /// </summary>
    static T Make<T>(ShopFixture f, ProductType type, Action<T, Transform> setup) where T : ProductContainer, new()
    {
        var c = f.T.World.Build(() =>
        {
            var go = new GameObject("Shelf");
            var shelf = go.AddComponent<T>();
            shelf.type = type;
            shelf.container = go.Transform;
            setup(shelf, go.Transform);
            return shelf;
        });
        // A blank record starts the shelf empty, so Fill alone decides the index of the next
        // product.
        c.Init(new ProductContainerSavableData());
        return c;
    }

    /// <summary>
    /// Adds products of the container's own type, even where an area names another type. Passing
    /// false puts them in place at once, so callers can check without running the world.
    /// </summary>
    static void Fill(ShopFixture f, ProductContainer c, int count)
    {
        for (var i = 0; i < count; i++) c.AddProduct(f.Pools.GetProduct(c.type)!, false);
    }

    /// <summary>
    /// Parents first and places second, so that the given position is measured from the parent.
    /// </summary>
    static Transform Area(Transform parent, Vector3 at)
    {
        var go = new GameObject("Area");
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        return go.Transform;
    }

    /// <summary>
    /// Allows for rounding in the layout sums, which exact vector equality would not.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 21)]
    [InlineData(2, 18)]
    public void A_four_by_three_crate_holds_its_full_floor_and_pyramid(int totalFloors, int capacity)
    {
        using var f = new ShopFixture();
        var floor = new GameObject("Floor").Transform;
        var c = Make<VeggiesContainer>(f, ProductType.Tomato, (s, _) =>
        {
            (s.rows, s.columns, s.fullFloors, s.totalFloors, s.floorUnitsHeight) = (4, 3, 1, totalFloors, 1);
            s.floorObject = floor;
        });
        Assert.Equal(capacity, c.MaxProductsCount);
        // Comes to 0.3529 and serves twice: as the floor object's height and as the base of the
        // product heights below.
        var height = 0.0254f * 1.5f + 0.3048f + 0.01f;
        Assert.Equal(height, floor.LocalPosition.Y, 5);

        Fill(f, c, 12);
        var s = ProductsList.Instance.GetDataByType(ProductType.Tomato)!.WorldSize;
        // Twelve products fill the 4 by 3 floor, so the next opens a 3 by 2 floor: x is 0.5 - 1.5
        // = -1 product, z is 0.5 - 1 = -0.5. It rises only 0.9 of a product height. With two
        // floors in total, 12 + 6 gives the 18 above.
        Near(new Vector3(-s.X, height + s.Y / 2 + 0.9f * s.Y, -0.5f * s.Z), c.GetProductPosition());
        Fill(f, c, capacity - 12);
        Assert.False(c.IsFreeSpace);
    }

    [Fact]
    public void A_product_two_cells_long_counts_a_four_by_three_crate_as_two_by_three()
    {
        using var f = new ShopFixture();
        var c = Make<VeggiesContainer>(f, ProductType.Fish, (s, _) => (s.rows, s.columns, s.fullFloors) = (4, 3, 1));
        // The container's own fields are overwritten: 4 rows set by the test read back as 2, while
        // the 3 columns stay.
        Assert.Equal((2, 3), (c.rows, c.columns));
        Assert.Equal(6 + 2 + 1, c.MaxProductsCount);
    }

    [Fact]
    public void Areas_fill_one_after_the_other_each_a_pyramid_at_its_own_place()
    {
        using var f = new ShopFixture();
        var c = Make<VeggiesContainerAreas>(f, ProductType.Tomato, (s, t) =>
        {
            s.areas.Add(new ContainerAreaSettings { type = ProductType.Tomato, rows = 2, columns = 2, fullFloors = 1, container = Area(t, new Vector3(-2, 0.5f, 0)) });
            s.areas.Add(new ContainerAreaSettings { type = ProductType.Watermelon, rows = 4, columns = 2, fullFloors = 1, container = Area(t, new Vector3(2, 0.5f, 0)) });
        });
        // The second area is counted in melons (two cells each way): 2 x 1 on the floor, no pyramid.
        Assert.Equal((5, 2), (c.areas[0].areaProductsCount, c.areas[1].areaProductsCount));
        Assert.Equal(7, c.MaxProductsCount);
        Fill(f, c, 5);
        var s = ProductsList.Instance.GetDataByType(ProductType.Tomato)!.WorldSize;
        // Five tomatoes fill the first area, so the sixth opens the second, centred on x = 2. The
        // place still follows the area's 4 by 2 grid in tomato-sized cells, half of which is the 2
        // and the 1 subtracted here, although its capacity was counted in melons.
        Near(new Vector3(2 + s.X * (0.5f - 2f), 0.5f + s.Y / 2, s.Z * (0.5f - 1f)), c.GetProductPosition());
    }

    [Fact]
    public void Fridge_products_lean_and_face_one_way_then_the_other()
    {
        using var f = new ShopFixture();
        var c = Make<FridgeContainer>(f, ProductType.Milk, (s, t) =>
            s.areas.Add(new ContainerAreaSettings { type = ProductType.Milk, rows = 2, columns = 1, fullFloors = 1, totalFloors = 1, container = t }));
        // The rotation is that of the next product to be added, so one Fill turns it from 180
        // degrees to 0 while the 15 degree lean stays.
        Assert.True(MathX.Angle(MathX.Euler(0, 180, 15), c.GetProductRotation()) < 0.01f);
        Fill(f, c, 1);
        Assert.True(MathX.Angle(MathX.Euler(0, 0, 15), c.GetProductRotation()) < 0.01f);
    }

    [Fact]
    public void A_can_tower_of_three_rings_holds_26_and_climbs_to_a_single_top_can()
    {
        using var f = new ShopFixture();
        var c = Make<CanContainer>(f, ProductType.Can, (s, t) =>
            s.areas.Add(new CanAreaSettings { circles = 3, fullFloors = 1, container = Area(t, new Vector3(0, 0.6f, 0)) }));
        // The floors hold 18, 7 and 1 cans going up.
        Assert.Equal(18 + 7 + 1, c.MaxProductsCount);
        Fill(f, c, 25);
        // With 25 cans in, the last stands on the area's axis, two steps of 0.4 above its base at
        // 0.6, so at 1.4.
        Near(new Vector3(0, 0.6f + 2 * 0.4f, 0), c.GetProductPosition());
    }

    [Fact]
    public void Caps_face_outwards_on_rings_and_take_their_ring_look_then_fold_when_taken()
    {
        using var f = new ShopFixture();
        var c = Make<CapContainer>(f, ProductType.Cap, (s, t) =>
        {
            s.areas.Add(new CapAreaSettings { state = ProductState.HiState, circles = 2, container = t });
            s.areas.Add(new CapAreaSettings { state = ProductState.LowState, circles = 1, container = Area(t, new Vector3(3, 0, 0)) });
        });
        Assert.Equal((18, 6), (c.areas[0].areaProductsCount, c.areas[1].areaProductsCount));
        Assert.Equal(24, c.MaxProductsCount);
        var first = (ProductClothes)f.Pools.GetProduct(ProductType.Cap)!;
        // Added with false, the cap has the first area's HiState look immediately, with no time
        // run.
        c.AddProduct(first, false);
        Assert.True(first.hiMesh!.GameObject.ActiveSelf);
        Near(new Vector3(0.55f, 0.17f, 0), first.Transform.LocalPosition);
        // Looking out along +X and turned a quarter back, the cap's side faces out.
        Assert.True(MathX.Angle(MathX.LookRotation(Vector3.UnitX) * MathX.Euler(0, -90, 0), first.Transform.LocalRotation) < 0.01f);

        var flying = (ProductClothes)f.Pools.GetProduct(ProductType.Cap)!;
        // Added with true, the cap still shows its low mesh and changes to the area's high mesh
        // during the 0.3 seconds run below.
        c.AddProduct(flying, true);
        Assert.True(flying.lowMesh!.GameObject.ActiveSelf);
        f.T.Run(0.3f);
        Assert.True(flying.hiMesh!.GameObject.ActiveSelf);
        // The cap added last comes out first, and taking it brings the low mesh back.
        Assert.Same(flying, c.GetProduct());
        Assert.True(flying.lowMesh.GameObject.ActiveSelf);
    }

    [Fact]
    public void Clothes_stack_floor_by_floor_in_their_area_look()
    {
        using var f = new ShopFixture();
        var c = Make<ClothesContainer>(f, ProductType.Tshirt, (s, t) =>
        {
            // The count is given by hand as 2 x 2 x 2 = 8 and is compared with
            // CalculateProductsCount below.
            s.areas.Add(new ClothesAreaSettings { state = ProductState.LowState, rows = 2, columns = 2, floors = 2, areaProductsCount = 8, container = t });
            s.areas.Add(new ClothesAreaSettings { state = ProductState.HiState, rows = 3, columns = 1, floors = 1, areaProductsCount = 3, container = Area(t, new Vector3(0, 1, 2)) });
        });
        Assert.Equal(11, c.MaxProductsCount);
        Assert.Equal(c.areas[0].CalculateProductsCount(), c.areas[0].areaProductsCount);
        var s = ProductsList.Instance.GetDataByType(ProductType.Tshirt)!.WorldSize;
        Fill(f, c, 4);
        // Four shirts fill the lower floor, so the fifth returns to the first cell, half a shirt
        // from the centre on x and z, at one and a half shirt heights.
        Near(new Vector3(-s.X / 2, s.Y * 1.5f, -s.Z / 2), c.GetProductPosition());
        // Brings the total to 8, which fills the first area, so the next shirt opens the second
        // one and takes its HiState look.
        Fill(f, c, 4);
        var shown = (ProductClothes)f.Pools.GetProduct(ProductType.Tshirt)!;
        c.AddProduct(shown, false);
        Assert.True(shown.hiMesh!.GameObject.ActiveSelf);
        // Three rows put the first shirt at 0.5 - 1.5 = -1 width. The area's own offset of (0, 1,
        // 2) is included, so the position is relative to the container.
        Near(new Vector3(-s.X, 1 + s.Y / 2, 2), shown.Transform.LocalPosition);
        Assert.True(MathX.Angle(MathX.Euler(0, 180, 0), shown.Transform.LocalRotation) < 0.01f);
    }

    [Fact]
    public void Sneakers_on_show_stand_further_apart_than_boxed_ones()
    {
        using var f = new ShopFixture();
        var c = Make<SneakersContainer>(f, ProductType.Sneakers, (s, t) =>
        {
            s.areas.Add(new ClothesAreaSettings { state = ProductState.LowState, rows = 2, columns = 1, floors = 1, areaProductsCount = 2, container = t });
            s.areas.Add(new ClothesAreaSettings { state = ProductState.HiState, rows = 2, columns = 1, floors = 1, areaProductsCount = 2, container = t });
        });
        const float u = 0.0254f;
        Fill(f, c, 1);
        // The second of two boxed pairs sits half a spacing past the centre: 33 * 0.0254 * 0.5 is
        // about 0.42.
        Near(new Vector3(33 * u * 0.5f, 17 * u * 0.5f, 0), c.GetProductPosition());
        Fill(f, c, 2);
        // Three pairs are now in, so this is the second place of the HiState area, where the
        // spacing of 44 units gives about 0.56.
        Near(new Vector3(44 * u * 0.5f, 24 * u * 0.5f, 0), c.GetProductPosition());
    }

    [Fact]
    public void A_rack_of_three_boards_of_four_by_two_holds_24_and_the_second_board_carries_products_8_to_15()
    {
        using var f = new ShopFixture();
        var boards = new List<Transform>();
        var c = Make<RackContainer>(f, ProductType.Suit, (s, t) =>
        {
            (s.rows, s.columns) = (4, 2);
            for (var i = 0; i < 3; i++) boards.Add(Area(t, new Vector3(0, i, 0)));
            s.containers.AddRange(boards);
        });
        Assert.Equal(24, c.MaxProductsCount);
        var placed = new List<Product>();
        for (var i = 0; i < 24; i++)
        {
            placed.Add(f.Pools.GetProduct(ProductType.Suit)!);
            c.AddProduct(placed[^1], false);
        }
        // Whole-number division gives the board: products 0 to 7 go to board 0, 8 to 15 to board 1
        // and 16 to 23 to board 2.
        for (var i = 0; i < 24; i++) Assert.Same(boards[i / 8], placed[i].Transform.Parent);
        var s = ProductsList.Instance.GetDataByType(ProductType.Suit)!.WorldSize;
        // Product 8 is the first on the second board. Its position is relative to that board, so
        // the board's height of 1 does not appear, and x is 0.5 - 2.32 = -1.82 widths.
        Near(new Vector3(s.X * (0.5f - 0.58f * 4), s.Y / 2, s.Z * 0.5f), placed[8].Transform.LocalPosition);
    }
}
