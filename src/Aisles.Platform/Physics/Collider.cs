namespace Aisles.Platform.Physics;

using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

/// <summary>
/// A volume that blocks or, as a trigger, notices who enters. On the floor it is a fixture of its
/// object's Rigidbody (or a parent's), otherwise of a static body of its own that follows its transform.
/// It joins the physics world while enabled and leaves it when disabled or destroyed.
/// </summary>
public abstract class Collider : Behaviour
{
    bool _isTrigger;
    Vector3 _center;

    // Bookkeeping of the physics world.
    internal int Id;
    internal int ListIndex = -1;
    internal Rigidbody? Owner;
    internal Body? OwnBody;
    internal Fixture? Fixture; // kept while disabled, so a pooled object comes back without new Aether objects
    internal Footprint ShapePrint; // the outline the fixture's box was made for
    internal Footprint WorldPrint;
    internal Footprint LocalPrint;
    internal int SeenVersion;
    internal Vector3 SeenScale;
    internal Transform? SeenParent;
    internal List<Collider>? Nearby; // static colliders within NearbyBounds, while NearbyValid

    // Room for the zones, shelves and triggers around a till, so walking past them grows nothing.
    internal static List<Collider> NewNearby() => new(32);
    internal AABB NearbyBounds;
    internal bool NearbyValid;

    /// <summary>Triggers block nothing; they tell both sides when a body enters or leaves them.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Changed();
        }
    }

    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Changed();
        }
    }

    /// <summary>The Rigidbody this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Owner;

    internal bool InWorld;

    /// <summary>The outline's core half extents along local X and Z and its radius, for a world scale.</summary>
    internal abstract void FloorShape(Vector3 lossyScale, out float hx, out float hz, out float radius);

    /// <summary>Distance along a ray with a unit direction to where it enters the volume.</summary>
    internal abstract bool RaycastVolume(in Ray ray, out float distance);

    /// <summary>Half the height of a box around the volume, for clipping rays to where colliders are.</summary>
    internal abstract float HalfHeight(Vector3 lossyScale);

    /// <summary>Refits the fixture after a shape property changed.</summary>
    protected void Changed()
    {
        if (InWorld) GameObject.World.Physics.Registry.Fit(this);
    }

    protected internal sealed override void OnEnable() => GameObject.World.Physics.Registry.Add(this);

    protected internal sealed override void OnDisable() => GameObject.World.Physics.Registry.Remove(this);

    protected internal sealed override void OnDestroy() => GameObject.World.Physics.Registry.Release(this);

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
