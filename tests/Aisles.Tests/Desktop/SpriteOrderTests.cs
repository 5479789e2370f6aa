namespace Aisles.Tests.Desktop;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Scenes;
using Aisles.Game.Shop;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Tests.Shop;
using Aisles.Tests.Support;

/// <summary>Blended sprites are drawn farthest first, a group as one and in its own order, whatever the render list's order.</summary>
public sealed class SpriteOrderTests
{
    static readonly Texture Picture = new("SpriteOrderPicture", 8, 8, new GeneratedSource("circle"));

    static SpriteRenderer Sprite(TestWorld t, string name, Vector3 at, Transform? parent = null, float alpha = 1f, bool picture = true)
    {
        var go = t.Object(name, parent: parent);
        go.Transform.Position = at;
        var s = go.AddComponent<SpriteRenderer>();
        s.Sprite = picture ? Aisles.Platform.Rendering.Sprite.Of(Picture) : null;
        s.Color = Color.White.WithAlpha(alpha);
        return s;
    }

    static string Names(ReadOnlySpan<SpriteRenderer> sorted)
    {
        var names = new List<string>();
        foreach (var s in sorted) names.Add(s.GameObject.Name);
        return string.Join(" ", names);
    }

    // Two bubbles whose pictures sit behind their discs as seen from the eye, a loose sprite
    // between them, one fully faded and one without a picture; added in the given order.
    [Theory]
    [InlineData("farDisc farPic loose nearDisc nearPic faded blank")]
    [InlineData("nearPic blank farPic loose faded nearDisc farDisc")]
    [InlineData("faded nearDisc farPic nearPic farDisc blank loose")]
    public void GroupsSortAsOneFarthestFirstAndKeepTheirOwnOrder(string added)
    {
        using var t = new TestWorld();
        var far = t.Object("farBubble", new Vector3(0, 0, 10));
        var near = t.Object("nearBubble", new Vector3(0, 0, 5));
        var made = new Dictionary<string, Func<SpriteRenderer>>
        {
            ["farDisc"] = () => Sprite(t, "farDisc", new Vector3(0, 0, 10), far.Transform),
            ["farPic"] = () => Sprite(t, "farPic", new Vector3(0, 0.02f, 10.08f), far.Transform),
            ["nearDisc"] = () => Sprite(t, "nearDisc", new Vector3(0, 0, 5), near.Transform),
            ["nearPic"] = () => Sprite(t, "nearPic", new Vector3(0, 0.02f, 5.08f), near.Transform),
            // Farther than the near bubble's picture, nearer than the far bubble.
            ["loose"] = () => Sprite(t, "loose", new Vector3(0, 0, 7)),
            ["faded"] = () => Sprite(t, "faded", new Vector3(0, 0, 20), alpha: 0f),
            ["blank"] = () => Sprite(t, "blank", new Vector3(0, 0, 20), picture: false),
        };
        var sprites = new Dictionary<string, SpriteRenderer>();
        foreach (var name in added.Split(' ')) sprites[name] = made[name]();
        SpriteGroup.Join(far.Transform, sprites["farDisc"], sprites["farPic"]);
        SpriteGroup.Join(near.Transform, sprites["nearDisc"], sprites["nearPic"]);

        var order = new SpriteOrder();
        var set = RenderSet.Of(t.World);
        Assert.Equal("farDisc farPic loose nearDisc nearPic", Names(order.Sort(set.Sprites, Vector3.Zero)));

        // Seen from the other side the near bubble is the far one; a group still keeps its own order.
        Assert.Equal("nearDisc nearPic loose farDisc farPic", Names(order.Sort(set.Sprites, new Vector3(0, 0, 30))));

        // The list swap-removes; the order does not care.
        sprites["loose"].Enabled = false;
        Assert.Equal("farDisc farPic nearDisc nearPic", Names(order.Sort(set.Sprites, Vector3.Zero)));
    }

    [Fact]
    public void ACustomersWishDrawsOverItsBubbleWhicheverWayTheCustomerFaces()
    {
        using var f = new ShopFixture(() =>
        {
            SceneParts.MainCamera(Vector3.Zero);
            UiRoot.Build();
        });
        var order = new SpriteOrder();
        foreach (var yaw in new[] { 0f, 90f, 180f, 270f })
        {
            var visitor = f.T.World.Prefabs.Get("Visitor")!.Instantiate<Visitor>(Vector3.Zero, Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0, 0));
            var icon = visitor.icon!;
            icon.Init();
            icon.SetProductState(true, ProductsList.Instance.GetDataByType(ProductType.Tomato)!.IconTexture!);
            f.T.Run(0.5f);
            var disc = icon.Transform.Find("Bubble")!.GetComponent<SpriteRenderer>()!;
            var wish = icon.productRenderer!;
            // Eyes on both sides: one of them sees the picture behind its disc.
            foreach (var eye in new[] { new Vector3(0, 6, 8), new Vector3(0, 6, -8), new Vector3(8, 6, 0), new Vector3(-8, 6, 0) })
            {
                var sorted = order.Sort(RenderSet.Of(f.T.World).Sprites, eye).ToArray();
                Assert.True(Array.IndexOf(sorted, disc) >= 0 && Array.IndexOf(sorted, disc) < Array.IndexOf(sorted, wish), $"yaw {yaw}, eye {eye}");
            }
            GameObject.Destroy(visitor.GameObject);
            f.T.Step();
        }
    }
}
