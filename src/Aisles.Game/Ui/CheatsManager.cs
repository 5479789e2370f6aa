namespace Aisles.Game.Ui;

using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Persistence;
using Aisles.Game.Player;
using Aisles.Game.Shop;
using Aisles.Platform;
using Aisles.Platform.Storage;

/// <summary>The development shortcuts behind the cheats dialog; it exists only in a game started with cheats on.</summary>
public sealed class CheatsManager
{
    /// <summary>Makes the one instance when cheats are on; otherwise there is none.</summary>
    public static CheatsManager? Create()
    {
        if (!GameOptions.Cheats) return null;
        var cheats = new CheatsManager();
        World.Current.Services.Set(cheats);
        return cheats;
    }

    public void Add50Money() => AddMoney(50);

    public void Add100Money() => AddMoney(100);

    public void Add1000Money() => AddMoney(1000);

    public void Add10Tickets()
    {
        var shop = World.Current.Services.Find<GameManager>();
        if (shop != null) shop.TicketsCount += 10;
    }

    public void AddVisitor() => World.Current.Services.Find<VisitorManager>()?.AddVisitor();

    public void SaveGame() => World.Current.Services.Get<SaveDataManager>().SaveData();

    public void ResetSaves() => World.Current.Services.Get<SaveDataManager>().ResetSaves();

    /// <summary>Starts the clothes shop afresh at level 10 with no stars.</summary>
    public void ResetClothesPressed()
    {
        var shop = World.Current.Services.Find<GameManager>();
        if (shop != null)
        {
            shop.CurrentLevel = 10;
            shop.StarsCount = 0;
        }
        var save = World.Current.Services.Find<SaveDataManager>();
        if (save != null)
        {
            var store = Prefs.Store;
            store.BeginBatch();
            try
            {
                save.ResetClothesShop();
                // The clothes shop starts its avatar with the bag of the food shop's last upgrade.
                PlayerRecord.Write(store, 4);
            }
            finally { store.EndBatch(); }
        }
        World.Current.Services.Get<GlobalManager>().LoadShop(ShopScene.ClothesShop);
    }

    /// <summary>Opens the free-tickets notice in place of the cheats, to look at it without playing to its task.</summary>
    public void ShowFreeTickets()
    {
        var host = World.Current.Services.Find<DialogHost>();
        if (host == null) return;
        host.CloseCurrentDialog();
        host.Show<DialogFreeTickets>();
    }

    static void AddMoney(int amount)
    {
        var shop = World.Current.Services.Find<GameManager>();
        if (shop != null) shop.AddMoney(amount);
    }
}
