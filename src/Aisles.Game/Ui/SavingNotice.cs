namespace Aisles.Game.Ui;

using Aisles.Platform.Scene;
using Aisles.Platform.Storage;

/// <summary>
/// Tells the player on screen when saves stop reaching the file (a full disk), once, and once when
/// they reach it again; the store says the same in the log. Play goes on either way.
/// </summary>
public sealed class SavingNotice : Behaviour
{
    public const string Fails = "Progress cannot be saved (is the disk full?); play goes on and saving is tried again";
    public const string Works = "Progress is saved again";

    bool _told;

    protected override void Update()
    {
        var failing = Prefs.Store.IsFailing;
        if (failing == _told) return;
        _told = failing;
        Toast.Show(failing ? Fails : Works);
    }
}
