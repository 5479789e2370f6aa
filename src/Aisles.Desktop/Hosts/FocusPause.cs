namespace Aisles.Desktop.Hosts;

using Aisles.Platform;

/// <summary>
/// Turns the window's focus into the pause notice, as a phone does when the game goes to the
/// background: losing focus lets go of every key and pauses; getting it back resumes, but only
/// after a pause was sent. A recording hears of each notice just before the game does.
/// </summary>
public sealed class FocusPause(World world, bool focused, Action<bool>? notice = null)
{
    bool _focused = focused;
    bool _paused;

    public void Update(bool focused)
    {
        if (focused == _focused) return;
        _focused = focused;
        if (!focused)
        {
            world.Input.ReleaseAll();
            notice?.Invoke(true);
            world.SendPause(true);
            _paused = true;
        }
        else if (_paused)
        {
            notice?.Invoke(false);
            world.SendPause(false);
            _paused = false;
        }
    }
}
