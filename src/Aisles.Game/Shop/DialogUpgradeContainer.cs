/*
 * Sells a shelf's next state for money. SetUpgradeData stores the offer with its callback,
 * OnBuyButtonPressed charges and runs that callback, and HideDialog discards it. The callback
 * doubles as permission to buy once: after a purchase it is null, and further presses do nothing
 * until SetUpgradeData is called again.
 */
namespace Aisles.Game.Shop;

using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Locale;
using Aisles.Game.Persistence;
using Aisles.Game.Services;
using Aisles.Game.Widgets;
using Aisles.Platform.Rendering;
using Aisles.Platform.Ui;

/// <summary>
/// Opened from a shelf's upgrade arrow: the shelf's stars and the price of its next state. Buying
/// charges the price once and runs the shelf's upgrade; the dialog stays open until closed.
/// </summary>
public sealed class DialogUpgradeContainer : Dialog
{
    public const string Grayscale = "_Grayscale";

    public List<UiStar> stars = new();
    public Button? btnBuy;
    public Text? btnBuyLabel;
    public Text? btnBuyLabelShadow;

    Action? _callback;
    ContainerUpgradeDialogData? _data;

    public bool HasPendingUpgrade => _callback != null;

    public override void Init()
    {
        if (IsInitialized) return;
        base.Init();
        btnBuy?.OnClick.AddListener(OnBuyButtonPressed);
    }

    public void SetUpgradeData(ContainerUpgradeDialogData data, Action callback)
    {
        _data = data;
        _callback = callback;
        for (var i = 0; i < stars.Count; i++) stars[i].SetStarActive(data.stateIndex >= i, false);
        var money = FindService<GameManager>()?.MoneyCount ?? 0;
        // Grey only when money falls short; having exactly the price keeps the colour, matching
        // the check made on buying.
        grayscaleMaterial?.SetFloat(Grayscale, money < data.statePrice ? 1f : 0f);
        var price = Strings.Number(data.statePrice);
        if (btnBuyLabel != null) btnBuyLabel.Content = price;
        if (btnBuyLabelShadow != null) btnBuyLabelShadow.Content = price;
    }

    public void OnBuyButtonPressed()
    {
        var callback = _callback;
        var shop = FindService<GameManager>();
        if (callback == null || _data == null || shop == null) return;
        // The label may have bought this state a moment ago.
        if (_data.upgradableContainer is { CanBuyUpgrade: false }) return;
        if (shop.MoneyCount < _data.statePrice)
        {
            FindService<MoneyCounter>()?.AnimateCantSelect();
            return;
        }
        shop.MoneyCount -= _data.statePrice;
        FindService<MoneyCounter>()?.AnimateScale();
        // Cleared before the local copy runs, so a press made during the upgrade cannot charge
        // twice and an offer set by the callback is not erased.
        _callback = null;
        callback();
    }

    public override void HideDialog()
    {
        var saves = FindService<SaveDataManager>();
        // Logged only for a player who has bought no upgrade yet and could afford this one. It
        // also needs the data of an offer, so a dialog never given one logs nothing.
        if (_data != null && saves is { UpgradesCount: 0 } && (FindService<GameManager>()?.MoneyCount ?? 0) >= _data.statePrice)
            Service<LogManager>().LogTutorialStepEvent(LogEvents.UPGRADE_DIALOG_CLOSED);
        _callback = null;
        base.HideDialog();
    }
}
