namespace Aisles.Platform.Ui;

using System.Numerics;
using Aisles.Platform.Scene;

/// <summary>
/// A screen-space overlay on a root object. A portrait window of the reference shape or taller is
/// <see cref="ReferenceWidth"/> units wide, a squatter one <see cref="ReferenceHeight"/> units tall;
/// a landscape window is <see cref="ReferenceWidth"/> units tall, so turning a window on its side
/// keeps the UI the size it had against the shorter side. Units run from
/// the bottom-left, y up, like screen pixels. Canvases draw and take the pointer by
/// <see cref="SortOrder"/>, higher on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1536f;
    public const float ReferenceHeight = 2048f;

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
    public float ScaleFactor => ScaleFor(GameObject.World.Screen.Width, GameObject.World.Screen.Height);

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 Size => SizeFor(GameObject.World.Screen.Width, GameObject.World.Screen.Height);

    /// <summary>The player's own size for the screens, on top of the fit to the window (1 is as fitted).</summary>
    public static float UserScale
    {
        get => World.CurrentOrNull?.Ui.UserScale ?? 1f;
        set => World.Current.Ui.UserScale = value;
    }

    /// <summary>Window pixels per canvas unit for a window of this size.</summary>
    public static float ScaleFor(int width, int height)
    {
        float w = Math.Max(1, width), h = Math.Max(1, height);
        var fit = w > h ? MathF.Min(h / ReferenceWidth, w / ReferenceHeight) : MathF.Min(w / ReferenceWidth, h / ReferenceHeight);
        return fit * UserScale;
    }

    /// <summary>The canvas size in canvas units for a window of this size.</summary>
    public static Vector2 SizeFor(int width, int height) => new Vector2(Math.Max(1, width), Math.Max(1, height)) / ScaleFor(width, height);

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
