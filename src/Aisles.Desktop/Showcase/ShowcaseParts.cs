/*
 * Creates the scene objects that the showcase is assembled from: Group makes an empty parent to
 * hang things on, and Part makes a child with a mesh. Positions, scale and yaw are local, so
 * moving or turning a group carries its parts along.
 */
namespace Aisles.Desktop.Showcase;

using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>Small builders the showcase pieces are made of.</summary>
public static class ShowcaseParts
{
    public static GameObject Group(string name, Transform? parent, Vector3 position, float yaw = 0f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        // Yaw is in degrees about the vertical axis; at zero the new object's rotation is left
        // untouched.
        if (yaw != 0f) go.Transform.LocalRotation = Aisles.Platform.MathX.Euler(0f, yaw, 0f);
        return go;
    }

    public static MeshRenderer Part(Transform parent, string name, Shape shape, Material material, Vector3 position, Vector3 scale, bool shadow = false)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.SharedMaterial = material;
        r.CastsShadow = shadow;
        return r;
    }
}
