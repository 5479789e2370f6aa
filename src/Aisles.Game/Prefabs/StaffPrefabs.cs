/*
 * Assembles the worker, the cleaning robot and the litter from simple shapes, then wires their
 * behaviour components to the nodes they drive. Each public builder starts from a root of its own,
 * hangs looks, trigger zones and effects on child nodes, stores references to them in the
 * component's fields and returns the root. Worker is the largest and leans on the private helpers
 * for its overhead marker, particles and sleep sign; Robot borrows the particle helper too. Worker
 * also takes the carried box from the prefab library, so that prefab has to be obtainable when it
 * runs.
 */
namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Game.Motion;
using Aisles.Game.Staff;
using Aisles.Platform.Animation;
using Aisles.Platform.Navigation;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using static ModelKit;

/// <summary>
/// The hired help and the mess: a worker in overalls and a hi-vis vest (so no one takes it for a
/// customer or a cashier) with three stacks on its back, the round cleaning robot, and a piece of
/// litter with flies over it.
/// </summary>
internal static class StaffPrefabs
{
    public static readonly CharacterLook WorkerLook = new("#1565C0", "#0D47A1", Palette.Skin, "#4E342E", HairStyle.Short, "#FF6F00");
    const string Vest = "#FFAB00";
    const float WorkerSpeed = 1.9f;
    /// <summary>
    /// Height of the energy marker above the worker's root; the sleep dot sits lower, at 2.1, and
    /// off to one side.
    /// </summary>
    const float MarkerHeight = 2.35f;

    public static GameObject Worker(PrefabLibrary library)
    {
        var root = CharacterPrefabs.Person("Worker", WorkerLook);
        var t = root.Transform;
        // The person builder must provide a child named Model: the null check is waived here, and
        // the vest, the animator and the back joint are all reached through it.
        var model = t.Find("Model")!;
        Part(model, "Vest", Shape.Capsule, new Vector3(0, 0.84f, 0), new Vector3(0.64f, 0.56f, 0.5f), Vest);
        // Slightly wider and deeper than the vest (0.66 against 0.64, 0.52 against 0.5), so the
        // stripe shows outside it instead of being buried.
        Box(model, "Stripe", new Vector3(0, 0.86f, 0.01f), new Vector3(0.66f, 0.06f, 0.52f), "#ECEFF1");

        var agent = CharacterPrefabs.Walker(root, WorkerSpeed, trigger: true);
        var worker = root.AddComponent<Worker>();
        worker.agent = agent;
        worker.animator = model.GameObject.GetComponent<Animator>();

        // The bag node hangs on the root at the anchor's position, while rootJoint points to the
        // model's own BackAnchor node, so the bag knows the joint without being its child.
        var bagNode = Node(t, "Bag", CharacterModels.BackAnchor);
        var bag = bagNode.AddComponent<WorkerBag>();
        bag.rootJoint = model.Find("BackAnchor");
        // Half a box depth towards negative Z from the bag node: a depth of 0.4 puts the start at
        // -0.2. Tying it to BoxModel.Depth keeps the offset right if the box is resized.
        bag.boxStartPosition = Node(bagNode.Transform, "BoxStart", new Vector3(0, 0, -BoxModel.Depth / 2)).Transform;
        bag.boxTemplate = library.Get("Box");
        worker.bag = bag;

        // Two triggers lead to the same worker: this tagged sphere around its feet, and the taller
        // box below. Both carry a WorkerWakeUpCollider, but the worker keeps the node of the first
        // and the component of the second.
        var near = Node(t, "WakeUpZone");
        near.Tag = "WorkerCollider";
        var zone = near.AddComponent<SphereCollider>();
        zone.IsTrigger = true;
        zone.Radius = 1.2f;
        near.AddComponent<WorkerWakeUpCollider>().worker = worker;
        worker.wakeUpCollider = near;

        var touch = Node(t, "Touch", new Vector3(0, 0.9f, 0));
        var target = touch.AddComponent<BoxCollider>();
        target.IsTrigger = true;
        // Centred at 0.9 and 1.8 high, the box reaches from the floor to 1.8. Change the height
        // and the node's offset together, or it will sink or float.
        target.Size = new Vector3(0.9f, 1.8f, 0.9f);
        var tap = touch.AddComponent<WorkerWakeUpCollider>();
        tap.worker = worker;
        worker.wakeUpTouchCollider = tap;

        worker.iconEnergyTime = Marker(t, worker);
        worker.energyEffectParticles = Sparks(t, "EnergyEffect", "#FFEB3B", false);
        worker.boostedStateParticles = Sparks(t, "BoostedEffect", "#FF7043", true);
        Sleep(t);
        return root;
    }

    /// <summary>A lightning bolt with the boost's countdown under it, over the worker's head.</summary>
    static WorkerIconEnergy Marker(Transform parent, Worker worker)
    {
        var node = Node(parent, "EnergyIcon", new Vector3(0, MarkerHeight, 0));
        var marker = node.AddComponent<WorkerIconEnergy>();
        marker.worker = worker;
        var bolt = new Texture("Bolt", 128, 128, new GeneratedSource("bolt"));
        // The enum's order is relied on: None has to come after the real states, since its number
        // is the count of icons, and icon i stands for state i. States from BonusFull onwards get
        // the orange tint, earlier ones the yellow.
        for (var i = 0; i < (int)WorkerIconEnergy.IconState.None; i++)
        {
            var boosted = i >= (int)WorkerIconEnergy.IconState.BonusFull;
            var picture = Node(node.Transform, "Icon" + i).AddComponent<SpriteRenderer>();
            picture.Sprite = Sprite.Of(bolt);
            picture.Billboard = true;
            picture.Size = new Vector2(0.55f);
            picture.Color = Color.FromHex(boosted ? "#FF7043" : "#FFEB3B");
            // The icons share one position, so all start hidden and the marker can show one at a
            // time.
            picture.GameObject.SetActive(false);
            marker.icons.Add(picture);
        }
        marker.timeTextNormal = Timer(node.Transform, "TimeNormal", "#FFFFFF");
        marker.timeTextSleep = Timer(node.Transform, "TimeSleep", "#B0BEC5");
        return marker;
    }

    /// <summary>
    /// Both countdowns are placed at the same spot, 0.42 below the bolt, and start hidden so that
    /// they do not overlap.
    /// </summary>
    static TextMesh Timer(Transform parent, string name, string colour)
    {
        var text = Node(parent, name, new Vector3(0, -0.42f, 0)).AddComponent<TextMesh>();
        text.FontSize = 0.34f;
        text.Color = Color.FromHex(colour);
        text.Outline = Color.FromHex("#BF360C");
        text.Billboard = true;
        text.GameObject.SetActive(false);
        return text;
    }

    /// <summary>
    /// A looping effect is a steady stream of 8 particles per unit of rate; the other is a single
    /// burst of 24. Both are created 1 above the parent's origin, which suits a worker.
    /// </summary>
    static ParticleSystem Sparks(Transform parent, string name, string colour, bool looping)
    {
        var at = new Vector3(0, 1f, 0);
        return looping
            ? Stream(parent, name, at, colour, rate: 8, speed: 0.8f, size: 0.16f, endSize: 0.04f, gravity: -1f)
            : Burst(parent, name, at, colour, count: 24, speed: 3.5f, size: 0.16f, endSize: 0.04f, gravity: 5f);
    }

    /// <summary>
    /// The dot is handed to WorkerParticleSleep, whose ren field is set here; the worker itself
    /// gets no reference to it.
    /// </summary>
    static void Sleep(Transform parent)
    {
        var z = Node(parent, "Sleep", new Vector3(0.3f, 2.1f, 0));
        var text = z.AddComponent<SpriteRenderer>();
        text.Sprite = Sprite.Of(new Texture("SleepDot", 64, 64, new GeneratedSource("circle")));
        text.Billboard = true;
        text.Size = new Vector2(0.2f);
        z.AddComponent<WorkerParticleSleep>().ren = text;
    }

    /// <summary>A round floor robot: a squat drum with a dome, a bumper and a brush underneath.</summary>
    public static GameObject Robot()
    {
        var root = Node(null, "BotCleaner");
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var volume = root.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        // The trigger reaches 0.6 while the agent steers with a radius of 0.45, so the robot can
        // touch things it passes without running into them.
        volume.Radius = 0.6f;
        volume.Center = new Vector3(0, 0.3f, 0);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = 2.4f;
        agent.Radius = 0.45f;
        agent.StoppingDistance = 0.05f;

        // The visible parts hang under one node, so the component can turn or shake the look
        // without moving the agent or the trigger on the root.
        var mesh = Node(root.Transform, "Mesh").Transform;
        Cylinder(mesh, "Drum", new Vector3(0, 0.2f, 0), 0.9f, 0.28f, "#ECEFF1");
        Cylinder(mesh, "Bumper", new Vector3(0, 0.12f, 0), 0.96f, 0.1f, "#26A69A");
        Part(mesh, "Dome", Shape.Sphere, new Vector3(0, 0.36f, 0), new Vector3(0.56f, 0.26f, 0.56f), "#80CBC4");
        Sphere(mesh, "Eye", new Vector3(0, 0.36f, 0.3f), 0.12f, "#263238");
        Cylinder(mesh, "Brush", new Vector3(0.3f, 0.04f, 0.3f), 0.26f, 0.05f, "#FFB300");
        Cylinder(mesh, "Brush2", new Vector3(-0.3f, 0.04f, 0.3f), 0.26f, 0.05f, "#FFB300");

        var bot = root.AddComponent<BotCleaner>();
        bot.mesh = mesh;
        bot.agent = agent;
        bot.particles = Sparks(root.Transform, "CleanEffect", "#B3E5FC", true);
        // Sparks places the effect at height 1, far above this low machine, so it is brought down
        // to 0.2.
        bot.particles.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        return root;
    }

    /// <summary>A crumpled bag and a spill on the floor, a cloud of flies over it, and the cleaning ring.</summary>
    public static GameObject Litter()
    {
        var root = Node(null, "Garbage");
        var garbage = root.AddComponent<Garbage>();

        var look = Node(root.Transform, "Look").Transform;
        Part(look, "Spill", Shape.Cylinder, new Vector3(0, 0.01f, 0), new Vector3(1.1f, 0.02f, 0.8f), "#A1887F");
        Part(look, "Bag", Shape.Sphere, new Vector3(0.1f, 0.14f, 0.05f), new Vector3(0.38f, 0.28f, 0.34f), "#8D6E63");
        Box(look, "Peel", new Vector3(-0.25f, 0.04f, -0.1f), new Vector3(0.3f, 0.05f, 0.12f), "#FDD835", new Vector3(0, 35, 0));
        Part(look, "Can", Shape.Cylinder, new Vector3(0.3f, 0.07f, -0.2f), new Vector3(0.13f, 0.2f, 0.13f), Palette.Can, new Vector3(90, 20, 0));
        garbage.garbageTypes.Add(look);

        var flies = Node(root.Transform, "Flies", new Vector3(0, 0.7f, 0)).Transform;
        // The spinner's own Z axis stands upright, so the swarm circles over the litter.
        var swarm = Node(flies, "Swarm", Vector3.Zero, new Vector3(90, 0, 0)).Transform;
        for (var i = 0; i < 4; i++)
        {
            // Four flies a quarter turn apart on a circle of 0.25. Fly 1 is at 90 degrees, so X is
            // 0 and Y is 0.25; odd flies also get 0.15 on Z, which the tilt of the swarm turns
            // into a difference in height.
            var a = i * MathF.PI / 2;
            Sphere(swarm, "Fly" + i, new Vector3(MathF.Cos(a) * 0.25f, MathF.Sin(a) * 0.25f, (i % 2) * 0.15f), 0.07f, "#212121");
        }
        swarm.GameObject.AddComponent<Rotator>().speed = 240f;
        garbage.flies = flies;

        // Tag and collider sit together on a child, and the same collider is also given to the
        // garbage component.
        var zone = Node(root.Transform, "Trigger");
        zone.Tag = "Garbage";
        var volume = zone.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = 0.7f;
        garbage.triggerCollider = volume;

        var ring = Node(root.Transform, "CleanIcon", new Vector3(0, 1.5f, 0));
        var icon = ring.AddComponent<CleanIcon>();
        var arc = Node(ring.Transform, "Ring");
        // Only the arc is scaled. The hand is its sibling, not its child, so it keeps its own
        // proportions, and its 0.02 lift keeps it off the ring's plane.
        arc.Transform.LocalScale = new Vector3(0.8f, 1f, 0.8f);
        icon.ringRenderer = ProgressRing.Add(arc, Color.FromHex("#4CAF50"), 0f);
        var hand = Node(ring.Transform, "Hand", new Vector3(0, 0.02f, 0));
        Part(hand.Transform, "Palm", Shape.Sphere, Vector3.Zero, new Vector3(0.22f, 0.06f, 0.22f), "#FFFFFF");
        icon.handTransform = hand.Transform;
        garbage.icon = icon;
        return root;
    }
}
