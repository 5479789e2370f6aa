namespace Aisles.Game.Staff;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Locale;
using Aisles.Game.Services;
using Aisles.Game.Ui;
using Aisles.Game.Widgets;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Ui;

/// <summary>Offers a worker's boost: for money in one variant, for an ad or a ticket in the other.</summary>
public class DialogWakeUp : Dialog
{
    const float TimerStep = 0.2f;
    const float BreatheRate = 6f;

    public Button? btnBuy;
    public ButtonHelper? btnBuyHelper;
    public RectTransform? btnBuyRect;
    public Text? btnBuyLabel;
    public Text? btnBuyLabelShadow;
    public Button? btnTicket;
    public Button? btnLose;
    public Text? timerText;
    public Text? timerTextShadow;
    public Text? nameText;

    WakeUpDialogData? _data;
    float _timerTick;
    float _animTimeButton;
    bool _isWired;

    public WakeUpDialogData? Data => _data;

    bool IsAdVariant => _data?.CurrentDialogType == WakeUpDialogType.WakeUpAd;

    public void SetWakeUpData(WakeUpDialogData data)
    {
        Wire();
        _data = data;
        if (nameText != null) nameText.Content = data.Name;
        var shop = FindService<GameManager>();
        if (IsAdVariant)
        {
            var tickets = shop != null && shop.TicketsCount > 0;
            btnTicket?.GameObject.SetActive(tickets);
            btnBuy?.GameObject.SetActive(!tickets || btnTicket == null);
        }
        else
        {
            btnBuyHelper?.SetButtonActive(shop != null && shop.MoneyCount >= data.WakeUpPrice);
            var price = Strings.Number(data.WakeUpPrice);
            if (btnBuyLabel != null) btnBuyLabel.Content = price;
            if (btnBuyLabelShadow != null) btnBuyLabelShadow.Content = price;
        }
        UpdateTimer();
    }

    void Wire()
    {
        if (_isWired) return;
        _isWired = true;
        btnBuy?.OnClick.AddListener(OnBuyPressed);
        btnTicket?.OnClick.AddListener(OnTicketPressed);
        btnLose?.OnClick.AddListener(Close);
    }

    protected override void Update()
    {
        if (_data == null) return;
        _timerTick += Time.UnscaledDeltaTime;
        if (_timerTick >= TimerStep)
        {
            _timerTick = 0;
            UpdateTimer();
        }
        if (!IsAdVariant || btnBuyRect == null) return;
        _animTimeButton += Time.UnscaledDeltaTime * BreatheRate;
        var s = 1.05f + 0.03f * MathF.Sin(_animTimeButton);
        btnBuyRect.Transform.LocalScale = new Vector3(s, s, 0);
    }

    /// <summary>A boosted worker's time left, else the whole length of a boost.</summary>
    void UpdateTimer()
    {
        if (timerText == null || _data == null) return;
        var worker = _data.Worker;
        var seconds = worker != null && worker.IsBoosted ? worker.GetTimeToStateChange().TotalSeconds : Settings.Instance.WorkerBoostSeconds;
        timerText.Content = TimerTexts.MinutesSeconds(seconds);
        if (timerTextShadow != null) timerTextShadow.Content = timerText.Content;
    }

    void OnBuyPressed()
    {
        var data = _data;
        if (data == null) return;
        if (IsAdVariant)
        {
            var ads = FindService<AdsManager>();
            if (ads != null && ads.IsRewardedAdAvailable() && data.Callback != null)
                ads.ShowRewardedAd(AdsManager.Placement.WorkerSpeedUp, data.Callback, null);
            Close();
            return;
        }
        if (!WorkerPurchase.TryPay(data.WakeUpPrice)) return;
        data.Callback?.Invoke();
        Close();
    }

    void OnTicketPressed()
    {
        var callback = _data?.Callback;
        if (callback != null) FindService<GameManager>()?.TrySpendTicket(callback);
        Close();
    }

    static void Close() => World.Current.Services.Find<UiManager>()?.CloseCurrentDialog();

    public override void HideDialog()
    {
        if (_data != null) _data.Callback = null;
        _data = null;
        base.HideDialog();
    }
}
