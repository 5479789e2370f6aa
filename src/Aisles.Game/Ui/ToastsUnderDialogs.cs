namespace Aisles.Game.Ui;

using Aisles.Game.Services;
using Aisles.Platform.Scene;

/// <summary>Keeps the notes at the screen's edge out of sight while a dialog is up, so none covers what the dialog asks.</summary>
public sealed class ToastsUnderDialogs : Behaviour
{
    UiManager? _ui;

    protected override void Start() => _ui = GetComponent<UiManager>();

    protected override void Update() => FindService<NotificationToast>()?.Hold(_ui?.CurrentDialog != null);

    protected override void OnDestroy() => FindService<NotificationToast>()?.Hold(false);
}
