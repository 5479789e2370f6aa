namespace Aisles.Game.Ui;

using Aisles.Platform;
using Aisles.Platform.Ui;

/// <summary>Shown once the shop reaches the last level; play goes on after it.</summary>
public sealed class DialogAllDone : Dialog
{
    public Button? btnOk;

    public override void Init()
    {
        if (IsInitialized) return;
        base.Init();
        btnOk?.OnClick.AddListener(static () => World.Current.Services.Find<UiManager>()?.CloseCurrentDialog());
    }
}
