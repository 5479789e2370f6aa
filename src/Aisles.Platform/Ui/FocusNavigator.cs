namespace Aisles.Platform.Ui;

using System.Numerics;
using Aisles.Platform.Controls;
using Aisles.Platform.Scene;

/// <summary>
/// Moves a visible focus between the buttons and sliders under one root (a dialog panel):
/// Tab and Shift+Tab go through them in hierarchy order, the arrow keys to the nearest one
/// in that direction on the screen (left and right step a focused slider instead), and
/// Enter, Space or the pad's south button press the focused button. Nothing is focused
/// until a navigation key is first used, so a mouse player never sees a focus ring.
/// </summary>
public sealed class FocusNavigator
{
    readonly List<Behaviour> _items = new(16);
    Transform? _root;
    Behaviour? _last;
    Behaviour? _focused;

    public Behaviour? Focused => _focused;

    public Transform? Root => _root;

    /// <summary>Where the first key lands while nothing has the focus: the first element this accepts, else the first of all.</summary>
    public Func<Behaviour, bool>? FirstChoice { get; init; }

    /// <summary>
    /// Changes the root; the focus is dropped when it changes. <paramref name="last"/> (a close
    /// cross, say) comes after everything else, so the first key lands on the panel's own buttons.
    /// </summary>
    public void SetRoot(Transform? root, Behaviour? last = null)
    {
        _last = last;
        if (root == _root) return;
        _root = root;
        SetFocus(null);
    }

    /// <summary>Reads the navigation keys of this frame; true when one of them was used.</summary>
    public bool Update(InputState input)
    {
        if (_root == null || _root.IsDestroyed || !_root.GameObject.ActiveInHierarchy)
        {
            SetFocus(null);
            return false;
        }
        Collect();
        if (_focused != null && !_items.Contains(_focused)) SetFocus(null);
        if (_items.Count == 0) return false;

        if (input.GetActionDown(InputAction.FocusPrevious)) return Cycle(-1);
        if (input.GetActionDown(InputAction.FocusNext)) return Cycle(1);
        var dx = Pressed(input, InputAction.MoveRight) - Pressed(input, InputAction.MoveLeft);
        var dy = Pressed(input, InputAction.MoveUp) - Pressed(input, InputAction.MoveDown);
        if (dx != 0 && _focused is Slider slider)
        {
            slider.Step(dx);
            return true;
        }
        if (dx != 0 || dy != 0) return Move(new Vector2(dx, dy));
        if (input.GetActionDown(InputAction.Confirm))
        {
            if (_focused == null) return Cycle(1);
            if (_focused is Button button) button.Press();
            return true;
        }
        return false;
    }

    /// <summary>Shows the focus on the first element when none has it, without waiting for a key.</summary>
    public void FocusFirst()
    {
        if (_root == null || _root.IsDestroyed || !_root.GameObject.ActiveInHierarchy) return;
        Collect();
        if (_focused != null && _items.Contains(_focused)) return;
        SetFocus(_items.Count > 0 ? _items[0] : null);
    }

    /// <summary>Presses the focused button; false when nothing is focused.</summary>
    public bool PressFocused() => _focused is Button button && button.Press();

    static int Pressed(InputState input, InputAction action) => input.GetActionDown(action) ? 1 : 0;

    bool Cycle(int by)
    {
        var i = _focused == null ? Start(by) : (_items.IndexOf(_focused) + by + _items.Count) % _items.Count;
        SetFocus(_items[i]);
        return true;
    }

    int Start(int by)
    {
        for (var k = 0; FirstChoice != null && k < _items.Count; k++)
        {
            var i = by > 0 ? k : _items.Count - 1 - k;
            if (FirstChoice(_items[i])) return i;
        }
        return by > 0 ? 0 : _items.Count - 1;
    }

    /// <summary>The nearest item whose centre lies in the direction, favouring those straight ahead.</summary>
    bool Move(Vector2 direction)
    {
        if (_focused == null) return Cycle(1);
        var from = Centre(_focused);
        var dir = Vector2.Normalize(direction);
        Behaviour? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item == _focused) continue;
            var d = Centre(item) - from;
            var ahead = Vector2.Dot(d, dir);
            if (ahead <= 1f) continue;
            var aside = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            var score = ahead + aside * 2f;
            if (score >= bestScore) continue;
            bestScore = score;
            best = item;
        }
        if (best != null) SetFocus(best);
        return true;
    }

    static Vector2 Centre(Behaviour item)
    {
        var rect = RectTransform.Of(item.GameObject);
        var r = rect.LocalRect;
        return Vector2.Transform(r.Center, rect.LocalToCanvas);
    }

    void Collect()
    {
        _items.Clear();
        Walk(_root!);
        if (_last != null && _items.Remove(_last)) _items.Add(_last);
    }

    void Walk(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var button = go.GetComponent<Button>();
        if (button is { IsInteractable: true }) _items.Add(button);
        var slider = go.GetComponent<Slider>();
        if (slider is { IsInteractable: true }) _items.Add(slider);
        for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
    }

    void SetFocus(Behaviour? item)
    {
        if (_focused is Button oldButton) oldButton.Focused = false;
        if (_focused is Slider oldSlider) oldSlider.Focused = false;
        _focused = item;
        if (item is Button button) button.Focused = true;
        if (item is Slider slider) slider.Focused = true;
    }
}
