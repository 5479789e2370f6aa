namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Player;
using Aisles.Platform;
using Aisles.Platform.Animation;
using Aisles.Platform.Navigation;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using static ModelKit;
using Aisles.Game.Products;

/// <summary>
/// People with their moving parts: an animator driving the limbs, and for the avatar a body that
/// impulses push against drag, a stack of boxes on its back, a stack of notes in its hands and a
/// burst of stars for when it can carry more.
/// </summary>
internal static class CharacterPrefabs
{
    /// <summary>With an impulse of 60 per second, this drag settles the run at 60 / (mass x drag) = 5 units per second.</summary>
    const float AvatarMass = 1f;
    const float AvatarDrag = 12f;
    const float MoneyStackScale = 0.3f;
    const int NotesPassingThrough = 4;

    public static GameObject Person(string name, CharacterLook look)
    {
        var root = CharacterModels.Build(name, look);
        Animate(root.Transform.Find("Model")!);
        return root;
    }

    /// <summary>
    /// Legs for someone the navigation walks: a kinematic body, so triggers see it while it pushes
    /// no one, a capsule the height of a person, and the agent that steers it.
    /// </summary>
    public static NavMeshAgent Walker(GameObject root, float speed, bool trigger)
    {
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = trigger;
        capsule.Radius = 0.3f;
        capsule.Height = 1.7f;
        capsule.Center = new Vector3(0, 0.85f, 0);

        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = speed;
        agent.Radius = 0.3f;
        agent.StoppingDistance = 0.05f;
        return agent;
    }

    static Animator Animate(Transform model)
    {
        var animator = model.GameObject.AddComponent<Animator>();
        var motion = model.GameObject.AddComponent<CharacterMotion>();
        motion.animator = animator;
        motion.armLeft = model.Find("ArmLeft");
        motion.armRight = model.Find("ArmRight");
        motion.legLeft = model.Find("LegLeft");
        motion.legRight = model.Find("LegRight");
        motion.back = model.Find("BackAnchor");
        motion.body = model.Find("Body");
        return animator;
    }

    public static GameObject Avatar(PrefabLibrary library)
    {
        var root = CharacterModels.Build("Avatar", CharacterModels.Avatar);
        root.Tag = "Player";
        var t = root.Transform;
        var model = t.Find("Model")!;

        var body = root.AddComponent<Rigidbody>();
        body.Mass = AvatarMass;
        body.Drag = AvatarDrag;
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.34f;
        capsule.Height = 1.7f;
        capsule.Center = new Vector3(0, 0.85f, 0);

        var player = root.AddComponent<PlayerController>();
        player.rigidbody = body;
        player.avatarTransform = model;
        player.animator = Animate(model);

        var bagNode = Node(t, "Bag", CharacterModels.BackAnchor);
        var bag = bagNode.AddComponent<Bag>();
        bag.rootJoint = model.Find("BackAnchor");
        bag.boxStartPosition = Node(bagNode.Transform, "BoxStart", new Vector3(0, 0, -BoxModel.Depth / 2)).Transform;
        bag.boxTemplate = library.Get("Box");
        player.bag = bag;

        var moneyNode = Node(t, "MoneyBag", CharacterModels.FrontAnchor, new Vector3(0, 180, 0));
        moneyNode.Transform.LocalScale = new Vector3(MoneyStackScale);
        var money = moneyNode.AddComponent<MoneyBag>();
        money.rootJoint = model.Find("FrontAnchor");
        player.moneyBag = money;

        var effect = Burst(t, "UpgradeEffect", new Vector3(0, 1f, 0), "#FFD54F",
            count: 30, speed: 4f, size: 0.25f, endSize: 0.05f, gravity: 6f);
        effect.Sprite = Sprite.Of(new Texture("Star", 64, 64, new GeneratedSource("star")));
        player.upgradeEffectParticles = effect;
        // A note paid into a zone leaves from the avatar: room for a few, so paying makes no garbage.
        t.EnsureChildCapacity(t.ChildCount + NotesPassingThrough);
        return root;
    }
}
