/*
 * Draws cached lines of text through raylib. Draw gets a text's Entry from Get, which re-encodes
 * and measures the lines only when the content version or the font texture has changed, then
 * places each line by the alignment. Widths are stored per unit of font size, so a new size needs
 * no new measuring. Get stamps each entry with the current frame, and EndFrame advances that count
 * and now and then drops entries that are destroyed or long undrawn.
 */
namespace Aisles.Desktop.Ui;

using System.Numerics;
using System.Text;
using Aisles.Platform.Rendering;
using Aisles.Platform.Ui;
using Raylib_cs;
using RColor = Raylib_cs.Color;

/// <summary>
/// Draws texts in their own frame (origin at the rect's top-left, y down, canvas units).
/// Each text's lines are kept as native-ready UTF-8 with their measured widths and rebuilt
/// only when its content changes, so drawing passes no managed string to raylib.
/// </summary>
internal sealed unsafe class TextPainter
{
    const float LineSpacing = 1.15f;
    const float BoldOffset = 0.03f;
    /// <summary>
    /// Both the gap between sweeps and the age limit. An entry last drawn at frame 599 is 601
    /// frames old at the sweep of frame 1200 and goes then; one drawn at 600 stays until 1800.
    /// </summary>
    const int SweepFrames = 600;

    sealed class Entry
    {
        /// <summary>
        /// Matches no version of 0 or more, so a new entry is built on its first use.
        /// </summary>
        public int Version = -1;
        public uint FontId;
        public byte[][] Lines = [];

        /// <summary>Line widths per unit of font size.</summary>
        public float[] Widths = [];

        public int SeenFrame;
    }

    /// <summary>
    /// Diagonals are scaled to length 1, so all eight outline copies lie at the same distance from
    /// the text.
    /// </summary>
    static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    readonly Dictionary<Text, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly List<Text> _stale = new();
    int _frame;

    /// <summary>
    /// The alpha goes into the shadow and outline only; the main colour is drawn as passed.
    /// </summary>
    public void Draw(Text text, Font font, float width, float height, RColor color, float alpha)
    {
        var entry = Get(text, font);
        var size = text.FontSize;
        if (size <= 0f) return;
        var lineHeight = size * LineSpacing;
        // The last line adds only its size, without spacing: three lines at size 20 take 2 * 23 +
        // 20 = 66.
        var blockHeight = lineHeight * (entry.Lines.Length - 1) + size;
        var (ax, ay) = Fractions(text.Alignment);
        // Goes negative when the block is taller than the rect, so a middle-aligned block of 66 in
        // a height of 50 starts at -8 and overflows evenly.
        var top = (height - blockHeight) * ay;
        var shadow = UiColor.ToRaylib(text.ShadowColor, alpha);
        var outline = UiColor.ToRaylib(text.OutlineColor, alpha);
        for (var i = 0; i < entry.Lines.Length; i++)
        {
            var position = new Vector2((width - entry.Widths[i] * size) * ax, top + i * lineHeight);
            fixed (byte* line = entry.Lines[i])
            {
                var s = (sbyte*)line;
                // Shadow, outline and text are drawn in that order because later draws cover
                // earlier ones. The shadow's y is negated as this frame has y down.
                if (text.Shadow && shadow.A > 0)
                    Raylib.DrawTextEx(font, s, position + new Vector2(text.ShadowOffset.X, -text.ShadowOffset.Y), size, 0f, shadow);
                if (text.OutlineWidth > 0f && outline.A > 0)
                    for (var d = 0; d < OutlineDirections.Length; d++)
                        Raylib.DrawTextEx(font, s, position + OutlineDirections[d] * text.OutlineWidth, size, 0f, outline);
                Raylib.DrawTextEx(font, s, position, size, 0f, color);
                if (text.Bold) Raylib.DrawTextEx(font, s, position + new Vector2(size * BoldOffset, 0f), size, 0f, color);
            }
        }
    }

    /// <summary>Forgets the texts that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % SweepFrames != 0) return;
        foreach (var (text, entry) in _entries)
            if (text.IsDestroyed || _frame - entry.SeenFrame > SweepFrames) _stale.Add(text);
        for (var i = 0; i < _stale.Count; i++) _entries.Remove(_stale[i]);
        _stale.Clear();
    }

    Entry Get(Text text, Font font)
    {
        if (!_entries.TryGetValue(text, out var entry))
        {
            entry = new Entry();
            _entries[text] = entry;
        }
        entry.SeenFrame = _frame;
        if (entry.Version == text.ContentVersion && entry.FontId == font.Texture.Id) return entry;
        entry.Version = text.ContentVersion;
        entry.FontId = font.Texture.Id;
        var chars = text.Chars;
        var count = chars.Count('\n') + 1;
        if (entry.Lines.Length != count)
        {
            // The new slots are null until the loop below gives each its buffer.
            entry.Lines = new byte[count][];
            entry.Widths = new float[count];
        }
        var baseSize = Math.Max(1, font.BaseSize);
        for (var i = 0; i < count; i++)
        {
            var end = chars.IndexOf('\n');
            var line = (end < 0 ? chars : chars[..end]).TrimEnd('\r');
            if (end >= 0) chars = chars[(end + 1)..];
            // A line's bytes are rewritten in place when they fit, so a changing number costs nothing.
            var length = Encoding.UTF8.GetByteCount(line);
            var bytes = entry.Lines[i];
            // The buffer must be longer than the text to leave room for the closing zero: 15 bytes
            // fit in 16, but 16 need 17.
            if (bytes == null || bytes.Length <= length) entry.Lines[i] = bytes = new byte[Math.Max(16, length + 1)];
            Encoding.UTF8.GetBytes(line, bytes);
            // Ends the string for raylib and hides what a longer earlier line left behind it.
            bytes[length] = 0;
            fixed (byte* p = bytes) entry.Widths[i] = Raylib.MeasureTextEx(font, (sbyte*)p, baseSize, 0f).X / baseSize;
        }
        return entry;
    }

    static (float x, float y) Fractions(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => (0f, 0f),
        TextAnchor.UpperCenter => (0.5f, 0f),
        TextAnchor.UpperRight => (1f, 0f),
        TextAnchor.MiddleLeft => (0f, 0.5f),
        TextAnchor.MiddleRight => (1f, 0.5f),
        TextAnchor.LowerLeft => (0f, 1f),
        TextAnchor.LowerCenter => (0.5f, 1f),
        TextAnchor.LowerRight => (1f, 1f),
        _ => (0.5f, 0.5f),
    };
}
