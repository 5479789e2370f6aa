namespace Aisles.Game.Dialogs;

using Aisles.Platform.Logging;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>
/// The one way a dialog opens. The scene's UI builder registers each dialog by its type, and a
/// feature asks for one by type. At most one dialog is current: a request to open another while
/// one is up is dropped, not queued. Dialogs open over a dark backdrop; tapping it closes the
/// current dialog unless that dialog is a pop-up.
/// </summary>
public sealed class DialogHost : Behaviour
{
    const float BackdropSeconds = 0.2f;

    public Image? blackBack;
    public Color blackBackColor = Color.FromHex("#00000099");
    public Button? blackBackButton;

    readonly Dictionary<Type, Dialog> _dialogs = new();
    Dialog? _currentDialog;
    Action? _onDialogCloseCallback;

    public Dialog? CurrentDialog => _currentDialog;

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        blackBackButton?.OnClick.AddListener(OnBlackBackPressed);
        blackBackButton?.GameObject.SetActive(false);
        blackBack?.GameObject.SetActive(false);
    }

    protected override void OnDestroy() => GameObject.World.Services.Clear(this);

    /// <summary>Makes <paramref name="dialog"/> the scene's dialog of its type; a scene has one of each.</summary>
    public void Add(Dialog dialog)
    {
        if (!_dialogs.TryAdd(dialog.GetType(), dialog))
            throw new InvalidOperationException($"The scene already has a {dialog.GetType().Name}");
    }

    /// <summary>The scene's dialog of type <typeparamref name="T"/>, or null where the scene has none.</summary>
    public T? Find<T>() where T : Dialog => _dialogs.TryGetValue(typeof(T), out var dialog) ? (T)dialog : null;

    public bool IsAnyDialogOpened() => _currentDialog != null;

    public void Show<T>() where T : Dialog => Show(Find<T>());

    /// <summary>Opens the dialog of type <typeparamref name="T"/> with <paramref name="value"/>, unless one is current.</summary>
    public void Show<T, TValue>(TValue value) where T : Dialog, IOpenedWith<TValue>
    {
        var dialog = Find<T>();
        if (!CanShow(dialog)) return;
        dialog!.Prepare(value);
        MakeCurrent(dialog);
        dialog.ShowDialog();
    }

    /// <summary>Opens a dialog unless one is current: one found by type, or one that another dialog keeps (the pause menu's).</summary>
    public void Show(Dialog? dialog)
    {
        if (!CanShow(dialog)) return;
        MakeCurrent(dialog!);
        dialog!.ShowDialog();
    }

    public void CloseCurrentDialog()
    {
        if (blackBackButton != null && blackBackButton.GameObject.ActiveSelf) HideBlackBack();
        if (_currentDialog != null)
        {
            _currentDialog.HideDialog();
            _currentDialog = null;
        }
        var callback = _onDialogCloseCallback;
        _onDialogCloseCallback = null;
        callback?.Invoke();
    }

    /// <summary>Called once, at the next close of a dialog.</summary>
    public void SetCloseDialogCallback(Action? callback) => _onDialogCloseCallback = callback;

    /// <summary>Whether a dialog may open now: it exists and no other is current.</summary>
    bool CanShow(Dialog? dialog)
    {
        if (_currentDialog != null) return false;
        if (dialog != null) return true;
        Log.Warning("Dialog missing in the scene");
        return false;
    }

    void MakeCurrent(Dialog dialog)
    {
        ShowBlackBack();
        _currentDialog = dialog;
    }

    void ShowBlackBack()
    {
        blackBackButton?.GameObject.SetActive(true);
        if (blackBack == null) return;
        blackBack.GameObject.SetActive(true);
        blackBack.Color = blackBackColor.WithAlpha(0f);
        Tweens.Kill(blackBack);
        Tweens.To(blackBack, static i => i.Color, static (i, c) => i.Color = c, blackBackColor, BackdropSeconds).SetUpdate(true);
    }

    void HideBlackBack()
    {
        blackBackButton?.GameObject.SetActive(false);
        if (blackBack == null) return;
        Tweens.Kill(blackBack);
        Tweens.To(blackBack, static i => i.Color, static (i, c) => i.Color = c, blackBackColor.WithAlpha(0f), BackdropSeconds)
            .SetUpdate(true).OnComplete(static i => i.GameObject.SetActive(false), blackBack);
    }

    void OnBlackBackPressed()
    {
        if (_currentDialog == null || !_currentDialog.IsPopUp) CloseCurrentDialog();
    }
}
