namespace Aisles.Game.Persistence;

using Aisles.Game.Ui;
using Aisles.Platform.Storage;

/// <summary>
/// Tells the player on screen when saves stop reaching the file (a full disk), once, and once when
/// they reach it again; the store says the same in the log.
/// </summary>
internal sealed class SavingNotice
{
    public const string Fails = "Progress cannot be saved (is the disk full?); play goes on and saving is tried again";
    public const string Works = "Progress is saved again";

    bool _told;

    /// <summary>Looks at the store after a save.</summary>
    public void After(IPreferenceStore store)
    {
        if (store.IsFailing == _told) return;
        _told = store.IsFailing;
        Toast.Show(_told ? Fails : Works);
    }
}
