namespace Aisles.Platform.Rendering;

using Aisles.Platform.Scene;

/// <summary>
/// The scene's directional light, shining along its object's forward (+Z), and the ambient fill.
/// The drawer uses the first live one; without any it uses the defaults below.
/// </summary>
public sealed class Light : Behaviour, IRenderSlot
{
    int _slot = -1;

    /// <summary>A warm white.</summary>
    public static readonly Color DefaultColor = Color.FromHex("#FFE9CC");

    /// <summary>A cool fill, so nothing in shade goes dark.</summary>
    public static readonly Color DefaultAmbient = Color.FromHex("#A9B8D6");

    public Color Color { get; set; } = DefaultColor;

    public float Intensity { get; set; } = 1f;

    public Color Ambient { get; set; } = DefaultAmbient;

    int IRenderSlot.RenderSlot { get => _slot; set => _slot = value; }

    protected internal override void OnEnable() => RenderSet.Of(GameObject.World).Lights.Add(this);

    protected internal override void OnDisable() => RenderSet.Of(GameObject.World).Lights.Remove(this);
}
