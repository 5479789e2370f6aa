namespace Aisles.Game.Ui;

using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Locale;
using Aisles.Game.Persistence;
using Aisles.Game.Services;
using Aisles.Game.Widgets;
using Aisles.Platform;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// Offers the money earned while the game was closed: take it, or take twice as much for a
/// ticket or a rewarded ad. Without an ad to show there is only the plain take. Putting the
/// dialog away (backdrop, cross, Escape), or leaving the game with it open, takes the plain
/// amount: only the double is a choice.
/// Its buttons act only while it is the current dialog, so a second tap during the close pays nothing.
/// </summary>
public class DialogOfflineEarning : Dialog, IOpenedWith<int>
{
    public Button? btnGet;
    public Button? btnDouble;
    public Button? btnGetNoAds;
    public Text? earningText;
    public GameObject? adIcon;
    public GameObject? ticketIcon;

    int _offlineEarning;
    int _paid;
    bool _isAnswered;
    readonly Action _grantDouble;

    public DialogOfflineEarning() => _grantDouble = GrantDouble;

    public int OfflineEarning => _offlineEarning;

    public void SetOfflineEarning(int offlineEarning)
    {
        _offlineEarning = offlineEarning;
        if (earningText != null) earningText.Content = Strings.Money(offlineEarning);
    }

    void IOpenedWith<int>.Prepare(int offlineEarning) => SetOfflineEarning(offlineEarning);

    /// <summary>Offers what the shop earned while the game was closed, unless another dialog is up.</summary>
    public static void Offer(World world, int offlineEarning) => world.Services.Find<DialogHost>()?.Show<DialogOfflineEarning, int>(offlineEarning);

    public override void Init()
    {
        if (IsInitialized) return;
        base.Init();
        btnGet?.OnClick.AddListener(OnGetButtonPressed);
        btnDouble?.OnClick.AddListener(OnDoubleButtonPressed);
        btnGetNoAds?.OnClick.AddListener(OnGetNoAdsButtonPressed);
    }

    public override void ShowDialog()
    {
        _isAnswered = false;
        _paid = 0;
        base.ShowDialog();
        var adReady = FindService<AdsManager>()?.IsRewardedAdAvailable() ?? false;
        btnGetNoAds?.GameObject.SetActive(!adReady);
        btnGet?.GameObject.SetActive(adReady);
        btnDouble?.GameObject.SetActive(adReady);
        if (!adReady || (FindService<GameManager>()?.TicketsCount ?? 0) <= 0) return;
        ticketIcon?.SetActive(true);
        adIcon?.SetActive(false);
    }

    public void OnGetButtonPressed() => Take();

    public void OnGetNoAdsButtonPressed() => Take();

    public void OnDoubleButtonPressed()
    {
        if (!IsCurrent) return;
        _isAnswered = true;
        Service<SaveDataManager>().SaveData();
        CloseCurrent();
        var shop = FindService<GameManager>();
        if (shop == null || shop.TrySpendTicket(_grantDouble)) return;
        Service<AdsManager>().ShowRewardedAd(AdsManager.Placement.OfflineDouble, _grantDouble, null);
    }

    bool IsCurrent => Service<DialogHost>().CurrentDialog == this;

    void Take()
    {
        if (!IsCurrent) return;
        CloseCurrent();
    }

    // Every close that did not ask for the double takes the plain amount, whatever closed it.
    public override void HideDialog()
    {
        if (!_isAnswered)
        {
            _isAnswered = true;
            PayUpTo(_offlineEarning);
        }
        base.HideDialog();
    }

    // A game paused or closed with the offer still open keeps the plain amount; an answer after it adds only the rest.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && !_isAnswered && IsCurrent) PayUpTo(_offlineEarning);
    }

    void GrantDouble() => PayUpTo(2 * _offlineEarning);

    void PayUpTo(int total)
    {
        var amount = total - _paid;
        var shop = FindService<GameManager>();
        if (shop == null || amount <= 0) return;
        _paid = total;
        shop.AddMoney(amount);
        FindService<MoneyCounter>()?.AnimateScale();
        Service<SaveDataManager>().SaveData();
    }
}
