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

    /// <summary>The player's own size for the screens (see <see cref="Canvas.UserScale"/>).</summary>
    public float UserScale { get; set; } = 1f;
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

    /// <summary>Raised for every click of any button, before the button's own handlers.</summary>
    public event Action<Button>? ButtonClicked;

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
    public Graphic? RaycastUi(Vector2 screenPosition) => UiHits.Raycast(Canvases, screenPosition);

    internal void Update()
    {
        var input = _world.Input;
        var position = input.PointerPosition;
        var hit = RaycastUi(position);
        var hitObject = hit != null ? UiHits.HandlerOf(hit.GameObject) : null;
        var hitButton = hit != null ? UiHits.ButtonOf(hit.GameObject) : null;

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
        if (!UiHits.Alive(_pressed))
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
        if (pressed != null && UiHits.Alive(pressed))
        {
            var over = IsOverPressed(position, hitObject, pressed);
            Send(pressed, Notice.Up);
            if (wasInside && !over) Send(pressed, Notice.Exit);
        }
        if (button == null || button != hitButton || !button.IsInteractable) return;
        ButtonClicked?.Invoke(button);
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
        return go == null || !UiHits.Alive(go) ? null : UiHits.HandlerOf(go);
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
