namespace Aisles.Game.Ui;

using Aisles.Game.Dialogs;
using Aisles.Platform;
using Aisles.Platform.Ui;

/// <summary>Shown once the shop reaches the last level; play goes on after it.</summary>
public sealed class DialogAllDone : Dialog
{
    public Button? btnOk;

    /// <summary>Tells the player the last level is reached, unless another dialog is up.</summary>
    public static void Offer(World world) => world.Services.Find<DialogHost>()?.Show<DialogAllDone>();

    public override void Init()
    {
        if (IsInitialized) return;
        base.Init();
        btnOk?.OnClick.AddListener(CloseCurrent);
    }
}
