namespace Aisles.Platform.Rendering;

using System.Numerics;
using Aisles.Platform.Scene;

/// <summary>
/// A flat picture in the scene, centred on its object: in the object's local X-Y plane (seen from
/// its -Z side, like a sign), or turned to face the camera when Billboard is set.
/// </summary>
public sealed class SpriteRenderer : Behaviour, IRenderSlot
{
    int _slot = -1;

    public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied with the picture; alpha fades it.</summary>
    public Color Color { get; set; } = Color.White;

    public bool Billboard { get; set; }

    /// <summary>Width and height in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The group this sprite sorts with, if any, and its place in the group's drawing order.</summary>
    public SpriteGroup? Group { get; internal set; }

    public int GroupOrder { get; internal set; }

    int IRenderSlot.RenderSlot { get => _slot; set => _slot = value; }

    protected internal override void OnEnable() => RenderSet.Of(GameObject.World).Sprites.Add(this);

    protected internal override void OnDisable() => RenderSet.Of(GameObject.World).Sprites.Remove(this);
}
