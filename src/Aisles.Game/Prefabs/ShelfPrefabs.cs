/*
 * Turns the layout tables of the shelf model builders into finished shelf objects. Each product's
 * method builds the model for one state, adds the container component that suits its layout, fills
 * in the product areas, and hands over to Common for the shared fields, the upgrade arrow, the
 * trigger volume and the solid obstacle. Container makes something different: the registered
 * shelf, which has no model of its own but holds one template and one price per state, fetched
 * from the prefab library by name. The state number is the index into prices, layout tables and
 * prefab names alike, so these have to agree in length and order.
 */
namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Shop;
using Aisles.Platform;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>
/// Shelves as the game builds them: each upgrade state's model with its layout, its working
/// volume, its solid footprint and its upgrade arrow; and the shelf the shop registers, which
/// holds the states in order with the price of reaching each (the prices come from the catalogue).
/// </summary>
internal static class ShelfPrefabs
{
    /// <summary>
    /// Can is the one product in these two lists that Container gives a round zone and the can
    /// variant of the upgradable shelf.
    /// </summary>
    public static readonly ProductType[] FoodShelves = [ProductType.Tomato, ProductType.Watermelon, ProductType.Milk, ProductType.Fish, ProductType.Can];
    public static readonly ProductType[] ClothesShelfTypes = [ProductType.Tshirt, ProductType.Trousers, ProductType.Sneakers, ProductType.Cap, ProductType.Suit];

    /// <summary>The number of upgrade states a shelf of a product has.</summary>
    public static int States(ProductType type) => Prices(type).Length;

    /// <summary>Money to reach each state, from the catalogue; a shelf with none there is a broken data file.</summary>
    static int[] Prices(ProductType type)
    {
        // A product missing from the catalogue gives null here, and the pattern below rejects null
        // and an empty array alike. Callers can therefore count on at least one price: with three
        // prices, States returns 3 and the valid states are 0, 1 and 2.
        var prices = BuildableList.Instance.GetDataByProductType(type)?.statePrices;
        if (prices is not { Length: > 0 }) throw new InvalidDataException($"Data/BuildableList has no statePrices for the {type} shelf.");
        return prices;
    }

    /// <summary>The registered shelf of a product, with a working volume of the current state's shape.</summary>
    public static GameObject Container(ProductType type)
    {
        var root = Node(null, "Container" + type);
        var round = type == ProductType.Can;
        // The component type and the zone's collider further down both hang on this one flag, so
        // shelf class and zone shape stay matched.
        var shelf = round ? root.AddComponent<UpgradableContainerCan>() : root.AddComponent<UpgradableContainer>();
        shelf.type = type;
        var prices = Prices(type);
        // The library name is product plus state, so a Tomato shelf with two prices asks for
        // ShelfTomato0 and ShelfTomato1. Adding a price to the catalogue thus also calls for a
        // prefab under the next name.
        for (var s = 0; s < prices.Length; s++)
            shelf.states.Add(new ContainerStateData { statePrice = prices[s], stateTemplate = World.Current.Prefabs.Get("Shelf" + type + s) });
        // The zone sits on a child so that it can carry its own tag and collider apart from the
        // root. Only its shape is chosen here; no size or centre is set.
        var zone = Node(root.Transform, "Zone");
        zone.Tag = "ProductContainer";
        Collider volume = round ? zone.AddComponent<SphereCollider>() : zone.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        shelf.zoneTriggerCollider = volume;
        zone.AddComponent<ContainerCollider>().container = shelf;
        return root;
    }

    /// <summary>
    /// One grid for the whole shelf: the numbers go straight onto the container, with no area list.
    /// The state must be a valid index of TomatoShelves.States.
    /// </summary>
    public static GameObject Tomato(int state)
    {
        var parts = TomatoShelves.Build(state);
        var p = TomatoShelves.States[state];
        var c = parts.Root.AddComponent<VeggiesContainer>();
        c.floorObject = parts.Floor;
        c.floorUnitsHeight = p.FloorUnitsHeight;
        Common(parts, c, ProductType.Tomato, p.Rows, p.Columns, p.FullFloors, p.TotalFloors);
        return parts.Root;
    }

    public static GameObject Watermelon(int state)
    {
        var parts = WatermelonShelves.Build(state);
        var bins = WatermelonShelves.States[state];
        var bin = bins[0];
        // A single bin is treated like the tomato shelf, with its grid on the container itself.
        // Two or more bins need the areas variant, where each bin keeps its own grid and its own
        // node.
        if (bins.Length == 1)
        {
            var c = parts.Root.AddComponent<VeggiesContainer>();
            c.floorObject = parts.Floor;
            c.floorUnitsHeight = WatermelonShelves.FloorUnitsHeight;
            Common(parts, c, ProductType.Watermelon, bin.Rows, bin.Columns, bin.FullFloors, bin.TotalFloors);
            return parts.Root;
        }
        var areas = parts.Root.AddComponent<VeggiesContainerAreas>();
        // Bin i is paired with area node i, so the model has to supply at least as many area nodes
        // as the table has bins, in the same order.
        for (var i = 0; i < bins.Length; i++)
            areas.areas.Add(Area(ProductType.Watermelon, bins[i].Rows, bins[i].Columns, bins[i].FullFloors, bins[i].TotalFloors, parts.Areas[i]));
        // The grid is zero because the rows, columns and floors live in the areas; the same holds
        // for the other calls that pass four zeros.
        Common(parts, areas, ProductType.Watermelon, 0, 0, 0, 0);
        return parts.Root;
    }

    public static GameObject Milk(int state) => Fridge(FridgeShelves.Milk(state), ProductType.Milk, FridgeShelves.MilkRack);

    public static GameObject Fish(int state) => Fridge(FridgeShelves.Fish(state), ProductType.Fish, FridgeShelves.FishTray);

    /// <summary>
    /// The number of areas follows the nodes the model was built with, and each gets the same grid.
    /// A fridge state grows by adding area nodes, not by changing the numbers in area.
    /// </summary>
    static GameObject Fridge(ShelfParts parts, ProductType type, FridgeShelves.Area area)
    {
        var c = parts.Root.AddComponent<FridgeContainer>();
        for (var i = 0; i < parts.Areas.Count; i++) c.areas.Add(Area(type, area.Rows, area.Columns, area.FullFloors, area.TotalFloors, parts.Areas[i]));
        c.doors.AddRange(parts.Doors);
        Common(parts, c, type, 0, 0, 0, 0);
        return parts.Root;
    }

    public static GameObject Can(int state)
    {
        var parts = CanShelves.Build(state);
        var tower = CanShelves.States[state];
        var c = parts.Root.AddComponent<CanContainer>();
        // A can state has one tower, described by circles instead of rows and columns, and it
        // stands on the first area node.
        c.areas.Add(new CanAreaSettings { circles = tower.Circles, fullFloors = tower.FullFloors, totalFloors = tower.TotalFloors, container = parts.Areas[0] });
        Common(parts, c, ProductType.Can, 0, 0, 0, 0);
        return parts.Root;
    }

    public static GameObject Garment(ProductType type, int state)
    {
        var parts = ClothesShelves.Garments(type, state);
        var c = parts.Root.AddComponent<ClothesContainer>();
        Clothes(c, ClothesShelves.Folded[state], parts);
        Common(parts, c, type, 0, 0, 0, 0);
        return parts.Root;
    }

    public static GameObject Sneakers(int state)
    {
        var parts = ClothesShelves.Sneakers(state);
        var c = parts.Root.AddComponent<SneakersContainer>();
        Clothes(c, ClothesShelves.SneakerShelves[state], parts);
        Common(parts, c, ProductType.Sneakers, 0, 0, 0, 0);
        return parts.Root;
    }

    /// <summary>
    /// Shared by garments and sneakers, whose containers both pass as a ClothesContainer. The
    /// capacity of an area is worked out once here: 2 rows, 4 columns and 3 floors give 24
    /// products.
    /// </summary>
    static void Clothes(ClothesContainer c, ClothesShelves.Area[] areas, ShelfParts parts)
    {
        for (var i = 0; i < areas.Length; i++)
        {
            var a = areas[i];
            c.areas.Add(new ClothesAreaSettings
            {
                state = a.State, rows = a.Rows, columns = a.Columns, floors = a.Floors,
                container = parts.Areas[i], areaProductsCount = a.Rows * a.Columns * a.Floors,
            });
        }
    }

    public static GameObject Cap(int state)
    {
        var parts = ClothesShelves.Caps(state);
        var rings = ClothesShelves.CapRings[state];
        var c = parts.Root.AddComponent<CapContainer>();
        for (var i = 0; i < rings.Length; i++) c.areas.Add(new CapAreaSettings { state = rings[i].State, circles = rings[i].Circles, container = parts.Areas[i] });
        Common(parts, c, ProductType.Cap, 0, 0, 0, 0);
        return parts.Root;
    }

    public static GameObject Suit(int state)
    {
        var parts = ClothesShelves.Suits(state);
        // The first value of the rack entry is not needed for the layout. Rows and columns go
        // through Common, while the boards of the model become the containers.
        var (_, rows, columns) = ClothesShelves.Racks[state];
        var c = parts.Root.AddComponent<RackContainer>();
        c.containers.AddRange(parts.Boards);
        Common(parts, c, ProductType.Suit, rows, columns, 0, 0);
        return parts.Root;
    }

    static ContainerAreaSettings Area(ProductType type, int rows, int columns, int full, int total, Transform container) =>
        new() { type = type, rows = rows, columns = columns, fullFloors = full, totalFloors = total, container = container };

    /// <summary>What every shelf model carries besides its layout.</summary>
    static void Common(ShelfParts parts, ProductContainer c, ProductType type, int rows, int columns, int fullFloors, int totalFloors)
    {
        c.type = type;
        c.container = parts.Container;
        c.icon = parts.Icon;
        c.rows = rows;
        c.columns = columns;
        c.fullFloors = fullFloors;
        c.totalFloors = totalFloors;
        // Points are taken in child order, so the order in which the model adds them is the order
        // of this list.
        for (var i = 0; i < parts.VisitorPoints.ChildCount; i++) c.visitorPoints.Add(parts.VisitorPoints.GetChild(i));
        c.upgradeIcon = UpgradeArrow(parts.Root.Transform, parts.SignPosition + new Vector3(0, 0.9f, 0));

        var root = parts.Root;
        // VolumeRadius stays 0 unless a model sets it, so a model that gives only VolumeSize takes
        // the box branch.
        if (parts.VolumeRadius > 0)
        {
            var sphere = root.AddComponent<SphereCollider>();
            sphere.IsTrigger = true;
            sphere.Radius = parts.VolumeRadius;
            sphere.Center = parts.VolumeCentre;
            // The solid collider goes on a child and is not a trigger, which keeps the footprint
            // apart from the larger working volume on the root. Its radius is half the footprint's
            // X: a width of 1.6 gives 0.8, and Z is not read.
            var solid = Node(root.Transform, "Obstacle").AddComponent<SphereCollider>();
            solid.Radius = parts.ObstacleSize.X / 2;
            solid.Center = parts.ObstacleCentre + new Vector3(0, 0.5f, 0);
        }
        else
        {
            var box = root.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = parts.VolumeSize;
            box.Center = parts.VolumeCentre;
            var solid = Node(root.Transform, "Obstacle").AddComponent<BoxCollider>();
            solid.Size = parts.ObstacleSize;
            solid.Center = parts.ObstacleCentre + new Vector3(0, 0.5f, 0);
        }
    }

    /// <summary>Two stacked arrows that bob above the shelf; green when the upgrade is on offer.</summary>
    static ContainerIcon UpgradeArrow(Transform parent, Vector3 position)
    {
        var node = Node(parent, "UpgradeIcon", position);
        var icon = node.AddComponent<ContainerIcon>();
        var green = Sprite.Of(new Texture("UpgradeArrowGreen", 128, 128, new GeneratedSource("arrow")));
        var grey = Sprite.Of(new Texture("UpgradeArrowGrey", 128, 128, new GeneratedSource("arrow")));
        for (var i = 0; i < 2; i++)
        {
            // The second arrow hangs 0.38 lower and is smaller: 0.58 by 0.4 against 0.7 by 0.5.
            var part = Node(node.Transform, "Arrow" + i, new Vector3(0, -i * 0.38f, 0));
            var sprite = part.AddComponent<SpriteRenderer>();
            sprite.Sprite = green;
            sprite.Color = Color.FromHex(i == 0 ? "#43A047" : "#66BB6A");
            sprite.Size = new Vector2(0.7f - i * 0.12f, 0.5f - i * 0.1f);
            // The four lists grow together, so index i means the same arrow in each of them.
            icon.sprites.Add(sprite);
            icon.spritesTransform.Add(part.Transform);
            icon.greenSprites.Add(green);
            icon.bwSprites.Add(grey);
        }
        var hit = node.AddComponent<SphereCollider>();
        hit.IsTrigger = true;
        hit.Radius = 0.45f;
        return icon;
    }
}
