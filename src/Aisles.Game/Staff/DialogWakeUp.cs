/*
 * Presents a boost offer and runs its callback once it is paid for by money, ad or ticket. Offer
 * picks the variant and the host passes the data to Prepare, which logs it and fills the widgets
 * through SetWakeUpData. From then on _data drives the timer, the button animation and the press
 * handlers, until HideDialog drops it.
 */
namespace Aisles.Game.Staff;

using System.Globalization;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Locale;
using Aisles.Game.Services;
using Aisles.Game.Widgets;
using Aisles.Platform.Logging;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Ui;

/// <summary>
/// Offers a worker's boost: for money in one variant (<see cref="DialogWakeUpMoney"/>), for an ad or
/// a ticket in the other (<see cref="DialogWakeUpAd"/>).
/// </summary>
public abstract class DialogWakeUp : Dialog, IOpenedWith<WakeUpDialogData>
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
    string? _line;
    WakeUpDialogType _lineType;
    int _linePrice;
    string? _lineName;

    public WakeUpDialogData? Data => _data;

    /// <summary>
    /// False also when there is no data, so an empty dialog counts as the money variant.
    /// </summary>
    bool IsAdVariant => _data?.CurrentDialogType == WakeUpDialogType.WakeUpAd;

    /// <summary>The ad variant for an ad offer, the money variant otherwise; it opens only when no other dialog is up.</summary>
    public static void Offer(DialogHost host, WakeUpDialogData data)
    {
        if (data.CurrentDialogType == WakeUpDialogType.WakeUpAd) host.Show<DialogWakeUpAd, WakeUpDialogData>(data);
        else host.Show<DialogWakeUpMoney, WakeUpDialogData>(data);
    }

    void IOpenedWith<WakeUpDialogData>.Prepare(WakeUpDialogData data)
    {
        Log.Info(Line(data));
        SetWakeUpData(data);
    }

    // A tired worker asks again and again with the same offer: its line is made once.
    string Line(WakeUpDialogData data)
    {
        // The name is compared by reference, which is cheap; an equal name held in another string
        // object only causes the line to be built again.
        if (_line == null || data.CurrentDialogType != _lineType || data.WakeUpPrice != _linePrice || !ReferenceEquals(data.Name, _lineName))
        {
            _lineType = data.CurrentDialogType;
            _linePrice = data.WakeUpPrice;
            _lineName = data.Name;
            _line = "ShowDialogWakeUp: " + data.CurrentDialogType + ", price " + data.WakeUpPrice.ToString(CultureInfo.InvariantCulture) + ", worker " + data.Name;
        }
        return _line;
    }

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
            // With a ticket held, the ad button gives way to the ticket button, but it stays if
            // this dialog has no ticket button, so that there is still a way to accept.
            btnBuy?.GameObject.SetActive(!tickets || btnTicket == null);
        }
        else
        {
            btnBuyHelper?.SetButtonActive(shop != null && shop.MoneyCount >= data.WakeUpPrice);
            var price = Strings.Number(data.WakeUpPrice);
            if (btnBuyLabel != null) btnBuyLabel.Content = price;
            if (btnBuyLabelShadow != null) btnBuyLabelShadow.Content = price;
        }
        // Fills the timer at once; otherwise it would show old text until the next tick, up to 0.2
        // s later.
        UpdateTimer();
    }

    void Wire()
    {
        // SetWakeUpData runs for each offer, and listeners added again would make one press pay or
        // close more than once.
        if (_isWired) return;
        _isWired = true;
        btnBuy?.OnClick.AddListener(OnBuyPressed);
        btnTicket?.OnClick.AddListener(OnTicketPressed);
        btnLose?.OnClick.AddListener(CloseCurrent);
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
        // Swings between 1.02 and 1.08 around 1.05; at 6 radians a second one breath takes about
        // 1.05 s.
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
        // Held in a local because HideDialog sets _data to null.
        var data = _data;
        if (data == null) return;
        if (IsAdVariant)
        {
            var ads = FindService<AdsManager>();
            // The callback is handed over before closing, as HideDialog clears it from the data.
            // With no ad ready the dialog closes without a boost.
            if (ads != null && ads.IsRewardedAdAvailable() && data.Callback != null)
                ads.ShowRewardedAd(AdsManager.Placement.WorkerSpeedUp, data.Callback, null);
            CloseCurrent();
            return;
        }
        // Payment comes first: if it fails, the callback isn't run and the dialog stays open.
        if (!WorkerPurchase.TryPay(data.WakeUpPrice)) return;
        data.Callback?.Invoke();
        CloseCurrent();
    }

    void OnTicketPressed()
    {
        var callback = _data?.Callback;
        if (callback != null) Service<GameManager>().TrySpendTicket(callback);
        // Closes whether or not the ticket was spent; the boost depends on TrySpendTicket alone.
        CloseCurrent();
    }

    public override void HideDialog()
    {
        // Clears the callback in the caller's own object too, so an offer object used again needs
        // its Callback set anew. The null _data also stops Update and the press handlers from
        // acting on a closed offer.
        if (_data != null) _data.Callback = null;
        _data = null;
        base.HideDialog();
    }
}
