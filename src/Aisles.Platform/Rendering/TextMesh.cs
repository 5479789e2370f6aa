namespace Aisles.Platform.Rendering;

using Aisles.Platform.Scene;

/// <summary>
/// Text in the scene, in bold rounded type: in the object's local X-Y plane reading along +X
/// (seen from its -Z side), or turned to face the camera when Billboard is set. Set Text only
/// when its value changes; the drawer lays the glyphs out again only then.
/// </summary>
public sealed class TextMesh : Behaviour, IRenderSlot
{
    int _slot = -1;
    readonly TextChars _text = new();

    public string Text
    {
        get => _text.Text;
        set
        {
            if (_text.Set(value)) Version++;
        }
    }

    /// <summary>What is drawn, read without making a string.</summary>
    public ReadOnlySpan<char> Chars => _text.Chars;

    /// <summary>Shows a whole number without making a string: a price counting down stays allocation-free.</summary>
    public void SetNumber(int value)
    {
        if (_text.SetNumber(value)) Version++;
    }

    /// <summary>Height of one line in world units, before the object's scale.</summary>
    public float FontSize { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public bool Billboard { get; set; }

    /// <summary>Colour of the outline around each glyph; Clear draws none.</summary>
    public Color Outline { get; set; } = Color.Clear;

    /// <summary>Outline thickness as a fraction of the font size.</summary>
    public float OutlineWidth { get; set; } = 0.06f;

    /// <summary>Bumped when the text changes.</summary>
    public int Version { get; private set; }

    /// <summary>The drawer's own cached layout of the text.</summary>
    public object? RendererHandle { get; set; }

    int IRenderSlot.RenderSlot { get => _slot; set => _slot = value; }

    protected internal override void OnEnable() => RenderSet.Of(GameObject.World).Texts.Add(this);

    protected internal override void OnDisable() => RenderSet.Of(GameObject.World).Texts.Remove(this);
}
