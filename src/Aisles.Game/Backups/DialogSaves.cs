namespace Aisles.Game.Backups;

using System.Globalization;
using Aisles.Game.Ui;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// The saves screen of the pause menu: the backups (date, shop, level, money) and the files in the
/// imports folder, a page of rows at a time. A row asks first and then restores; Export writes the
/// game to the exports folder and shows where.
/// </summary>
public sealed class DialogSaves : Dialog
{
    public readonly List<Button> rows = new();
    public readonly List<Text> rowTexts = new();
    public GameObject? listPart;
    public GameObject? confirmPart;
    public Text? statusText;
    public Text? confirmText;
    public Text? pageText;
    public Button? exportButton;
    public Button? restoreButton;
    public Button? cancelButton;
    public Button? previousButton;
    public Button? nextButton;

    List<SaveEntry> _entries = new();
    int _page;

    /// <summary>What the list offers, newest backup first.</summary>
    public IReadOnlyList<SaveEntry> Entries => _entries;

    /// <summary>The entry waiting for the player's yes, or null while the list shows.</summary>
    public SaveEntry? Asking { get; private set; }

    public int Page => _page;

    public int PageCount => rows.Count == 0 ? 1 : Math.Max(1, (_entries.Count + rows.Count - 1) / rows.Count);

    public string Status => statusText?.Content ?? "";

    public override void Init()
    {
        if (IsInitialized) return;
        base.Init();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = i;
            rows[i].OnClick.AddListener(() => Ask(row));
        }
        exportButton?.OnClick.AddListener(Export);
        restoreButton?.OnClick.AddListener(Restore);
        cancelButton?.OnClick.AddListener(ShowList);
        previousButton?.OnClick.AddListener(() => Turn(-1));
        nextButton?.OnClick.AddListener(() => Turn(1));
    }

    public override void ShowDialog()
    {
        base.ShowDialog();
        SetStatus("");
        Refresh();
        ShowList();
    }

    public void Turn(int by)
    {
        _page = Math.Clamp(_page + by, 0, PageCount - 1);
        Fill();
    }

    void Refresh()
    {
        var backups = SaveBackups.Of(GameObject.World);
        _entries = backups == null ? new List<SaveEntry>() : SaveBackups.Entries(backups);
        // A line already showing (an export's path, a refusal) stays; otherwise an empty list says why.
        if (Status.Length == 0 && backups == null) SetStatus(SavesTexts.NoFolder);
        else if (Status.Length == 0 && _entries.Count == 0) SetStatus(SavesTexts.Empty);
        _page = Math.Clamp(_page, 0, PageCount - 1);
        Fill();
    }

    void Fill()
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var index = _page * rows.Count + i;
            var shown = index < _entries.Count;
            rows[i].GameObject.SetActive(shown);
            if (shown) rowTexts[i].Content = _entries[index].Label;
        }
        if (pageText != null)
            pageText.Content = (_page + 1).ToString(CultureInfo.InvariantCulture) + " / " + PageCount.ToString(CultureInfo.InvariantCulture);
    }

    void Ask(int row)
    {
        var index = _page * rows.Count + row;
        if (index >= _entries.Count) return;
        Asking = _entries[index];
        if (confirmText != null) confirmText.Content = Asking.Label + "\n\n" + SavesTexts.ConfirmNote;
        listPart?.SetActive(false);
        confirmPart?.SetActive(true);
    }

    void ShowList()
    {
        Asking = null;
        confirmPart?.SetActive(false);
        listPart?.SetActive(true);
    }

    void Restore()
    {
        if (Asking == null) return;
        var entry = Asking;
        ShowList();
        var refusal = SaveBackups.Restore(GameObject.World, entry);
        SetStatus(refusal ?? SavesTexts.Restoring);
        Refresh();
    }

    void Export()
    {
        SetStatus(SaveBackups.Export(GameObject.World));
        Refresh();
    }

    void SetStatus(string line)
    {
        if (statusText != null) statusText.Content = line;
    }
}
