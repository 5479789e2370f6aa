namespace Aisles.Game.Ui;

using Aisles.Game.Dialogs;
using Aisles.Game.Locale;
using Aisles.Platform.Controls;
using Aisles.Platform.Ui;

/// <summary>The controls overlay: keys, mouse and pad for everything the game lets the player do.</summary>
public sealed class DialogControls : Dialog
{
    public Button? okButton;

    /// <summary>The keyboard column, row by row; written again from the player's keys each time the overlay opens.</summary>
    public Text?[] keyCells = [];

    KeyMap? _shownKeys;
    int _shownVersion;

    public override void Init()
    {
        if (IsInitialized) return;
        base.Init();
        okButton?.OnClick.AddListener(CloseCurrent);
    }

    public override void ShowDialog()
    {
        var keys = GameObject.World.Input.Keys;
        if (keys != _shownKeys || keys.Version != _shownVersion) Write(keys);
        base.ShowDialog();
    }

    void Write(KeyMap keys)
    {
        _shownKeys = keys;
        _shownVersion = keys.Version;
        var table = ControlsText.Table(keys);
        for (var i = 0; i < keyCells.Length && i < table.Length; i++)
        {
            if (keyCells[i] is not { } cell) continue;
            if (table[i].KeysWord.Length > 0) Localized.Set(cell, "controls.list", TextArg.Key("word", table[i].KeysWord), TextArg.Text("rest", table[i].Keys));
            else cell.Content = table[i].Keys;
        }
    }
}
