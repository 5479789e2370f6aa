/*
 * Writes a price to a label and its shadow, and forwards clicks to one replaceable callback. The
 * active flag is only stored and handed to a ButtonHelper on the same object; OnClick doesn't test
 * it, so a callback that must refuse has to check for itself.
 */
namespace Aisles.Game.Widgets;

using Aisles.Game.Locale;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>A price button: the price on its face, greyed while it cannot be afforded.</summary>
public sealed class ButtonMoney : Behaviour
{
    public Text? priceText;
    public Text? priceTextShadow;
    public Button? button;
    public RectTransform? rect;

    Action? _onClickCallback;
    bool _isActive = true;
    /// <summary>
    /// int.MinValue stands for no number shown, so the first ordinary price is written.
    /// </summary>
    int _shownPrice = int.MinValue;

    public RectTransform Rect => rect ??= RectTransform.Of(GameObject);

    public bool IsActive => _isActive;

    protected override void Start() => button?.OnClick.AddListener(OnClick);

    protected override void OnDestroy()
    {
        _onClickCallback = null;
        button?.OnClick.RemoveAllListeners();
    }

    public void SetPrice(int price)
    {
        // Prices are set every time a dialog opens; the text is rebuilt only when it changes.
        if (price == _shownPrice) return;
        Write(Strings.Number(price));
        _shownPrice = price;
    }

    public void SetPrice(string text)
    {
        // Forgets the last number: after 50, then a text, a second 50 would otherwise match and
        // leave the text on the button.
        _shownPrice = int.MinValue;
        Write(text);
    }

    public void SetClickCallback(Action? callback) => _onClickCallback = callback;

    public void SetButtonActive(bool isActive)
    {
        _isActive = isActive;
        GetComponent<ButtonHelper>()?.SetButtonActive(isActive);
    }

    public void Reset() => _onClickCallback = null;

    void Write(string text)
    {
        if (priceText != null) priceText.Content = text;
        if (priceTextShadow != null) priceTextShadow.Content = text;
    }

    void OnClick() => _onClickCallback?.Invoke();
}
