namespace Aisles.Platform.Ui;

using System.Numerics;
using Aisles.Platform.Rendering;

/// <summary>A line or lines of text in its rect, with an optional outline and shadow.</summary>
public sealed class Text : Graphic
{
    readonly TextChars _content = new();

    /// <summary>The text; lines break at '\n'.</summary>
    public string Content
    {
        get => _content.Text;
        set
        {
            if (_content.Set(value)) ContentVersion++;
        }
    }

    /// <summary>What is drawn, read without making a string.</summary>
    public ReadOnlySpan<char> Chars => _content.Chars;

    /// <summary>Shows a whole number without making a string: a counter that changes every frame stays allocation-free.</summary>
    public void SetNumber(int value)
    {
        if (_content.SetNumber(value)) ContentVersion++;
    }

    /// <summary>Bumped each time the content changes, so a drawer rebuilds what it caches only then.</summary>
    public int ContentVersion { get; private set; }

    /// <summary>Letter height in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool Bold { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public bool Shadow { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Shadow offset in canvas units, y up.</summary>
    public Vector2 ShadowOffset { get; set; } = new(3f, -3f);
}
