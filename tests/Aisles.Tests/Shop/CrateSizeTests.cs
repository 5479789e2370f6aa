/*
 * Measures crates, carried boxes and the built-out shop by what is actually drawn and by their
 * colliders. Drawn parts and colliders are both reduced to world-space boxes, held as a lowest and
 * a highest corner, and the small helpers at the end compare those boxes on the floor plane only,
 * leaving height to separate checks. The first test holds one crate at the origin against a
 * person, its obstacle, its working volume, its customers' spots and its stock. The second checks
 * a carried stack, and the last one looks for collisions and blocked ways in the whole shop.
 */
namespace Aisles.Tests.Shop;

using System.Numerics;
using Aisles.Game;
using Aisles.Game.Core;
using Aisles.Game.Prefabs;
using Aisles.Game.Runs;
using Aisles.Game.Shop;
using Aisles.Platform.Navigation;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Tests.Game;
using Aisles.Tests.Support;

/// <summary>
/// The crates a shopper stands at read as furniture beside the avatar, and everything the game
/// does with a crate (walking round it, standing at it, stocking and taking) follows its drawn size.
/// </summary>
public class CrateSizeTests
{
    /// <summary>The solid band: the obstacle stands one unit high, so whatever is drawn lower is in the way.</summary>
    const float SolidTop = 1f;

    /// <summary>
    /// The slack, in world units, for boxes that should match or contain each other; it absorbs
    /// rounding, not real gaps.
    /// </summary>
    const float Tolerance = 0.01f;

    /// <summary>
    /// One row for each state of each crate type, so a state added to the prefabs is tested without
    /// a change here.
    /// </summary>
    public static TheoryData<ProductType, int> Crates()
    {
        var data = new TheoryData<ProductType, int>();
        foreach (var type in new[] { ProductType.Tomato, ProductType.Watermelon })
            for (var s = 0; s < ShelfPrefabs.States(type); s++) data.Add(type, s);
        return data;
    }

    [Theory]
    [MemberData(nameof(Crates))]
    public void A_crate_is_wider_than_a_person_its_rim_near_their_waist_and_its_volumes_and_stock_follow_what_is_drawn(ProductType type, int state)
    {
        using var f = new ShopFixture();
        var person = Drawn(CharacterModels.Build("Person", CharacterModels.Avatar), float.MaxValue);
        // Far more than a crate holds, so it is filled to capacity; the stock checks below need it
        // full. It stands at the origin, which the outline check relies on.
        var shelf = f.Shelf(type, 1000, new Vector3(0, 0, 0), state);
        var model = shelf.CurrentContainer!;
        Assert.False(shelf.IsFreeSpace);

        // Everything drawn in the solid band; the sign and an awning above it are out of the way.
        var body = Drawn(model.GameObject, SolidTop, exclude: model.container);
        // With a person 0.5 wide, for example, the crate must be at least 0.75 wide.
        var width = body.Max.X - body.Min.X;
        Assert.True(width >= 1.5f * (person.Max.X - person.Min.X), $"{type} crate {state} is {width:0.00} wide beside a person {person.Max.X - person.Min.X:0.00} wide");
        var rim = Rim(model.GameObject);
        Assert.True(rim >= 0.4f * person.Max.Y, $"{type} crate {state}'s rim is at {rim:0.00} beside a person {person.Max.Y:0.00} tall");

        // People walk round all of it, and the avatar works with it from the same distance off its edge as ever.
        var obstacle = Box(model.Transform.Find("Obstacle")!.GameObject.GetComponent<BoxCollider>()!);
        Assert.True(Covers(obstacle, body, Tolerance), $"the obstacle {obstacle} leaves the drawn crate {body} uncovered");
        var volume = Box((BoxCollider)shelf.zoneTriggerCollider!);
        // The trigger volume must be the obstacle pushed out by this margin on each of its four
        // sides, so a change to the drawn size has to move both.
        var margin = ShelfKit.ReachMargin;
        Assert.True(Near(volume.Min.X, obstacle.Min.X - margin) && Near(volume.Max.X, obstacle.Max.X + margin)
            && Near(volume.Min.Z, obstacle.Min.Z - margin) && Near(volume.Max.Z, obstacle.Max.Z + margin),
            $"the working volume {volume} is not the obstacle {obstacle} grown by the reach");

        // A new crate stands inside the outline the player paid in.
        if (state == 0)
        {
            // The outline is only a size, so it is centred on the origin, where the shelf stands.
            // Later states may be larger, and so only state 0 is held to it.
            var outline = BuildableList.Instance.GetDataByProductType(type)!.TriggerZoneSize;
            Assert.True(Covers((-outline / 2, outline / 2), obstacle, Tolerance), $"the {type} crate {obstacle} outgrows its build outline {outline}");
        }

        // Customers stand at the crate, outside it and inside its reach.
        foreach (var point in model.visitorPoints)
        {
            var p = point.Position;
            // The spot must lie in the ring between the obstacle and the edge of the volume. The
            // comparison is strict, so a spot right on the obstacle's edge counts as outside it,
            // but one on the volume's edge is out of reach.
            Assert.False(Inside(obstacle, p), $"a customer's spot {p} is inside the crate");
            Assert.True(Inside(volume, p), $"a customer's spot {p} is out of the crate's reach");
        }

        // Every product of the full crate lies on it, at its drawn size, inside its walls and above its floor.
        var products = new List<Aisles.Game.Products.Product>();
        model.container!.GetComponentsInChildren(products);
        // Ties the products found under the container to the shelf's own count, so a missing one
        // cannot slip past the loop below.
        Assert.Equal(shelf.ProductsCount, products.Count);
        var cell = ProductsList.Instance.GetDataByType(type)!.WorldSize;
        // Starts inside out, so the first product sets both corners.
        Vector3 low = new(float.MaxValue), high = new(float.MinValue);
        foreach (var product in products)
        {
            // Half the product's size in the world: a cell 0.4 wide drawn at scale 0.5 gives 0.1
            // to either side of its centre.
            var half = cell * product.Transform.LossyScale / 2;
            var at = product.Transform.Position;
            // The footprint check ignores height, so the product's underside is compared with the
            // floor of the crate separately.
            Assert.True(Covers(body, (at - half, at + half), Tolerance) && at.Y - half.Y > 0.1f, $"a {type} at {at} lies off the crate {body}");
            low = Vector3.Min(low, at - half);
            high = Vector3.Max(high, at + half);
        }
        // A full crate is full to its walls, not a small heap in the middle of a large crate.
        Assert.True(high.X - low.X >= 0.7f * width && high.Z - low.Z >= 0.7f * (body.Max.Z - body.Min.Z),
            $"the {type}s span {high - low} of a crate {body.Max - body.Min}");
    }

    [Fact]
    public void A_carried_box_is_as_wide_as_its_carriers_body_and_the_stack_sets_each_box_on_the_one_below()
    {
        using var f = new ShopFixture();
        var player = f.Avatar(Vector3.Zero);
        player.Bag!.SetSavedData(1);
        // Twice the number that fits in one box, so exactly two boxes are expected.
        f.Load(player, ProductType.Tomato, 2 * ProductsList.Instance.GetDataByType(ProductType.Tomato)!.countInBox);
        var boxes = new List<Aisles.Game.Products.ProductBox>();
        player.Bag.GameObject.GetComponentsInChildren(boxes);
        // Sorted by height, because the order in which children are found need not be the order of
        // the stack.
        boxes.Sort((a, b) => a.Transform.Position.Y.CompareTo(b.Transform.Position.Y));
        Assert.Equal(2, boxes.Count);
        Assert.All(boxes, b => Assert.True(b.GameObject.ActiveSelf));

        var body = Part(player.GameObject, "Body");
        var lower = Part(boxes[0].GameObject, "Front");
        var upper = Part(boxes[1].GameObject, "Front");
        Assert.True(lower.Max.X - lower.Min.X >= body.Max.X - body.Min.X,
            $"a box {lower.Max.X - lower.Min.X:0.00} wide rides on a body {body.Max.X - body.Min.X:0.00} wide");
        // The underside of the upper box must meet the top of the lower one within 0.02, which
        // rules out both a gap and an overlap.
        Assert.Equal(lower.Max.Y, upper.Min.Y, 0.02f);
    }

    [Fact]
    public void In_the_built_out_shop_no_shelfs_volume_meets_another_zone_every_shelf_stands_inside_the_walls_and_customers_reach_every_shelf()
    {
        using var t = new TestWorld();
        GameSetup.Register(t.World);
        var shop = GameBoot.Start(t);
        Assert.True(BuiltOutShop.Apply(0, out _));
        t.Run(2f);

        var shelves = shop.ProductContainers.OfType<UpgradableContainer>().ToList();
        // Fixes the number of shelves, so the checks below cannot pass merely because some are
        // missing.
        Assert.Equal(15, shelves.Count);
        // Every collider that belongs to a shelf, gathered so that shelves are not reported as
        // meeting their own or each other's parts in the zone check; volume against volume is
        // compared on its own.
        var own = new HashSet<Collider>();
        var volumes = new List<(string Name, (Vector3 Min, Vector3 Max) Box)>();
        foreach (var shelf in shelves)
        {
            var colliders = new List<Collider>();
            shelf.GameObject.GetComponentsInChildren(colliders, true);
            own.UnionWith(colliders);
            volumes.Add((shelf.GameObject.Name + shelf.Transform.Position, Bounds(shelf.zoneTriggerCollider!)));
        }

        // Zones on the floor the avatar may stand in; shelves' own parts, and people and what they carry, move about.
        var zones = new List<(string Name, (Vector3 Min, Vector3 Max) Box)>();
        foreach (var c in Enumerate<Collider>(t))
        {
            if (!c.IsTrigger || !c.Enabled || !c.GameObject.ActiveInHierarchy || own.Contains(c) || Moves(c)) continue;
            zones.Add((c.GameObject.Name, Bounds(c)));
        }
        var meetings = new List<string>();
        for (var i = 0; i < volumes.Count; i++)
        {
            // Starting after i compares each pair once and never a shelf with itself; fifteen
            // shelves make 105 pairs.
            for (var j = i + 1; j < volumes.Count; j++)
                if (Overlap(volumes[i].Box, volumes[j].Box)) meetings.Add($"{volumes[i].Name} meets {volumes[j].Name}");
            foreach (var zone in zones)
                if (Overlap(volumes[i].Box, zone.Box)) meetings.Add($"{volumes[i].Name} meets the zone {zone.Name} {zone.Box}");
        }
        Assert.Empty(meetings);

        // The plan gives a full width but a depth that is already halved, so only the width is
        // divided. The vector's Y holds the limit along Z.
        var half = new Vector2(Aisles.Game.Scenes.FoodShopPlan.Width / 2, Aisles.Game.Scenes.FoodShopPlan.HalfDepth);
        foreach (var shelf in shelves)
        {
            var solid = Bounds(shelf.CurrentContainer!.Transform.Find("Obstacle")!.GameObject.GetComponent<Collider>()!);
            Assert.True(solid.Min.X > -half.X && solid.Max.X < half.X && solid.Min.Z > -half.Y && solid.Max.Z < half.Y,
                $"{shelf.GameObject.Name} at {shelf.Transform.Position} pokes through a wall");
        }

        // A start point just inside the wall at the low end of Z, from which each customer's way
        // is measured.
        var door = new Vector3(0, 0, -half.Y + 1.4f);
        var path = new NavMeshPath();
        foreach (var shelf in shelves)
        foreach (var point in shelf.CurrentContainer!.visitorPoints)
        {
            Assert.True(t.World.Navigation.CalculatePath(door, point.Position, path), $"no way to {shelf.GameObject.Name}");
            Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
            var end = path.Corners[^1];
            // A path can be found and still end away from the spot asked for, so the last corner
            // must also lie within half a unit of it on the floor.
            Assert.True(new Vector2(end.X - point.Position.X, end.Z - point.Position.Z).Length() < 0.5f,
                $"the way to {shelf.GameObject.Name} stops short at {end}");
        }
        Assert.Equal(0, t.World.ExceptionCount);
    }

    /// <summary>
    /// Looks at the collider's object and at each of its parents, so a box in someone's hands
    /// counts as moving because its carrier does.
    /// </summary>
    static bool Moves(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Aisles.Game.Products.Product>() != null || t.GameObject.GetComponent<Rigidbody>() != null
                || t.GameObject.GetComponent<NavMeshAgent>() != null || t.GameObject.GetComponent<Aisles.Game.Player.PlayerController>() != null)
                return true;
        return false;
    }

    static IEnumerable<T> Enumerate<T>(TestWorld t) where T : Component
    {
        var found = new List<T>();
        foreach (var root in t.World.Objects.Roots) root.GetComponentsInChildren(found, true);
        return found;
    }

    /// <summary>What is drawn of an object, each part taken as its scaled unit shape, below a height; a subtree may be left out.</summary>
    static (Vector3 Min, Vector3 Max) Drawn(GameObject go, float below, Transform? exclude = null)
    {
        var list = new List<MeshRenderer>();
        go.GetComponentsInChildren(list);
        // Starts inside out so that the first part sets both corners. If no part qualifies, it is
        // returned that way, with the minimum above the maximum.
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var r in list)
        {
            if (exclude != null && IsUnder(r.Transform, exclude)) continue;
            var (lo, hi) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            for (var c = 0; c < 8; c++)
            {
                // The three low bits of the counter choose the side on each axis: 5, binary 101,
                // gives (0.5, -0.5, 0.5).
                var corner = new Vector3((c & 1) - 0.5f, ((c >> 1) & 1) - 0.5f, ((c >> 2) & 1) - 0.5f);
                // A plane has no thickness, so its corners are kept at its own level.
                if (r.Shape == Shape.Plane) corner.Y = 0;
                var p = r.Transform.TransformPoint(corner);
                lo = Vector3.Min(lo, p);
                hi = Vector3.Max(hi, p);
            }
            // A part is judged by its lowest point and then counted whole: with a limit of 1, one
            // from 0.9 to 1.3 is included and one that starts at 1 is not.
            if (lo.Y >= below) continue;
            min = Vector3.Min(min, lo);
            max = Vector3.Max(max, hi);
        }
        return (min, max);
    }

    /// <summary>
    /// The root counts as being under itself, so a renderer on the excluded object is left out too.
    /// </summary>
    static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == root)
                return true;
        return false;
    }

    static (Vector3 Min, Vector3 Max) Box(BoxCollider box) => Bounds(box);

    static (Vector3 Min, Vector3 Max) Bounds(Collider c)
    {
        var t = c.Transform;
        if (c is SphereCollider sphere)
        {
            var centre = t.TransformPoint(sphere.Center);
            // The larger of the two floor scales is used: a radius of 0.5 under a scale of 2 by 3
            // becomes 1.5. The height scale is left out, so the box is only meant for comparisons
            // on the floor.
            var r = sphere.Radius * MathF.Max(t.LossyScale.X, t.LossyScale.Z);
            return (centre - new Vector3(r), centre + new Vector3(r));
        }
        // Handles only spheres and boxes; another kind of collider makes this cast throw.
        var box = (BoxCollider)c;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            // Picks the eight corners by the bits of i, as for drawn parts, but from the
            // collider's own centre and size. Transforming each corner keeps a turned box wholly
            // inside the result.
            var corner = box.Center + box.Size * new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
            var p = t.TransformPoint(corner);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>What is drawn of the first part of a name under an object.</summary>
    static (Vector3 Min, Vector3 Max) Part(GameObject go, string name)
    {
        var list = new List<MeshRenderer>();
        go.GetComponentsInChildren(list);
        // Throws when no part has the name, so a renamed part fails the test at this point.
        var part = list.First(r => r.GameObject.Name == name);
        return Drawn(part.GameObject, float.MaxValue);
    }

    /// <summary>The top of a crate's front walls, the edge a shopper reaches over.</summary>
    static float Rim(GameObject shelf)
    {
        var list = new List<MeshRenderer>();
        shelf.GetComponentsInChildren(list);
        // Without a part called "Front" this value is returned, and the caller's height check then
        // fails.
        var top = float.MinValue;
        foreach (var r in list)
            if (r.GameObject.Name == "Front")
                top = MathF.Max(top, r.Transform.TransformPoint(new Vector3(0, 0.5f, 0)).Y);
        return top;
    }

    /// <summary>One footprint lies within another on the floor.</summary>
    static bool Covers((Vector3 Min, Vector3 Max) outer, (Vector3 Min, Vector3 Max) inner, float tolerance) =>
        inner.Min.X >= outer.Min.X - tolerance && inner.Max.X <= outer.Max.X + tolerance
        && inner.Min.Z >= outer.Min.Z - tolerance && inner.Max.Z <= outer.Max.Z + tolerance;

    /// <summary>
    /// Looks at the floor plane only and is strict, so a point on the edge is not inside.
    /// </summary>
    static bool Inside((Vector3 Min, Vector3 Max) box, Vector3 p) => p.X > box.Min.X && p.X < box.Max.X && p.Z > box.Min.Z && p.Z < box.Max.Z;

    static bool Near(float a, float b) => MathF.Abs(a - b) < Tolerance;

    /// <summary>
    /// Boxes that only touch do not overlap: spans of 0 to 1 and 1 to 2 on one axis do not meet.
    /// Height is ignored, so a volume passing above another still counts as meeting it.
    /// </summary>
    static bool Overlap((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Z < b.Max.Z && b.Min.Z < a.Max.Z;
}
