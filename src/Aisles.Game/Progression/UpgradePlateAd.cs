namespace Aisles.Game.Progression;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Locale;
using Aisles.Game.Persistence;
using Aisles.Game.Products;
using Aisles.Game.Services;
using Aisles.Game.Shop;
using Aisles.Game.Staff;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Ui;

/// <summary>
/// The upgrades dialog's money offer: the level's reward for a ticket or a rewarded ad, at most
/// once a level within a run and a few times a shop, and only once there is something to speed up.
/// </summary>
public sealed class UpgradePlateAd : Behaviour
{
    const float BreathSpeed = 6f;
    const float BreathPower = 0.05f;

    public Button? buyButton;
    public Text? moneyCountText;
    public Text? moneyCountTextShadow;
    public GameObject? adsImage;
    public GameObject? ticketImage;

    Transform? _buttonTransform;
    Action? _callbackAction;
    float _time;
    float _scale = 1.05f;
    int _shownMoney = int.MinValue;
    bool _wired;

    public string MoneyText => moneyCountText?.Content ?? "";

    public bool IsTicketFace => ticketImage != null && ticketImage.ActiveSelf;

    /// <summary>Whether the plate is offered now.</summary>
    public static bool IsOffered(GameManager shop)
    {
        var saves = World.Current.Services.Find<SaveDataManager>();
        if (saves == null || World.Current.Services.Find<AdsManager>() is not { } ads) return false;
        var level = shop.CurrentLevel;
        return HasSomethingToSpeedUp(shop) && ads.IsRewardedAdAvailable()
            && saves.RewardedAdsForDialogUpgradeShowedCount < Settings.Instance.AdsCountForDialogUpgrades
            && level > 1 && level != saves.RewardedAdsForDialogUpgradeLastShownLevel;
    }

    static bool HasSomethingToSpeedUp(GameManager shop)
    {
        if (World.Current.Services.Find<IAvatar>()?.Bag is { CurrentBoxesState: > 0 }) return true;
        var desks = shop.CashDesks;
        if (desks.Count > 0 && desks[0].IsCashierActive) return true;
        return World.Current.Services.Find<WorkerManager>() is { CurrentWorkersState: > 0 };
    }

    public void SetCallback(Action callback)
    {
        _callbackAction = callback;
        if (_wired || buyButton == null) return;
        _wired = true;
        buyButton.OnClick.AddListener(OnBuyPressed);
    }

    /// <summary>Shows the plate when it is offered, with the reward and the face that pays for it.</summary>
    public void Fill(GameManager shop)
    {
        var offered = IsOffered(shop);
        GameObject.SetActive(offered);
        if (!offered) return;
        var money = Service<AdsManager>().GetMoneyCountForRewardedAd();
        if (money != _shownMoney)
        {
            _shownMoney = money;
            var text = "+" + Strings.Number(money);
            if (moneyCountText != null) moneyCountText.Content = text;
            if (moneyCountTextShadow != null) moneyCountTextShadow.Content = text;
        }
        var tickets = shop.TicketsCount > 0;
        ticketImage?.SetActive(tickets);
        adsImage?.SetActive(!tickets);
    }

    protected override void Update()
    {
        _buttonTransform ??= buyButton?.Transform;
        if (_buttonTransform == null) return;
        _time += BreathSpeed * Time.DeltaTime;
        _buttonTransform.LocalScale = new Vector3(_scale + BreathPower * MathF.Sin(_time));
    }

    void OnBuyPressed() => _callbackAction?.Invoke();
}
