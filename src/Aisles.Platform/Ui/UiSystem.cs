namespace Aisles.Platform.Ui;

using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>
/// Routes the pointer (touch 0) to canvases and to scene objects under it. A press goes to the
/// topmost UI element under the pointer, or, when it misses the UI, to the scene object the
/// <see cref="SceneRaycaster"/> finds; that object's behaviours get down, up and exit notices.
/// Buttons click when released over the button they were pressed on.
/// </summary>
public sealed class UiSystem
{
    enum Notice
    {
        Down,
        Up,
        Exit,
    }

    readonly World _world;
    readonly List<Canvas> _canvases = new(8);
    readonly List<Behaviour> _receivers = new(8);
    bool _orderDirty;
    int _canvasSerial;

    GameObject? _pressed;
    Button? _pressedButton;
    Button? _hoveredButton;
    bool _pressOnUi;
    bool _pressInside;

    internal UiSystem(World world) => _world = world;

    /// <summary>Finds scene objects under the pointer; without one, presses off the UI go nowhere.</summary>
    public IPointerRaycaster? SceneRaycaster { get; set; }

    /// <summary>
    /// Whether touch 0 is over a UI element: for the whole of a press (and its release frame),
    /// whether the press began on one; otherwise whether the pointer hovers one.
    /// </summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>The object that receives the current press's notices, on the UI or in the scene.</summary>
    public GameObject? PressedObject => _pressed;

    /// <summary>Enabled canvases, lowest sort order first (ties: first enabled first). Canvases below another object are not drawn.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (_orderDirty) SortCanvases();
            return _canvases;
        }
    }

    public bool IsPointerOverUiElement(Vector2 screenPosition) => RaycastUi(screenPosition) != null;

    /// <summary>The topmost graphic that takes the pointer at a screen position (pixels from the bottom-left).</summary>
    public Graphic? RaycastUi(Vector2 screenPosition)
    {
        var canvases = Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (canvas.Transform.Parent != null) continue;
            var hit = HitNode(canvas.Transform, canvas.ScreenToCanvas(screenPosition));
            if (hit != null) return hit;
        }
        return null;
    }

    internal void Update()
    {
        var input = _world.Input;
        var position = input.PointerPosition;
        var hit = RaycastUi(position);
        var hitObject = hit != null ? HandlerOf(hit.GameObject) : null;
        var hitButton = hit != null ? ButtonOf(hit.GameObject) : null;

        if (input.GetPointerDown()) BeginPress(position, hit != null, hitObject, hitButton);
        else if (input.GetPointer()) TrackPress(position, hitObject);
        else if (input.GetPointerUp()) EndPress(position, hitObject, hitButton);

        var pressing = input.GetPointer();
        SetHovered(!pressing ? hitButton : hitButton != null && hitButton == _pressedButton ? hitButton : null);
        IsPointerOverUi = pressing || input.GetPointerUp() ? _pressOnUi : hit != null;
    }

    internal void AddCanvas(Canvas canvas)
    {
        canvas.EnableSerial = ++_canvasSerial;
        _canvases.Add(canvas);
        _orderDirty = true;
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void CanvasOrderChanged() => _orderDirty = true;

    void BeginPress(Vector2 position, bool overUi, GameObject? hitObject, Button? hitButton)
    {
        _pressOnUi = overUi;
        _pressInside = true;
        _pressed = overUi ? hitObject : SceneHit(position);
        _pressedButton = overUi && hitButton is { IsInteractable: true } ? hitButton : null;
        if (_pressedButton != null) _pressedButton.Pressed = true;
        if (_pressed != null) Send(_pressed, Notice.Down);
    }

    void TrackPress(Vector2 position, GameObject? hitObject)
    {
        if (_pressed == null) return;
        if (!Alive(_pressed))
        {
            _pressed = null;
            return;
        }
        var over = IsOverPressed(position, hitObject, _pressed);
        if (_pressInside && !over)
        {
            _pressInside = false;
            Send(_pressed, Notice.Exit);
        }
        else if (over) _pressInside = true;
    }

    void EndPress(Vector2 position, GameObject? hitObject, Button? hitButton)
    {
        var pressed = _pressed;
        var button = _pressedButton;
        var wasInside = _pressInside;
        _pressed = null;
        _pressedButton = null;
        if (button != null) button.Pressed = false;
        if (pressed != null && Alive(pressed))
        {
            var over = IsOverPressed(position, hitObject, pressed);
            Send(pressed, Notice.Up);
            if (wasInside && !over) Send(pressed, Notice.Exit);
        }
        if (button == null || button != hitButton || !button.IsInteractable) return;
        try { button.OnClick.Invoke(); }
        catch (Exception ex) { _world.ReportException(ex, button); }
    }

    bool IsOverPressed(Vector2 position, GameObject? hitObject, GameObject pressed)
    {
        if (_pressOnUi) return hitObject == pressed;
        return hitObject == null && SceneHit(position) == pressed;
    }

    void SetHovered(Button? button)
    {
        if (button == _hoveredButton) return;
        if (_hoveredButton != null) _hoveredButton.Hovered = false;
        _hoveredButton = button;
        if (button != null) button.Hovered = true;
    }

    GameObject? SceneHit(Vector2 position)
    {
        var camera = Camera.Main;
        if (SceneRaycaster == null || camera == null || !camera.IsActiveAndEnabled || camera.GameObject.World != _world) return null;
        var go = SceneRaycaster.Raycast(camera.ScreenPointToRay(position));
        return go == null || !Alive(go) ? null : HandlerOf(go);
    }

    static bool Alive(GameObject go) => !go.IsDestroyed && go.ActiveInHierarchy;

    /// <summary>The nearest object from the hit one upwards that listens to the pointer, else the hit object.</summary>
    static GameObject HandlerOf(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (PointerHandlers.Handles(t.GameObject)) return t.GameObject;
        return go;
    }

    static Button? ButtonOf(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var button = t.GameObject.GetComponent<Button>();
            if (button is { IsActiveAndEnabled: true }) return button;
        }
        return null;
    }

    static Graphic? HitNode(Transform t, Vector2 point)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return null;
        var group = go.GetComponent<CanvasGroup>();
        if (group is { IsActiveAndEnabled: true } && (!group.BlocksRaycasts || group.Alpha <= 0f)) return null;
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitNode(t.GetChild(i), point);
            if (hit != null) return hit;
        }
        var graphic = go.GetComponent<Graphic>();
        return graphic is { IsActiveAndEnabled: true, RaycastTarget: true } && graphic.RectTransform.Contains(point) ? graphic : null;
    }

    void Send(GameObject target, Notice notice)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { IsActiveAndEnabled: true } b) _receivers.Add(b);
        for (var i = 0; i < _receivers.Count; i++)
        {
            var b = _receivers[i];
            try
            {
                switch (notice)
                {
                    case Notice.Down: b.OnPointerDown(); break;
                    case Notice.Up: b.OnPointerUp(); break;
                    default: b.OnPointerExit(); break;
                }
            }
            catch (Exception ex) { _world.ReportException(ex, b); }
        }
        _receivers.Clear();
    }

    void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(c, _canvases[j]))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
        _orderDirty = false;
    }

    static bool Before(Canvas a, Canvas b) => a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.EnableSerial < b.EnableSerial;
}
