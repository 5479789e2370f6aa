namespace Aisles.Tests.Physics;

using System.Numerics;
using Aisles.Platform.Physics;
using Aisles.Platform.Scene;
using Aisles.Tests.Support;

/// <summary>Small builders for physics fixtures: walls, zones and bodies on the floor.</summary>
internal static class PhysicsScene
{
    public static BoxCollider Box(this TestWorld t, string name, Vector3 position, Vector3 size, bool trigger = false, string tag = "Untagged", float yaw = 0f) =>
        t.World.Build(() =>
        {
            var go = t.Object(name, position);
            go.Tag = tag;
            go.Transform.Rotation = Aisles.Platform.MathX.Euler(0f, yaw, 0f);
            var box = go.AddComponent<BoxCollider>();
            box.Size = size;
            box.IsTrigger = trigger;
            return box;
        });

    /// <summary>A character-like body: an upright capsule with a Rigidbody that does not turn from contacts.</summary>
    public static Rigidbody Body(this TestWorld t, string name, Vector3 position, float radius = 0.5f, bool kinematic = false, string tag = "Untagged", float drag = 0f) =>
        t.World.Build(() =>
        {
            var go = t.Object(name, position);
            go.Tag = tag;
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.Radius = radius;
            capsule.Height = 2f;
            capsule.Center = new Vector3(0f, 1f, 0f);
            var rb = go.AddComponent<Rigidbody>();
            rb.IsKinematic = kinematic;
            rb.Drag = drag;
            rb.Constraints = RigidbodyConstraints.FreezeRotation;
            return rb;
        });
}

/// <summary>Writes down every trigger notice its object gets, with the other side's tag.</summary>
internal sealed class TriggerLog : Behaviour
{
    public readonly List<string> Notices = new();

    protected internal override void OnTriggerEnter(Collider other) => Notices.Add("enter " + other.Tag);

    protected internal override void OnTriggerExit(Collider other) => Notices.Add("exit " + other.Tag);
}
