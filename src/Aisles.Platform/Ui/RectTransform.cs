namespace Aisles.Platform.Ui;

using System.Numerics;
using Aisles.Platform.Scene;

/// <summary>
/// The rectangle of a UI object inside its parent's: anchors in the parent's normalised rect, a
/// pivot in its own, a position of the pivot from the anchors and a size beyond the anchors'
/// span. Hierarchy, scale (X, Y) and rotation (Z) come from the object's Transform; its position
/// does not. Units are canvas units, y up. The layout is cached and rebuilt when this object,
/// an ancestor or the screen changes.
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 _anchorMin = new(0.5f);
    Vector2 _anchorMax = new(0.5f);
    Vector2 _pivot = new(0.5f);
    Vector2 _anchoredPosition;
    Vector2 _sizeDelta = new(100f);
    int _version;

    bool _valid;
    int _cachedVersion, _cachedTransformVersion, _cachedParentStamp, _cachedScreenWidth, _cachedScreenHeight;
    RectTransform? _cachedParent;
    int _stamp;
    Rect _localRect;
    Rect _rect;
    Matrix3x2 _localToCanvas;
    Matrix3x2 _canvasToLocal;
    bool _invertible;

    /// <summary>The object's rect transform, added if it has none.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the point the anchors and pivot give in the parent.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>The size beyond the span between the anchors: the size itself when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>The rect in its own units around its pivot, before scale and rotation.</summary>
    public Rect LocalRect
    {
        get
        {
            Validate();
            return _localRect;
        }
    }

    public Vector2 Size => LocalRect.Size;

    /// <summary>The bounds on the canvas, in canvas units from its bottom-left, scale and rotation included.</summary>
    public Rect Rect
    {
        get
        {
            Validate();
            return _rect;
        }
    }

    /// <summary>Maps a point relative to the pivot, in local units, to canvas units.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            Validate();
            return _localToCanvas;
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parent = ParentSize();
        var d = _sizeDelta;
        if (axis == RectAxis.Horizontal) d.X = size - parent.X * (_anchorMax.X - _anchorMin.X);
        else d.Y = size - parent.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>Writes the four corners in canvas units: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Needs room for four corners", nameof(corners));
        Validate();
        var r = _localRect;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), _localToCanvas);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), _localToCanvas);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), _localToCanvas);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), _localToCanvas);
    }

    /// <summary>Whether a point in canvas units falls inside the rect as drawn (scaled and rotated).</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        Validate();
        return _invertible && _localRect.Contains(Vector2.Transform(canvasPoint, _canvasToLocal));
    }

    /// <summary>A canvas point in this rect's local units, relative to its pivot.</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint)
    {
        Validate();
        return Vector2.Transform(canvasPoint, _canvasToLocal);
    }

    void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        _version++;
    }

    RectTransform? ParentRectTransform() => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    Vector2 ParentSize()
    {
        var parent = ParentRectTransform();
        return parent != null ? parent.Size : Canvas.SizeFor(GameObject.World.Screen.Width, GameObject.World.Screen.Height);
    }

    void Validate()
    {
        var parent = ParentRectTransform();
        var parentStamp = 0;
        if (parent != null)
        {
            parent.Validate();
            parentStamp = parent._stamp;
        }
        var screen = GameObject.World.Screen;
        var transformVersion = Transform.Version;
        if (_valid && _cachedVersion == _version && _cachedTransformVersion == transformVersion && _cachedParent == parent &&
            _cachedParentStamp == parentStamp && _cachedScreenWidth == screen.Width && _cachedScreenHeight == screen.Height)
            return;
        Recompute(parent, screen);
        _valid = true;
        _cachedVersion = _version;
        _cachedTransformVersion = transformVersion;
        _cachedParent = parent;
        _cachedParentStamp = parentStamp;
        _cachedScreenWidth = screen.Width;
        _cachedScreenHeight = screen.Height;
        _stamp++;
    }

    void Recompute(RectTransform? parent, ScreenState screen)
    {
        Rect p;
        if (parent != null) p = parent._localRect;
        else
        {
            var canvas = Canvas.SizeFor(screen.Width, screen.Height);
            p = new Rect(0f, 0f, canvas.X, canvas.Y);
        }
        var anchorLow = p.Min + p.Size * _anchorMin;
        var anchorHigh = p.Min + p.Size * _anchorMax;
        var span = anchorHigh - anchorLow;
        var size = span + _sizeDelta;
        var pivotInParent = anchorLow + span * _pivot + _anchoredPosition;
        _localRect = new Rect(-size.X * _pivot.X, -size.Y * _pivot.Y, size.X, size.Y);

        var t = Transform;
        var scale = t.LocalScale;
        var rotation = t.LocalEulerAngles.Z;
        var local = Matrix3x2.CreateScale(scale.X, scale.Y);
        if (rotation != 0f) local *= Matrix3x2.CreateRotation(rotation * MathX.Deg2Rad);
        local *= Matrix3x2.CreateTranslation(pivotInParent);
        _localToCanvas = parent != null ? local * parent._localToCanvas : local;
        _invertible = Matrix3x2.Invert(_localToCanvas, out _canvasToLocal);

        var r = _localRect;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), _localToCanvas);
        var b = Vector2.Transform(new Vector2(r.X, r.YMax), _localToCanvas);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), _localToCanvas);
        var d = Vector2.Transform(new Vector2(r.XMax, r.Y), _localToCanvas);
        _rect = Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
