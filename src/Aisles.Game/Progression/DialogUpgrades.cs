/*
 * Fills the upgrade dialog's plates from the shop's current state and carries out what the player
 * presses. ShowDialog runs Init, which hooks the plates' callbacks, then FillPlates, which asks
 * for the next offer of each kind, hides plates with nothing to sell and closes the gaps. A press
 * comes back through a callback that looks the shop up again, pays and applies the purchase, then
 * closes the current dialog. Plates are not refilled after a purchase; the next ShowDialog does
 * that.
 */
namespace Aisles.Game.Progression;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Persistence;
using Aisles.Game.Products;
using Aisles.Game.Services;
using Aisles.Game.Shop;
using Aisles.Game.Widgets;
using Aisles.Platform.Ui;

/// <summary>The upgrade corner's dialog: one plate per offer the shop can still sell.</summary>
public sealed class DialogUpgrades : Dialog
{

    public UpgradePlate? cashierPlate;
    public UpgradePlate? workerPlate;
    public UpgradePlatePlayerBoxes? playerBoxesPlate;
    public UpgradePlateAd? adPlate;
    /// <summary>The rows from the top, each <see cref="rowStep"/> below the last: hidden ones close up.</summary>
    public List<RectTransform> rows = new();
    public float rowStep;

    /// <summary>
    /// Panel height with no row hidden, or -1 until the first Stack measures it. Later fills
    /// subtract from this value; subtracting from the current height would shrink the panel further
    /// on each opening.
    /// </summary>
    float _fullHeight = -1f;

    /// <summary>
    /// Limits the tutorial event to the first showing of this instance; the plates are still
    /// refilled on each one.
    /// </summary>
    bool _isPrepared;
    Action? _paid;

    public override void Init()
    {
        // ShowDialog calls this on each opening, so the guard keeps the callbacks from being set
        // again.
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
            Service<LogManager>().LogTutorialStepEvent(LogEvents.UPGRADE_PLAYER_DIALOG_SHOWN);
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
        // Stack reads which rows are active, so it has to follow the plates' showing and hiding.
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
            // With a rowStep of 100 and only row 1 of four hidden, row 2 moves to -100, row 3 to
            // -200, and the panel loses 100 in height.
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
        // Reaching the unlock level exactly is enough; only a lower level shows the lock.
        if (shop.CurrentLevel < next.unlockLevel) cashierPlate.SetLocked(next.unlockLevel);
        else cashierPlate.SetUnlocked(next.price);
    }

    /// <summary>Hidden where workers are hired in person, and once the last one is hired.</summary>
    void FillWorkerPlate(GameManager shop)
    {
        if (workerPlate == null) return;
        // A missing worker manager also gives null and hides the plate.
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
        var next = UpgradeOffers.NextBoxes(FindService<IAvatar>()?.Bag);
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
        // A refused payment returns early, leaving the dialog open and nothing hired.
        if (!Purchases.TryPay(shop, price)) return;
        var desk = UpgradeOffers.FirstDeskWithoutCashier(shop);
        if (desk == null)
        {
            CloseCurrent();
            return;
        }
        Purchases.HireCashier(shop, desk, price);
        CloseCurrent();
    }

    void OnPlayerBoxesBought(int price)
    {
        var shop = FindService<GameManager>();
        var player = FindService<IAvatar>();
        if (shop == null || player == null) return;
        if (!Purchases.TryPay(shop, price)) return;
        Service<LogManager>().LogTutorialStepEvent(LogEvents.PLAYER_UPGRADE_BOUGHT);
        player.UpgradeBoxes();
        shop.MoneyCount -= price;
        FindService<MoneyCounter>()?.AnimateScale();
        shop.EventsManager.DispatchPlayerUpgraded();
        // Saved after both the boxes and the money have changed, so one save covers the two.
        Service<SaveDataManager>().SaveData();
        FindService<UpgradeZoneIcon>()?.UpdateState();
        CloseCurrent();
    }

    // A ticket pays at once; otherwise an ad, whose failure simply grants nothing. The dialog closes either way.
    void OnAdPlatePressed()
    {
        var shop = FindService<GameManager>();
        var ads = FindService<AdsManager>();
        _paid ??= () => UpgradesDialogReward.Pay(GameObject.World);
        // The ad is requested only when TrySpendTicket returns false; with no shop or ads service
        // the press just closes the dialog.
        if (shop != null && ads != null && !shop.TrySpendTicket(_paid))
            ads.ShowRewardedAd(AdsManager.Placement.CashByUpgradeDialog, _paid, null);
        CloseCurrent();
    }
}
