namespace Aisles.Game.Dialogs;

using System.Globalization;
using Aisles.Platform.Ui;

/// <summary>A dialog shown a page at a time, with previous and next buttons that go round and "n / m" between them.</summary>
public abstract class PagedDialog : Dialog
{
    public Text? pageText;
    public Button? previousButton;
    public Button? nextButton;

    int _page;

    public int Page => _page;

    public abstract int PageCount { get; }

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
        Refresh();
    }

    public void Turn(int by)
    {
        var count = Math.Max(1, PageCount);
        _page = ((_page + by) % count + count) % count;
        Refresh();
    }

    void Refresh()
    {
        _page = Math.Clamp(_page, 0, Math.Max(1, PageCount) - 1);
        Fill(_page);
        if (pageText != null) pageText.Content = (_page + 1).ToString(CultureInfo.InvariantCulture) + " / " + Math.Max(1, PageCount).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows page <paramref name="page"/> (from 0).</summary>
    protected abstract void Fill(int page);
}
