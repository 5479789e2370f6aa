namespace Aisles.Game.Persistence;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Platform.Scene;
using Aisles.Platform.Storage;
using Aisles.Platform.Timing;

/// <summary>
/// Saves soon after something worth keeping changed (the economy, a shelf's count, a pile, a
/// zone's payment, a watched record such as the task chain), so a crash or a kill loses at most a few seconds. It goes by the
/// world's clock, which in a window is the wall clock: slow frames, whose game time is cut short, do
/// not stretch the wait. A change is saved at most <see cref="Settings.AutoSaveSeconds"/> after it
/// happened, and a save that did not reach the file is tried again. The check reads counters only,
/// so the frames between saves allocate nothing.
/// </summary>
public sealed class AutoSave : Behaviour
{
    // How often the state is looked at; saves stay this much closer together than the longest wait.
    static readonly TimeSpan CheckEvery = TimeSpan.FromSeconds(1);

    DateTime _nextCheck;
    DateTime _lastSave;
    int _lastSaved;
    bool _hasSaved;

    public int SavesMade { get; private set; }

    protected override void Update()
    {
        var now = Clock.UtcNow;
        // A wall clock set back would otherwise hold saving off until it caught up.
        if (now < _lastSave) _lastSave = _nextCheck = now;
        if (_hasSaved && now < _nextCheck) return;
        var save = FindService<SaveDataManager>();
        var shop = FindService<GameManager>();
        if (save == null || shop == null || !shop.IsLoadingFinished || !save.IsSavesEnabled) return;
        _nextCheck = now + CheckEvery;
        var state = Fingerprint(shop, save);
        // The first check, as soon as the shop is loaded, only learns the state: it was just loaded from it or saved.
        if (!_hasSaved)
        {
            _lastSaved = state;
            _lastSave = now;
            _hasSaved = true;
            return;
        }
        if (state == _lastSaved || now - _lastSave < TimeSpan.FromSeconds(Settings.Instance.AutoSaveSeconds) - CheckEvery) return;
        save.SaveData();
        SavesMade++;
        _lastSave = now;
        if (!Prefs.Store.IsFailing) _lastSaved = state;
    }

    static int Fingerprint(GameManager shop, SaveDataManager save)
    {
        var h = new HashCode();
        h.Add(shop.MoneyCount);
        h.Add(shop.TicketsCount);
        h.Add(shop.CurrentLevel);
        h.Add(shop.StarsCount);
        shop.AddWatchedStates(ref h);
        // A task's progress and its completion are kept too, though they move no money.
        save.AddWatchedStates(ref h);
        return h.ToHashCode();
    }
}
