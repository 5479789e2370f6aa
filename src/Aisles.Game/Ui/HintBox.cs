namespace Aisles.Game.Ui;

using System.Numerics;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// Sizes a box of one line of text to its words: as wide as the line needs, no narrower than its
/// other contents allow, and never past the screen's edge; a line too long for the screen is
/// broken in two at a space, and only a pair still too long is written smaller.
/// </summary>
public sealed class HintBox : Behaviour
{
    /// <summary>The box that grows and shrinks, pinned at its left edge.</summary>
    public RectTransform? box;
    /// <summary>The texts the box may show, one at a time, each left-aligned from <see cref="textLeft"/>.</summary>
    public List<Text> texts = new();
    /// <summary>The narrowest each text's box may be (a bar or a button under it needs its room).</summary>
    public List<float> minWidths = new();
    public float textLeft;
    public float rightPadding = 40f;
    /// <summary>The room kept free between the box and the screen's right edge.</summary>
    public float screenMargin = 40f;
    public float minFontSize = 28f;
    /// <summary>The box's width while none of its texts shows (its other faces are laid out for it).</summary>
    public float fullWidth;

    readonly List<float> _baseSizes = new();
    readonly List<int> _written = new();
    readonly List<string> _wanted = new();
    Text? _active;
    float _canvasWidth;

    /// <summary>How a line is laid out in the room it may take.</summary>
    public readonly record struct Fit(string Text, float FontSize, float Width);

    protected override void Start()
    {
        for (var i = 0; i < texts.Count; i++)
        {
            _baseSizes.Add(texts[i].FontSize);
            _written.Add(-1);
            _wanted.Add("");
        }
    }

    protected override void LateUpdate()
    {
        if (box == null) return;
        var screen = GameObject.World.Screen;
        var canvasWidth = Canvas.SizeFor(screen.Width, screen.Height).X;
        var index = ActiveIndex();
        if (index < 0)
        {
            _active = null;
            box.SizeDelta = box.SizeDelta with { X = fullWidth };
            return;
        }
        var text = texts[index];
        if (text == _active && canvasWidth == _canvasWidth && text.ContentVersion == _written[index]) return;
        // A content that is not the one written here is a new line to lay out.
        if (text.ContentVersion != _written[index]) _wanted[index] = text.Content;
        _active = text;
        _canvasWidth = canvasWidth;
        var room = canvasWidth - box.AnchoredPosition.X - screenMargin;
        var fit = Lay(TextMetrics.Service, _wanted[index], _baseSizes[index], minFontSize, room - textLeft - rightPadding);
        text.FontSize = fit.FontSize;
        text.Content = fit.Text;
        _written[index] = text.ContentVersion;
        var width = Math.Clamp(textLeft + fit.Width + rightPadding, index < minWidths.Count ? minWidths[index] : 0f, Math.Max(room, 0f));
        box.SizeDelta = box.SizeDelta with { X = width };
        var rect = text.RectTransform;
        rect.SizeDelta = rect.SizeDelta with { X = fit.Width + 4f };
    }

    int ActiveIndex()
    {
        for (var i = 0; i < texts.Count; i++)
            if (texts[i].GameObject.ActiveInHierarchy) return i;
        return -1;
    }

    /// <summary>
    /// The line as it fits <paramref name="room"/>: whole at its size if it can, else broken at the
    /// space that makes the longer half shortest, and written smaller (not below the smallest size)
    /// only if even that half is too long. Width is the widest line at the size chosen.
    /// </summary>
    public static Fit Lay(ITextMeasurer measure, string line, float size, float smallest, float room)
    {
        var whole = measure.Width(line, size);
        if (whole <= room || line.IndexOf(' ') < 0) return Shrunk(line, whole, size, smallest, room);
        var best = line;
        var bestWidth = float.MaxValue;
        for (var i = line.IndexOf(' '); i >= 0; i = line.IndexOf(' ', i + 1))
        {
            var longer = MathF.Max(measure.Width(line[..i], size), measure.Width(line[(i + 1)..], size));
            if (longer >= bestWidth) continue;
            bestWidth = longer;
            best = line[..i] + "\n" + line[(i + 1)..];
        }
        return Shrunk(best, bestWidth, size, smallest, room);
    }

    static Fit Shrunk(string text, float width, float size, float smallest, float room)
    {
        if (width <= room || width <= 0f) return new Fit(text, size, width);
        var smaller = MathF.Max(smallest, size * room / width);
        return new Fit(text, smaller, width * smaller / size);
    }
}
