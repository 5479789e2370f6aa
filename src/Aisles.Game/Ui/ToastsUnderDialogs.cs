namespace Aisles.Game.Ui;

using Aisles.Game.Dialogs;
using Aisles.Game.Services;
using Aisles.Platform.Scene;

/// <summary>Keeps the notes at the screen's edge out of sight while a dialog is up, so none covers what the dialog asks.</summary>
public sealed class ToastsUnderDialogs : Behaviour
{
    DialogHost? _host;

    protected override void Start() => _host = GetComponent<DialogHost>();

    protected override void Update() => FindService<NotificationToast>()?.Hold(_host?.CurrentDialog != null);

    protected override void OnDestroy() => FindService<NotificationToast>()?.Hold(false);
}
