namespace Aisles.Game.Staff;

using Aisles.Game.Dialogs;
using Aisles.Platform.Scene;

/// <summary>The touch target on a worker: a tap that starts and ends on it offers the boost.</summary>
public class WorkerWakeUpCollider : Behaviour
{
    public Worker? worker;

    bool _isDown;

    protected override void OnPointerDown() => _isDown = true;

    protected override void OnPointerUp()
    {
        if (!_isDown) return;
        _isDown = false;
        if (FindService<DialogHost>() is { } host && host.IsAnyDialogOpened()) return;
        worker?.OnColliderClicked();
    }

    protected override void OnPointerExit() => _isDown = false;
}
