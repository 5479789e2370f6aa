namespace Aisles.Platform.Rendering;

using System.Numerics;
using Aisles.Platform.Scene;

/// <summary>A ribbon through a list of points, turned to face the camera.</summary>
public sealed class LineRenderer : Behaviour, IRenderSlot
{
    int _slot = -1;

    /// <summary>The points in order; in world space, or in the object's local space when UseWorldSpace is off.</summary>
    public List<Vector3> Points { get; } = new();

    /// <summary>Width in world units.</summary>
    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public bool UseWorldSpace { get; set; } = true;

    int IRenderSlot.RenderSlot { get => _slot; set => _slot = value; }

    protected internal override void OnEnable() => RenderSet.Of(GameObject.World).Lines.Add(this);

    protected internal override void OnDisable() => RenderSet.Of(GameObject.World).Lines.Remove(this);
}
