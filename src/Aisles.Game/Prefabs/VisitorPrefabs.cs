namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Shop;
using Aisles.Platform.Animation;
using Aisles.Platform.Navigation;
using Aisles.Platform.Physics;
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

    static int _nextLook;

    public static GameObject Visitor()
    {
        var looks = CharacterModels.Customers;
        var root = CharacterPrefabs.Person("Visitor", looks[_nextLook++ % looks.Length]);
        var t = root.Transform;
        var model = t.Find("Model")!;

        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.7f;
        capsule.Center = new Vector3(0, 0.85f, 0);

        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = WalkSpeed;
        agent.Radius = 0.3f;
        agent.StoppingDistance = 0.05f;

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
        var bubble = Node(node.Transform, "Bubble");
        var back = bubble.AddComponent<SpriteRenderer>();
        back.Sprite = Sprite.Of(new Texture("Bubble", 128, 128, new GeneratedSource("circle")));
        back.Billboard = true;
        back.Size = new Vector2(0.8f);
        var picture = Node(bubble.Transform, "Product", new Vector3(0, 0.02f, -0.08f)).AddComponent<SpriteRenderer>();
        picture.Billboard = true;
        picture.Size = new Vector2(0.6f);
        icon.bubble = bubble.Transform;
        icon.productRenderer = picture;

        var mark = Node(node.Transform, "Exclamation", new Vector3(0.45f, 0.25f, 0));
        var text = mark.AddComponent<TextMesh>();
        text.Text = "!";
        text.FontSize = 0.7f;
        text.Color = Color.FromHex("#FB8C00");
        text.Outline = Color.FromHex("#FFFFFF");
        text.Billboard = true;
        icon.exclamation = mark.Transform;

        var mud = Node(node.Transform, "Mud", new Vector3(-0.45f, 0.25f, 0));
        var face = mud.AddComponent<TextMesh>();
        face.Text = ":(";
        face.FontSize = 0.55f;
        face.Color = Color.FromHex("#6D4C41");
        face.Outline = Color.FromHex("#FFFFFF");
        face.Billboard = true;
        icon.mud = mud.Transform;
        return icon;
    }
}
