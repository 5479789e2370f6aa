namespace Aisles.Platform.Controls;

/// <summary>
/// Walking for a player who cannot hold a key: a press of a walk key starts walking that way
/// and a second press stops; the opposite key turns the way round. Read once a frame, however
/// often it is asked.
/// </summary>
public sealed class WalkLatch
{
    static readonly InputAction[] Ways = [InputAction.MoveUp, InputAction.MoveDown, InputAction.MoveLeft, InputAction.MoveRight];
    readonly bool[] _on = new bool[4];
    int _frame = -1;

    /// <summary>Whether the way is walked this frame.</summary>
    public bool IsOn(InputState input, int frame, InputAction way)
    {
        if (frame != _frame)
        {
            _frame = frame;
            for (var i = 0; i < Ways.Length; i++)
            {
                if (!input.GetActionDown(Ways[i])) continue;
                _on[i] = !_on[i];
                if (_on[i]) _on[i ^ 1] = false;
            }
        }
        var index = Array.IndexOf(Ways, way);
        return index >= 0 && _on[index];
    }

    /// <summary>Stops: the window lost the focus, or the mode changed.</summary>
    public void Clear() => Array.Clear(_on);
}
