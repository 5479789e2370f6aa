namespace Aisles.Tests.Game;

using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Platform.Storage;
using Aisles.Tests.Support;

public class AutoSaveTests
{
    [Fact]
    public void Play_is_saved_every_few_seconds_when_something_changed_and_not_otherwise()
    {
        var store = new MemoryPreferenceStore();
        using var t = new TestWorld(store: store);
        var shop = GameBoot.Boot(t);
        var autosave = GlobalManager.Instance!.GameObject.GetComponent<AutoSave>()!;
        t.Run(autosave.interval + 0.1f);
        var commits = store.BatchesCommitted;

        t.Run(3 * autosave.interval);
        Assert.Equal(commits, store.BatchesCommitted);

        shop.MoneyCount += 35;
        t.Run(autosave.interval + 0.1f);
        Assert.Equal(commits + 1, store.BatchesCommitted);
        Assert.Equal(shop.MoneyCount, store.GetInt(SaveKeys.MoneyCount));
        Assert.Equal(1, autosave.SavesMade);
    }

    [Fact]
    public void Nothing_is_saved_while_saving_is_disabled()
    {
        var store = new MemoryPreferenceStore();
        using var t = new TestWorld(store: store);
        var shop = GameBoot.Boot(t);
        var autosave = GlobalManager.Instance!.GameObject.GetComponent<AutoSave>()!;
        t.Run(autosave.interval + 0.1f);
        SaveDataManager.Instance!.DisableSaves();
        shop.MoneyCount += 35;
        t.Run(2 * autosave.interval);
        Assert.Equal(0, autosave.SavesMade);
        Assert.NotEqual(shop.MoneyCount, store.GetInt(SaveKeys.MoneyCount, -1));
    }
}
