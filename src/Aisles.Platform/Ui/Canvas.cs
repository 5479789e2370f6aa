namespace Aisles.Platform.Ui;

using System.Numerics;
using Aisles.Platform.Scene;

/// <summary>
/// A screen-space overlay on a root object. It is <see cref="ReferenceWidth"/> units wide and as
/// tall as the window's aspect makes it; units run from the bottom-left, y up, like screen
/// pixels. Canvases draw and take the pointer by <see cref="SortOrder"/>, higher on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1536f;

    int _sortOrder;

    internal int EnableSerial;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            GameObject.World.Ui.CanvasOrderChanged();
        }
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor => (float)Math.Max(1, GameObject.World.Screen.Width) / ReferenceWidth;

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            var s = GameObject.World.Screen;
            return new Vector2(ReferenceWidth, ReferenceWidth * Math.Max(1, s.Height) / Math.Max(1, s.Width));
        }
    }

    /// <summary>The root rect, stretched over the whole canvas.</summary>
    public RectTransform RectTransform => RectTransform.Of(GameObject);

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * ScaleFactor;

    protected internal override void Awake()
    {
        var rt = RectTransform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }

    protected internal override void OnEnable() => GameObject.World.Ui.AddCanvas(this);

    protected internal override void OnDisable() => GameObject.World.Ui.RemoveCanvas(this);
}
