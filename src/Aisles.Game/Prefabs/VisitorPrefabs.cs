namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Shop;
using Aisles.Platform;
using Aisles.Platform.Animation;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>
/// A customer: one of the customer looks in turn, walked by a navigation agent, with its hands to
/// carry what it takes and a bubble over its head. Its body is kinematic, so triggers see it while
/// it pushes no one.
/// </summary>
internal static class VisitorPrefabs
{
    const float WalkSpeed = 2.6f;
    const float BubbleHeight = 2.25f;

    // Each world hands out the looks in turn from the first.
    sealed class Looks
    {
        public int Next;
    }

    public static GameObject Visitor()
    {
        var looks = CharacterModels.Customers;
        var root = CharacterPrefabs.Person("Visitor", looks[World.Current.Services.GetOrAdd<Looks>().Next++ % looks.Length]);
        var t = root.Transform;
        var model = t.Find("Model")!;

        var agent = CharacterPrefabs.Walker(root, WalkSpeed, trigger: false);
        var visitor = root.AddComponent<Visitor>();
        visitor.agent = agent;
        visitor.animator = model.GameObject.GetComponent<Animator>();
        visitor.productTarget = model.Find("FrontAnchor");
        visitor.icon = Icon(t);
        visitor.hat = TraderPrefabs.Hat(model.Find("Head")!);
        return root;
    }

    static VisitorIcon Icon(Transform parent)
    {
        var node = Node(parent, "Icon", new Vector3(0, BubbleHeight, 0));
        var icon = node.AddComponent<VisitorIcon>();
        var back = Node(node.Transform, "Bubble").AddComponent<SpriteRenderer>();
        back.Sprite = Sprite.Of(new Texture("Bubble", 128, 128, new GeneratedSource("circle")));
        back.Billboard = true;
        back.Size = new Vector2(0.8f);

        var picture = Node(node.Transform, "Product", new Vector3(0, 0.02f, -0.08f));
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Billboard = true;
        sprite.Size = new Vector2(0.6f);
        SpriteGroup.Join(node.Transform, back, sprite);
        icon.iconObject = picture;
        icon.productRenderer = sprite;

        icon.exclamationObject = Mark(node.Transform, "Exclamation", "!", 0.7f, "#FB8C00");
        icon.moodObject = Mark(node.Transform, "Mood", ":(", 0.45f, "#6D4C41");
        icon.notifyIconTemplate = World.Current.Prefabs.Get("NotifyIcon");
        return icon;
    }

    static GameObject Mark(Transform parent, string name, string glyphs, float size, string colour)
    {
        var mark = Node(parent, name, new Vector3(0, 0.02f, -0.08f));
        var text = mark.AddComponent<TextMesh>();
        text.Text = glyphs;
        text.FontSize = size;
        text.Color = Color.FromHex(colour);
        text.Outline = Color.FromHex("#FFFFFF");
        text.Billboard = true;
        return mark;
    }
}
