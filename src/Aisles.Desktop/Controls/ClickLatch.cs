namespace Aisles.Desktop.Controls;

/// <summary>
/// Keeps a click that raylib's once-a-frame look at the button missed: a press and release that
/// both fell between two polls, as a touchpad tap does. Fed with raylib's state and the presses
/// and releases heard since the last frame, it answers the button state the game should see: down
/// for one frame and up the next for each tap that came and went unseen.
/// </summary>
public sealed class ClickLatch
{
    bool _open;
    bool _seenDown;
    bool _last;
    int _pending;

    /// <summary>
    /// The state to report this frame. <paramref name="down"/> is raylib's state; <paramref name="presses"/>
    /// lists the button events heard since the last call, in order, true for a press, false for a release.
    /// </summary>
    public bool Next(bool down, ReadOnlySpan<bool> presses)
    {
        if (down) _seenDown = true;
        for (var i = 0; i < presses.Length; i++)
        {
            if (presses[i])
            {
                _open = true;
                _seenDown = false;
                continue;
            }
            // Down now means raylib holds this press itself and will see its release next frame.
            if (_open && !_seenDown && !down) _pending++;
            _open = false;
        }
        bool report;
        if (down) report = true;
        else if (!_last && _pending > 0)
        {
            report = true;
            _pending--;
        }
        else report = false;
        _last = report;
        return report;
    }
}
