/*
 * Reads the next worker's price from WorkerManager at each showing, sets the buy button by whether
 * the money covers it, and passes a press on to WorkerPurchase.HireNext.
 */
namespace Aisles.Game.Staff;

using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Locale;
using Aisles.Game.Widgets;
using Aisles.Platform.Ui;

/// <summary>The job-seeker's offer: the next worker for its price.</summary>
public class DialogHireWorker : Dialog
{
    public Text? _priceText;
    public Button? _buyButton;
    public ButtonHelper? _buyButtonHelper;

    int _price;
    bool _isWired;

    public int Price => _price;

    public override void ShowDialog()
    {
        if (!_isWired)
        {
            _isWired = true;
            _buyButton?.OnClick.AddListener(OnBuyPressed);
        }
        _price = FindService<WorkerManager>()?.GetNextStateData()?.price ?? 0;
        if (_priceText != null) _priceText.Content = Strings.Number(_price);
        // The exact price is enough: at a price of 500, money of 500 passes and 499 doesn't.
        _buyButtonHelper?.SetButtonActive((FindService<GameManager>()?.MoneyCount ?? 0) >= _price);
        base.ShowDialog();
    }

    void OnBuyPressed() => WorkerPurchase.HireNext();
}
