namespace Aisles.Game.Ui;

using Aisles.Platform.Ui;

/// <summary>The controls overlay: keys, mouse and pad for everything the game lets the player do.</summary>
public sealed class DialogControls : Dialog
{
    public Button? okButton;

    /// <summary>The keyboard column, row by row; written again from the player's keys each time the overlay opens.</summary>
    public Text?[] keyCells = [];

    public override void Init()
    {
        if (IsInitialized) return;
        base.Init();
        okButton?.OnClick.AddListener(static () => UiManager.Instance?.CloseCurrentDialog());
    }

    public override void ShowDialog()
    {
        var table = ControlsText.Table(GameObject.World.Input.Keys);
        for (var i = 0; i < keyCells.Length && i < table.Length; i++)
        {
            if (keyCells[i] is { } cell) cell.Content = table[i].Keys;
        }
        base.ShowDialog();
    }
}
