namespace Aisles.Game.Persistence;

using Aisles.Game.Core;
using Aisles.Game.Tasks;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>
/// Saves every few seconds of play when something worth keeping changed (the economy, a shelf's
/// count, a pile, a zone's payment, the task chain), so a crash or a kill loses at most those
/// seconds. The check reads counters only, so the frames between saves allocate nothing.
/// </summary>
public sealed class AutoSave : Behaviour
{
    float _elapsed;
    int _lastSaved;
    bool _hasSaved;

    public int SavesMade { get; private set; }

    protected override void Update()
    {
        _elapsed += Time.UnscaledDeltaTime;
        if (_elapsed < Settings.Instance.AutoSaveSeconds) return;
        _elapsed = 0f;
        var save = SaveDataManager.Instance;
        var shop = GameManager.Instance;
        if (save == null || shop == null || !shop.IsLoadingFinished || !save.IsSavesEnabled) return;
        var now = Fingerprint(shop);
        if (_hasSaved && now == _lastSaved) return;
        // The first check only learns the state: the shop has just been loaded from it or saved.
        if (_hasSaved)
        {
            save.SaveData();
            SavesMade++;
        }
        _lastSaved = now;
        _hasSaved = true;
    }

    static int Fingerprint(GameManager shop)
    {
        var h = new HashCode();
        h.Add(shop.MoneyCount);
        h.Add(shop.TicketsCount);
        h.Add(shop.CurrentLevel);
        h.Add(shop.StarsCount);
        var containers = shop.ProductContainers;
        h.Add(containers.Count);
        for (var i = 0; i < containers.Count; i++) h.Add(containers[i].ProductsCount);
        var desks = shop.CashDesks;
        h.Add(desks.Count);
        for (var i = 0; i < desks.Count; i++)
        {
            h.Add(desks[i].CashCount);
            h.Add(desks[i].isCashierActive);
        }
        var zones = shop.BuildZones;
        h.Add(zones.Count);
        for (var i = 0; i < zones.Count; i++) h.Add(zones[i].MoneyLeft);
        var multi = shop.BuildZonesMulti;
        h.Add(multi.Count);
        for (var i = 0; i < multi.Count; i++) h.Add(multi[i].MoneyLeft);
        // A task's progress and its completion are kept too, though they move no money.
        if (TasksManager.Instance is { HasSavedState: true } tasks) h.Add(tasks.SavedState);
        return h.ToHashCode();
    }
}
