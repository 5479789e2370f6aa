/*
 * Shows the trader's current request and lets the player raise what he gives. ShowDialog fills in
 * the counts and icons, picks the layout through SetLayout and sets up the button from the ticket
 * and ad state. Buy asks TraderOffer for the upgrade and closes the dialog, while Update pulses
 * the button and closes the dialog once the trader is no longer available.
 */
namespace Aisles.Game.Trader;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Locale;
using Aisles.Game.Widgets;
using Aisles.Platform.Rendering;
using Aisles.Platform.Timing;
using Aisles.Platform.Ui;

/// <summary>While the trader waits: what he asks for, what he gives, and a ticket or an ad to double his offer.</summary>
public class DialogTraderTrade : Dialog
{
    public const int OfferPerState = 50;

    public Image? productImage1;
    public Text? productText1;
    public Image? productImage2;
    public Text? productText2;
    public Image? traderProductImage;
    public Text? traderCountText;
    public RectTransform? longModeContent;
    public RectTransform? dialogBack;
    public Vector2 backLongPosition;
    public Vector2 backShortPosition;
    public Vector2 backLongSize;
    public Vector2 backShortSize;
    public Button? buyButton;
    public Image? buyFace;
    public Text? buyLabel;
    public Color ticketColor = Color.FromHex("#FFB300");
    public Color adColor = Color.FromHex("#FB8C00");

    float _animTimeButton;
    bool _isAdsActive;

    public bool IsLongLayout => longModeContent != null && longModeContent.GameObject.ActiveSelf;

    /// <summary>The long layout has room for the doubling offer; the short one, without it, is a smaller card.</summary>
    public void SetLayout(bool isLong)
    {
        longModeContent?.GameObject.SetActive(isLong);
        buyButton?.GameObject.SetActive(isLong);
        // The content and button are switched before this check, so they follow the layout even
        // without a background to resize.
        if (dialogBack == null) return;
        dialogBack.AnchoredPosition = isLong ? backLongPosition : backShortPosition;
        dialogBack.SizeDelta = isLong ? backLongSize : backShortSize;
    }

    public override void Init()
    {
        if (IsInitialized) return;
        base.Init();
        buyButton?.OnClick.AddListener(Buy);
    }

    public override void ShowDialog()
    {
        base.ShowDialog();
        var trader = FindService<TraderManager>();
        var request = trader?.CurrentRequest;
        // The card has two request slots, so a missing request or another item count leaves texts,
        // icons and layout as they were.
        if (request != null && request.request.Count == 2)
        {
            // Numbers, not strings: the built-in player opens this often while the shop is busy.
            productText1?.SetNumber(request.request[0].leftCount);
            productText2?.SetNumber(request.request[1].leftCount);
            // State 1 shows 50 and state 2 shows 100.
            traderCountText?.SetNumber(request.upgradeState * OfferPerState);
            Icon(productImage1, request.request[0].productType);
            Icon(productImage2, request.request[1].productType);
            Icon(traderProductImage, request.traderProduct.productType);
            // The doubling offer appears only at state 1; once the state has moved on, the short
            // card is used. The trader cannot be null here, since the request came from him.
            SetLayout(trader!.CurrentState == TraderManager.State.Available && request.upgradeState == 1);
        }
        var ticket = TraderOffer.HasTicket;
        // Set even when a ticket is held, so the button pulses whenever an ad is ready.
        _isAdsActive = TraderOffer.IsAdReady;
        if (buyFace != null) buyFace.Color = ticket ? ticketColor : adColor;
        if (buyLabel != null) Localized.Set(buyLabel, ticket ? "trader.double.ticket" : "trader.double.ad");
        buyButton?.GetComponent<ButtonHelper>()?.SetButtonActive(ticket || _isAdsActive);
    }

    static void Icon(Image? image, ProductType type)
    {
        // A product type without data clears the sprite, so no icon from an earlier request
        // remains.
        if (image != null) image.Sprite = ProductsList.Instance.GetDataByType(type)?.IconUiSprite;
    }

    void Buy()
    {
        if (TraderOffer.HasTicket) TraderOffer.BuyUpgrade();
        else if (_isAdsActive) TraderOffer.BuyUpgrade();
        // Runs whether or not an upgrade was asked for, so a tap always ends the dialog.
        CloseCurrent();
    }

    protected override void Update()
    {
        if (!GameObject.ActiveSelf) return;
        if (_isAdsActive && buyButton != null)
        {
            _animTimeButton += 6f * Time.DeltaTime;
            var s = 1.05f + MathF.Sin(_animTimeButton) * 0.03f;
            buyButton.Transform.LocalScale = new Vector3(s, s, 0);
        }
        // A missing trader counts as not available. Checking the current dialog keeps this from
        // closing another one that the host is showing.
        if (FindService<TraderManager>() is not { CurrentState: TraderManager.State.Available } && FindService<DialogHost>() is { } host && host.CurrentDialog == this)
            host.CloseCurrentDialog();
    }
}
