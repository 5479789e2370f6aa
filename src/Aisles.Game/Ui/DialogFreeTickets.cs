namespace Aisles.Game.Ui;

using Aisles.Game.Dialogs;
using Aisles.Platform.Ui;

/// <summary>Tells the player that tickets pay for bonuses; claiming only closes it.</summary>
public sealed class DialogFreeTickets : Dialog
{
    public Button? claimButton;

    public override void Init()
    {
        if (IsInitialized) return;
        base.Init();
        claimButton?.OnClick.AddListener(CloseCurrent);
    }
}
