namespace Aisles.Game.Progression;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Persistence;
using Aisles.Game.Player;
using Aisles.Game.Products;
using Aisles.Game.Services;
using Aisles.Game.Shop;
using Aisles.Game.Tasks;
using Aisles.Game.Widgets;
using Aisles.Platform.Ui;

/// <summary>The upgrade corner's dialog: one plate per offer the shop can still sell.</summary>
public sealed class DialogUpgrades : Dialog
{
    public const float CashierShowSeconds = 1.2f;

    public UpgradePlate? cashierPlate;
    public UpgradePlate? workerPlate;
    public UpgradePlatePlayerBoxes? playerBoxesPlate;
    public UpgradePlateAd? adPlate;
    /// <summary>The rows from the top, each <see cref="rowStep"/> below the last: hidden ones close up.</summary>
    public List<RectTransform> rows = new();
    public float rowStep;

    float _fullHeight = -1f;

    bool _isPrepared;

    public override void Init()
    {
        if (IsInitialized) return;
        base.Init();
        cashierPlate?.SetCallback(OnCashierBought);
        workerPlate?.SetCallback(OnWorkerBought);
        playerBoxesPlate?.SetCallback(OnPlayerBoxesBought);
        adPlate?.SetCallback(OnAdPlatePressed);
    }

    public override void ShowDialog()
    {
        Init();
        if (!_isPrepared)
        {
            _isPrepared = true;
            FindService<LogManager>()?.LogTutorialStepEvent(LogEvents.UPGRADE_PLAYER_DIALOG_SHOWN);
        }
        FillPlates();
        base.ShowDialog();
    }

    public void FillPlates()
    {
        var shop = FindService<GameManager>();
        if (shop == null) return;
        FillCashierPlate(shop);
        FillWorkerPlate(shop);
        FillPlayerBoxesPlate(shop);
        adPlate?.Fill(shop);
        Stack();
    }

    /// <summary>Moves the rows left showing up to each other and takes the room of the hidden ones off the panel.</summary>
    void Stack()
    {
        if (rows.Count == 0) return;
        var panel = RectTransform.Of(GameObject);
        if (_fullHeight < 0f) _fullHeight = panel.SizeDelta.Y;
        var hidden = 0;
        for (var i = 0; i < rows.Count; i++)
        {
            if (!rows[i].GameObject.ActiveSelf)
            {
                hidden++;
                continue;
            }
            rows[i].AnchoredPosition = rows[i].AnchoredPosition with { Y = -(i - hidden) * rowStep };
        }
        panel.SizeDelta = panel.SizeDelta with { Y = _fullHeight - hidden * rowStep };
    }

    void FillCashierPlate(GameManager shop)
    {
        if (cashierPlate == null) return;
        var next = UpgradeOffers.NextCashier(shop);
        cashierPlate.Show(next != null);
        if (next == null) return;
        if (shop.CurrentLevel < next.unlockLevel) cashierPlate.SetLocked(next.unlockLevel);
        else cashierPlate.SetUnlocked(next.price);
    }

    /// <summary>Hidden where workers are hired in person, and once the last one is hired.</summary>
    void FillWorkerPlate(GameManager shop)
    {
        if (workerPlate == null) return;
        var next = shop.NewWorkerUnlockSystem ? null : FindService<Staff.WorkerManager>()?.GetNextStateData();
        workerPlate.Show(next != null);
        if (next == null) return;
        if (shop.CurrentLevel < next.lockLevel) workerPlate.SetLocked(next.lockLevel);
        else workerPlate.SetUnlocked(next.price);
    }

    void OnWorkerBought(int price) => Staff.WorkerPurchase.HireNext();

    void FillPlayerBoxesPlate(GameManager shop)
    {
        if (playerBoxesPlate == null) return;
        var next = UpgradeOffers.NextBoxes(FindService<PlayerController>()?.Bag);
        playerBoxesPlate.Show(next != null);
        if (next == null) return;
        playerBoxesPlate.SetNextCount(next.count);
        if (shop.CurrentLevel < next.lockLevel) playerBoxesPlate.SetLocked(next.lockLevel);
        else playerBoxesPlate.SetUnlocked(next.price);
    }

    void OnCashierBought(int price)
    {
        var shop = FindService<GameManager>();
        if (shop == null) return;
        if (!TryPay(shop, price)) return;
        var desk = UpgradeOffers.FirstDeskWithoutCashier(shop);
        if (desk == null)
        {
            CloseCurrent();
            return;
        }
        HireCashierFor(shop, desk, price);
        CloseCurrent();
    }

    /// <summary>What buying a cashier does, here or at a desk's hire spot; the price is already known to be covered.</summary>
    public static void HireCashierFor(GameManager shop, CashDesk desk, int price)
    {
        World.Current.Services.Find<LogManager>()?.LogTutorialStepEvent(LogEvents.CASHIER_BOUGHT);
        desk.SetCashierActive();
        TutorialManager.ShowCustomTransform(desk.Transform, CashierShowSeconds);
        shop.MoneyCount -= price;
        World.Current.Services.Find<MoneyCounter>()?.AnimateScale();
        shop.EventsManager.DispatchBoughtCashier();
        World.Current.Services.Find<SaveDataManager>()?.SaveData();
        World.Current.Services.Find<UpgradeZoneIcon>()?.UpdateState();
    }

    void OnPlayerBoxesBought(int price)
    {
        var shop = FindService<GameManager>();
        var player = FindService<PlayerController>();
        if (shop == null || player == null) return;
        if (!TryPay(shop, price)) return;
        FindService<LogManager>()?.LogTutorialStepEvent(LogEvents.PLAYER_UPGRADE_BOUGHT);
        player.UpgradeBoxes();
        shop.MoneyCount -= price;
        FindService<MoneyCounter>()?.AnimateScale();
        shop.EventsManager.DispatchPlayerUpgraded();
        FindService<SaveDataManager>()?.SaveData();
        FindService<UpgradeZoneIcon>()?.UpdateState();
        CloseCurrent();
    }

    // A ticket pays at once; otherwise an ad, whose failure simply grants nothing. The dialog closes either way.
    void OnAdPlatePressed()
    {
        var shop = World.Current.Services.Find<GameManager>();
        var ads = World.Current.Services.Find<AdsManager>();
        if (shop != null && ads != null && !shop.TrySpendTicket(ads.OnRewardedAdForMoneySuccess))
            ads.ShowRewardedAd(AdsManager.Placement.CashByUpgradeDialog, ads.OnRewardedAdForMoneySuccess, null);
        CloseCurrent();
    }

    /// <summary>Whether the money covers the price; a refusal shakes the counter and changes nothing.</summary>
    public static bool TryPay(GameManager shop, int price)
    {
        if (shop.MoneyCount >= price) return true;
        World.Current.Services.Find<MoneyCounter>()?.AnimateCantSelect();
        return false;
    }
}
