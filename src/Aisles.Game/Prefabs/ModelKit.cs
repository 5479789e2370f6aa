namespace Aisles.Game.Prefabs;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>Builds models out of primitive shapes: one child object per visible part.</summary>
internal static class ModelKit
{
    /// <summary>An empty node: a pivot, a joint or a group of parts.</summary>
    public static GameObject Node(Transform? parent, string name, Vector3 position = default, Vector3 euler = default)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = MathX.Euler(euler);
        return go;
    }

    /// <summary>
    /// The node a product's parts hang from, scaled as a whole so the model matches the size the
    /// catalogue gives the product, while the parts keep their drawn proportions.
    /// </summary>
    public static Transform Scaled(Transform root, float scale)
    {
        var model = Node(root, "Model").Transform;
        model.LocalScale = new Vector3(scale);
        return model;
    }

    /// <summary>A visible part: a shape of the given size centred at a local position.</summary>
    public static MeshRenderer Part(Transform parent, string name, Shape shape, Vector3 position, Vector3 size, string colour,
        Vector3 euler = default, bool shadow = false) =>
        Part(parent, name, shape, position, size, Palette.Get(colour), euler, shadow);

    public static MeshRenderer Part(Transform parent, string name, Shape shape, Vector3 position, Vector3 size, Material material,
        Vector3 euler = default, bool shadow = false)
    {
        var go = Node(parent, name, position, euler);
        go.Transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.SharedMaterial = material;
        r.CastsShadow = shadow;
        return r;
    }

    public static MeshRenderer Box(Transform parent, string name, Vector3 position, Vector3 size, string colour, Vector3 euler = default) =>
        Part(parent, name, Shape.Box, position, size, colour, euler);

    /// <summary>An upright cylinder of a diameter and a height.</summary>
    public static MeshRenderer Cylinder(Transform parent, string name, Vector3 position, float diameter, float height, string colour,
        Vector3 euler = default) =>
        Part(parent, name, Shape.Cylinder, position, new Vector3(diameter, height, diameter), colour, euler);

    public static MeshRenderer Sphere(Transform parent, string name, Vector3 position, float diameter, string colour) =>
        Part(parent, name, Shape.Sphere, position, new Vector3(diameter), colour);

    /// <summary>A one-off puff of particles, ready for the code that plays it when something happens.</summary>
    public static ParticleSystem Burst(Transform parent, string name, Vector3 at, string colour,
        int count, float speed, float size, float endSize, float gravity)
    {
        var effect = Emitter(parent, name, at, colour, speed, size, endSize, gravity);
        effect.Looping = false;
        effect.EmissionRate = 0;
        effect.Burst = count;
        return effect;
    }

    /// <summary>A steady trickle of particles for as long as a state lasts, started and stopped by its owner.</summary>
    public static ParticleSystem Stream(Transform parent, string name, Vector3 at, string colour,
        float rate, float speed, float size, float endSize, float gravity)
    {
        var effect = Emitter(parent, name, at, colour, speed, size, endSize, gravity);
        effect.Looping = true;
        effect.EmissionRate = rate;
        effect.Burst = 0;
        return effect;
    }

    static ParticleSystem Emitter(Transform parent, string name, Vector3 at, string colour,
        float speed, float size, float endSize, float gravity)
    {
        var effect = Node(parent, name, at).AddComponent<ParticleSystem>();
        effect.PlayOnAwake = false;
        effect.StartColor = Color.FromHex(colour);
        effect.StartSpeed = speed;
        effect.StartSize = size;
        effect.EndSize = endSize;
        effect.Gravity = gravity;
        return effect;
    }

    /// <summary>
    /// A part fixed to a scaled part, given in the same units as its parent's own size, so that a
    /// look whose root is its main part can carry details that switch and tint along with it.
    /// </summary>
    public static MeshRenderer Detail(MeshRenderer parent, string name, Shape shape, Vector3 position, Vector3 size, Material material)
    {
        var s = parent.Transform.LocalScale;
        return Part(parent.Transform, name, shape, position / s, size / s, material);
    }
}
