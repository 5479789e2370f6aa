namespace Aisles.Game.Autoplay;

using Aisles.Game.Ui;
using Aisles.Platform.Controls;

/// <summary>
/// Closes with Escape, as a person would, a dialog that has stood open a long while with no
/// goal acting in it, so that play goes on.
/// </summary>
public sealed class AutoplayScreens
{
    const float IdleSeconds = 10f;

    float _open;
    bool _escaping;

    /// <summary>Dialogs closed for standing idle.</summary>
    public int Closed { get; private set; }

    public void Poll(AutoplayContext c, InputState input)
    {
        if (_escaping)
        {
            input.SetKey(Key.Escape, false);
            _escaping = false;
        }
        if (UiManager.Instance?.CurrentDialog == null)
        {
            _open = 0f;
            return;
        }
        _open += c.World.Time.UnscaledDeltaTime;
        if (_open < IdleSeconds) return;
        input.SetKey(Key.Escape, true);
        _escaping = true;
        _open = 0f;
        Closed++;
    }
}
