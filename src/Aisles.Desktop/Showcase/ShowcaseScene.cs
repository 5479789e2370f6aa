namespace Aisles.Desktop.Showcase;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Navigation;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using static ShowcaseParts;

/// <summary>How much the showcase holds; the window bench scales it up.</summary>
public readonly record struct ShowcaseSize(int Products, int Characters)
{
    public static readonly ShowcaseSize Normal = new(0, 6);
    public static readonly ShowcaseSize Bench = new(1000, 40);
}

/// <summary>
/// A small shop that shows what the renderer does: tiled floor, low walls, crates of tomatoes, a
/// fridge of milk, a stand of cans, people walking, a price label, a filling ring and a burst of
/// coins, and a canvas with a counter and a button. Its pieces are built by the methods below, so more can be added in the same way.
/// </summary>
public static class ShowcaseScene
{
    /// <summary>A build index the game does not use.</summary>
    public const int BuildIndex = 99;

    public const string Name = "Showcase";

    /// <summary>The prefab whose picture the wish bubble shows.</summary>
    public const string TomatoPrefab = "Showcase Tomato";

    public static void Register(World world, ShowcaseSize size)
    {
        world.Scenes.Register(BuildIndex, Name, () => Build(size));
        world.Prefabs.Register(new Prefab(TomatoPrefab, static () =>
        {
            var p = new ShowcasePalette();
            var go = new GameObject(TomatoPrefab);
            Part(go.Transform, "Tomato", Shape.Sphere, p.Tomato, Vector3.Zero, new Vector3(1f, 0.9f, 1f));
            Part(go.Transform, "Stalk", Shape.Cylinder, p.Stalk, new Vector3(0, 0.47f, 0), new Vector3(0.18f, 0.12f, 0.18f));
            Part(go.Transform, "Leaf", Shape.Box, p.Stalk, new Vector3(0.12f, 0.45f, 0), new Vector3(0.3f, 0.04f, 0.12f));
            return go;
        }));
    }

    /// <summary>Builds the scene into the current world; returns the number of products placed.</summary>
    public static int Build(ShowcaseSize size)
    {
        var p = new ShowcasePalette();
        var root = new GameObject("Showcase").Transform;
        // Extra crates for a scaled-up run go in columns beside the shop's own floor.
        var baseProducts = 18 * 3 + 18 + 19;
        var extraCrates = Math.Max(0, (size.Products - baseProducts + 17) / 18);
        var columns = (extraCrates + 9) / 10;
        var halfWidth = 5f + (columns + 1) / 2 * 1.7f;
        const float zNear = -6f, zFar = 8f;

        Floor(p, root, halfWidth, zNear, zFar);
        ShowcaseProps.Walls(p, root, halfWidth, zNear, zFar);
        var products = 0;
        products += ShowcaseProps.TomatoCrate(p, root, new Vector3(-3.2f, 0, 4.6f));
        products += ShowcaseProps.TomatoCrate(p, root, new Vector3(-3.2f, 0, 3.0f));
        products += ShowcaseProps.TomatoCrate(p, root, new Vector3(-3.2f, 0, 1.4f));
        products += ShowcaseProps.MilkFridge(p, root, new Vector3(0.4f, 0, 7.35f));
        products += ShowcaseProps.CanStand(p, root, new Vector3(3.1f, 0, 3.2f));
        for (var i = 0; i < extraCrates; i++)
        {
            var column = i / 10;
            var side = column % 2 == 0 ? -1f : 1f;
            var x = side * (5.9f + column / 2 * 1.7f);
            products += ShowcaseProps.TomatoCrate(p, root, new Vector3(x, 0, -4.6f + (i % 10) * 1.3f), 90f);
        }
        ShowcaseProps.Desk(p, root, new Vector3(2.6f, 0, -2.2f));
        Checkout(p, root, new Vector3(2.6f, 0, -3.4f));
        BuildZone(root, new Vector3(-2.6f, 0, -2.6f), 120);
        LoadZone(root, new Vector3(0f, 0, -4.9f));
        People(p, root, size.Characters, halfWidth);
        Lights(root);
        MainCamera(root, new Vector3(0, 0, 0.6f));
        ShowcaseHud.Build();
        return products;
    }

    // The floor is the walkable surface; the props stand on it as obstacles the walkers go round.
    static void Floor(ShowcasePalette p, Transform root, float halfWidth, float zNear, float zFar) =>
        Part(root, "Floor", Shape.Plane, p.Floor, new Vector3(0, 0, (zNear + zFar) * 0.5f), new Vector3(halfWidth * 2, 1, zFar - zNear))
            .GameObject.AddComponent<NavMeshSurface>();

    static void Checkout(ShowcasePalette p, Transform root, Vector3 at)
    {
        var ring = Part(root, "Checkout Ring", Shape.Plane, p.Checkout, at + new Vector3(0, 0.02f, 0), new Vector3(1.3f, 1, 1.3f));
        ring.GameObject.AddComponent<ShowcaseRingFill>().Ring = ring;
        var coins = Group("Coin Burst", root, at + new Vector3(0, 0.9f, 0.9f));
        coins.Transform.LocalRotation = MathX.Euler(-90f, 0f, 0f);
        var burst = coins.AddComponent<ParticleSystem>();
        burst.MaxParticles = 48;
        burst.StartColor = Color.FromHex("#FFD54F");
        burst.StartSize = 0.2f;
        burst.EndSize = 0.6f;
        burst.StartSpeed = 4.2f;
        burst.StartLifetime = 1.1f;
        burst.Gravity = 9f;
        burst.ShapeAngle = 28f;
        burst.EmissionRate = 0f;
        burst.Burst = 16;
        burst.Duration = 1.6f;
    }

    static void BuildZone(Transform root, Vector3 at, int price)
    {
        var zone = Group("Build Zone", root, at + new Vector3(0, 0.015f, 0));
        var plate = Group("Plate", zone.Transform, Vector3.Zero);
        plate.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        var back = plate.AddComponent<SpriteRenderer>();
        back.Sprite = Sprite.Of(new Texture("zone", 128, 128, new GeneratedSource("round-rect")));
        back.Color = Color.FromHex("#FFFFFF");
        back.Size = new Vector2(1.9f, 1.9f);
        var inner = Group("Inner", zone.Transform, new Vector3(0, 0.004f, 0));
        inner.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        var fill = inner.AddComponent<SpriteRenderer>();
        fill.Sprite = back.Sprite;
        fill.Color = Color.FromHex("#2E7D32");
        fill.Size = new Vector2(1.7f, 1.7f);
        var label = Group("Price", zone.Transform, new Vector3(0, 0.9f, 0));
        var text = label.AddComponent<TextMesh>();
        text.Text = "$" + price;
        text.FontSize = 0.62f;
        text.Billboard = true;
        text.Color = Color.White;
        text.Outline = Color.FromHex("#1B5E20");
        text.OutlineWidth = 0.07f;
    }

    static void LoadZone(Transform root, Vector3 at)
    {
        var zone = Group("Load Zone", root, at + new Vector3(0, 0.02f, 0));
        var line = zone.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.Loop = true;
        line.Width = 0.1f;
        line.Color = Color.FromHex("#FFC107");
        line.Points.Add(new Vector3(-1.1f, 0, -0.55f));
        line.Points.Add(new Vector3(1.1f, 0, -0.55f));
        line.Points.Add(new Vector3(1.1f, 0, 0.55f));
        line.Points.Add(new Vector3(-1.1f, 0, 0.55f));
    }

    static void People(ShowcasePalette p, Transform root, int count, float halfWidth)
    {
        // A loop round the middle aisle; each person starts somewhere else on it, at their own pace.
        Vector3[] loop =
        [
            new(-1.6f, 0, -3.6f), new(1.2f, 0, -1.0f), new(1.4f, 0, 5.6f), new(-1.7f, 0, 6.0f), new(-1.5f, 0, 0.2f),
        ];
        var wide = halfWidth > 5.5f;
        for (var i = 0; i < count; i++)
        {
            var offset = wide ? new Vector3((i % 5 - 2) * 0.9f, 0, (i / 5 % 3 - 1) * 0.5f) : Vector3.Zero;
            var points = new Vector3[loop.Length];
            for (var k = 0; k < loop.Length; k++) points[k] = loop[(k + i) % loop.Length] + offset;
            var start = Vector3.Lerp(points[^1], points[0], (i * 0.37f) % 1f);
            var walker = ShowcaseCharacter.Build(p, root, start, i);
            walker.Points = points;
            if (i == 2) WishBubble(walker.Transform);
            walker.Speed = 1.3f + (i % 4) * 0.18f;
        }
    }

    // A customer thinking of what they want: a white bubble with the product's picture in it.
    static void WishBubble(Transform character)
    {
        var bubble = Group("Wish", character, new Vector3(0, 2.15f, 0));
        var back = bubble.AddComponent<SpriteRenderer>();
        back.Sprite = Sprite.Of(new Texture("bubble", 128, 128, new GeneratedSource("circle")));
        back.Billboard = true;
        back.Size = new Vector2(0.85f, 0.85f);
        var icon = Group("Icon", bubble.Transform, Vector3.Zero).AddComponent<SpriteRenderer>();
        icon.Sprite = Sprite.Of(new Texture("tomato icon", 128, 128, new ModelPictureSource(TomatoPrefab)));
        icon.Billboard = true;
        icon.Size = new Vector2(0.62f, 0.62f);
        SpriteGroup.Join(bubble.Transform, back, icon);
    }

    static void Lights(Transform root)
    {
        var sun = Group("Sun", root, new Vector3(0, 10, 0));
        sun.Transform.Rotation = MathX.LookRotation(new Vector3(0.45f, -0.8f, 0.4f));
        sun.AddComponent<Light>();
    }

    static void MainCamera(Transform root, Vector3 target)
    {
        var go = Group("Main Camera", root, Vector3.Zero);
        go.Tag = "MainCamera";
        const float pitch = 52f, distance = 16f;
        var rotation = MathX.Euler(pitch, 0f, 0f);
        go.Transform.Rotation = rotation;
        go.Transform.Position = target - Vector3.Transform(Vector3.UnitZ, rotation) * distance;
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 40f;
    }
}
