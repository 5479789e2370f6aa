/*
 * Switches one offer between a locked face and a priced one. SetLocked and SetUnlocked each turn
 * on their own face and turn off the other, and SetUnlocked also stores the price that a press of
 * the buy button hands to the callback.
 */
namespace Aisles.Game.Progression;

using Aisles.Game.Core;
using Aisles.Game.Locale;
using Aisles.Game.Widgets;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>One offer of the upgrades dialog: locked with the level it needs, or its price on a buy button.</summary>
public class UpgradePlate : Behaviour
{
    public Button? buyButton;
    public ButtonHelper? buyButtonHelper;
    public Text? buyButtonText;
    public GameObject? lockObject;
    public Text? lockLevelNumberText;

    Action<int>? _callbackAction;
    int _price;
    /// <summary>
    /// Starts at int.MinValue so that even a first price of 0 counts as a change and gets written.
    /// </summary>
    int _shownPrice = int.MinValue;
    int _shownLockLevel = int.MinValue;
    bool _wired;

    public int Price => _price;

    public bool IsLocked => lockObject != null && lockObject.ActiveSelf;

    /// <summary>Called with the price when the buy button is pressed.</summary>
    public void SetCallback(Action<int> callback)
    {
        _callbackAction = callback;
        // The listener is added once and reads _callbackAction at press time, so a later call
        // swaps the action without doubling the presses.
        if (_wired || buyButton == null) return;
        _wired = true;
        buyButton.OnClick.AddListener(OnBuyPressed);
    }

    public void Show(bool visible) => GameObject.SetActive(visible);

    public void SetLocked(int lockLevel)
    {
        buyButton?.GameObject.SetActive(false);
        lockObject?.SetActive(true);
        if (lockLevel == _shownLockLevel || lockLevelNumberText == null) return;
        _shownLockLevel = lockLevel;
        Localized.Set(lockLevelNumberText, "level.label", TextArg.Of("level", lockLevel));
    }

    public virtual void SetUnlocked(int price)
    {
        _price = price;
        lockObject?.SetActive(false);
        buyButton?.GameObject.SetActive(true);
        if (price != _shownPrice && buyButtonText != null)
        {
            _shownPrice = price;
            buyButtonText.Content = Strings.Number(price);
        }
        // Checked on each call, even at an unchanged price, because the money may have moved;
        // without a shop the button is inactive.
        var shop = FindService<GameManager>();
        buyButtonHelper?.SetButtonActive(shop != null && shop.MoneyCount >= price);
    }

    void OnBuyPressed() => _callbackAction?.Invoke(_price);
}
