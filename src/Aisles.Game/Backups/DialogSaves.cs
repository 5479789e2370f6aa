namespace Aisles.Game.Backups;

using Aisles.Game.Dialogs;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>
/// The saves screen of the pause menu: the backups (date, shop, level, money) and the files in the
/// imports folder, a page of rows at a time. A row asks first and then restores; Export writes the
/// game to the exports folder and shows where.
/// </summary>
public sealed class DialogSaves : PagedDialog
{
    public readonly List<Button> rows = new();
    public readonly List<Text> rowTexts = new();
    public GameObject? listPart;
    public GameObject? confirmPart;
    public Text? statusText;
    public Text? confirmText;
    public Button? exportButton;
    public Button? restoreButton;
    public Button? cancelButton;

    List<SaveEntry> _entries = new();

    /// <summary>What the list offers, newest backup first.</summary>
    public IReadOnlyList<SaveEntry> Entries => _entries;

    /// <summary>The entry waiting for the player's yes, or null while the list shows.</summary>
    public SaveEntry? Asking { get; private set; }

    public override int PageCount => rows.Count == 0 ? 1 : Math.Max(1, (_entries.Count + rows.Count - 1) / rows.Count);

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
    }

    public override void ShowDialog()
    {
        SetStatus("");
        Load();
        base.ShowDialog();
        ShowList();
    }

    void Load()
    {
        var backups = SaveBackups.Of(GameObject.World);
        _entries = backups == null ? new List<SaveEntry>() : SaveBackups.Entries(backups);
        // A line already showing (an export's path, a refusal) stays; otherwise an empty list says why.
        if (Status.Length == 0 && backups == null) SetStatus(SavesTexts.NoFolder);
        else if (Status.Length == 0 && _entries.Count == 0) SetStatus(SavesTexts.Empty);
    }

    protected override void Fill(int page)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var index = page * rows.Count + i;
            var shown = index < _entries.Count;
            rows[i].GameObject.SetActive(shown);
            if (shown) rowTexts[i].Content = _entries[index].Label;
        }
    }

    void Ask(int row)
    {
        var index = Page * rows.Count + row;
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
        Reload();
    }

    void Export()
    {
        SetStatus(SaveBackups.Export(GameObject.World));
        Reload();
    }

    void Reload()
    {
        Load();
        Turn(0);
    }

    void SetStatus(string line)
    {
        if (statusText != null) statusText.Content = line;
    }
}
