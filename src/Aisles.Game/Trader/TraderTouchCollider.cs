namespace Aisles.Game.Trader;

using Aisles.Platform;
using Aisles.Platform.Scene;

/// <summary>The stall's tap area: a tap that starts and ends on it opens the trader's dialog.</summary>
public class TraderTouchCollider : Behaviour
{
    bool _isDown;

    protected override void OnPointerDown() => _isDown = !World.Current.Ui.IsPointerOverUi;

    protected override void OnPointerExit() => _isDown = false;

    protected override void OnPointerUp()
    {
        if (_isDown && !World.Current.Ui.IsPointerOverUi) FindService<TraderManager>()?.OnTouchTriggerPressed();
        _isDown = false;
    }
}
