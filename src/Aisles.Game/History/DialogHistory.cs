namespace Aisles.Game.History;

using System.Globalization;
using Aisles.Game.Core;
using Aisles.Game.Locale;
using Aisles.Game.Ui;
using Aisles.Platform.Ui;

/// <summary>The shop's history as charts, one a page: income by the minute and by the hour, customers, best sellers, level and building.</summary>
public sealed class DialogHistory : Dialog
{
    public ChartView? chart;
    public Text? chartTitle;
    public Text? subtitle;
    public Text? pageText;
    public Button? previousButton;
    public Button? nextButton;

    HistoryRecorder? _recorder;
    int _page;

    public int Page => _page;

    /// <summary>What the page on screen shows.</summary>
    public HistoryPage? Shown { get; private set; }

    public override void Init()
    {
        if (IsInitialized) return;
        base.Init();
        previousButton?.OnClick.AddListener(() => Turn(-1));
        nextButton?.OnClick.AddListener(() => Turn(1));
    }

    public override void ShowDialog()
    {
        base.ShowDialog();
        Fill();
    }

    public void Turn(int by)
    {
        _page = (_page + by + HistoryPage.Count) % HistoryPage.Count;
        Fill();
    }

    void Fill()
    {
        _recorder ??= GameObject.World.Objects.FindComponent<HistoryRecorder>();
        if (_recorder == null) return;
        var shop = GlobalManager.Instance?.ActiveScene ?? ShopScene.ProductsShop;
        var page = HistoryPage.Of(_recorder.Of(shop), _page);
        Shown = page;
        if (chartTitle != null) chartTitle.Content = Strings.Format(shop == ShopScene.ClothesShop ? "history.clothes" : "history.food", TextArg.Text("title", page.Title));
        if (subtitle != null) subtitle.Content = page.Subtitle;
        if (pageText != null) pageText.Content = (_page + 1).ToString(CultureInfo.InvariantCulture) + " / " + HistoryPage.Count.ToString(CultureInfo.InvariantCulture);
        if (chart == null) return;
        if (page.IsBars) chart.ShowBars(page.Values, page.AxisLabels, page.BarLabels);
        else chart.ShowLine(page.Values, page.AxisLabels, page.Marks);
    }
}
