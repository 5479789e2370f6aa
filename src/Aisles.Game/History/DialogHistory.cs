namespace Aisles.Game.History;

using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Locale;
using Aisles.Platform.Ui;

/// <summary>The shop's history as charts, one a page: income by the minute and by the hour, customers, best sellers, level and building.</summary>
public sealed class DialogHistory : PagedDialog
{
    public ChartView? chart;
    public Text? chartTitle;
    public Text? subtitle;

    HistoryRecorder? _recorder;

    public override int PageCount => HistoryPage.Count;

    /// <summary>What the page on screen shows.</summary>
    public HistoryPage? Shown { get; private set; }

    protected override void Fill(int pageIndex)
    {
        _recorder ??= GameObject.World.Objects.FindComponent<HistoryRecorder>();
        if (_recorder == null) return;
        var shop = FindService<GlobalManager>()?.ActiveScene ?? ShopScene.ProductsShop;
        var page = HistoryPage.Of(_recorder.Of(shop), pageIndex);
        Shown = page;
        if (chartTitle != null) chartTitle.Content = Strings.Format(shop == ShopScene.ClothesShop ? "history.clothes" : "history.food", TextArg.Text("title", page.Title));
        if (subtitle != null) subtitle.Content = page.Subtitle;
        if (chart == null) return;
        if (page.IsBars) chart.ShowBars(page.Values, page.AxisLabels, page.BarLabels);
        else chart.ShowLine(page.Values, page.AxisLabels, page.Marks);
    }
}
