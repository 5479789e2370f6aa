namespace Aisles.Game.Ui;

using Aisles.Platform.Ui;

/// <summary>The controls overlay: keys, mouse and pad for everything the game lets the player do.</summary>
public sealed class DialogControls : Dialog
{
    public Button? okButton;

    public override void Init()
    {
        if (IsInitialized) return;
        base.Init();
        okButton?.OnClick.AddListener(static () => UiManager.Instance?.CloseCurrentDialog());
    }
}
