namespace Aisles.Game.Ui;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Progression;
using Aisles.Game.Shop;
using Aisles.Platform.Logging;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>
/// The root of the shop's screens. At most one dialog is current: a request to open another
/// while one is up is dropped, not queued. Dialogs open over a dark backdrop; tapping it
/// closes the current dialog unless that dialog is a pop-up.
/// </summary>
public partial class UiManager : Behaviour
{
    const float BackdropSeconds = 0.2f;

    public RectTransform? canvasRectangle;
    public RectTransform? iconsContainer;
    public RectTransform? eventIconsContainer;
    public RectTransform? offersIconsContainer;
    /// <summary>Where the scene builders put dialog panels: above the backdrop, below the tap hand.</summary>
    public RectTransform? dialogsContainer;
    public Image? blackBack;
    public Color blackBackColor = Color.FromHex("#00000099");
    public Button? blackBackButton;
    public StateButton? buttonSound;
    public StateButton? buttonVibro;
    /// <summary>Used in turn, so rapid stars fly as different objects.</summary>
    public List<StarParticle> starParticles = new();
    public TicketParticle? ticketParticle;

    public Dialog? dialogAllDone;
    public DialogOfflineEarning? dialogOfflineEarning;
    public PopupUnlockDoor? popupUnlockDoor;
    public Progression.DialogChangeShop? dialogChangeShop;
    public DialogUpgrades? dialogUpgrades;
    public DialogUnlockHelp? dialogUnlockHelp;
    public Aisles.Game.Shop.PopupCashByAds? popupCashByAds;
    public DialogHireCashier? dialogHireCashier;

    Dialog? _currentDialog;
    Action? _onDialogCloseCallback;
    Camera? _cam;

    public RectTransform? CanvasRectangle => canvasRectangle;

    public RectTransform? IconsContainer => iconsContainer;

    public RectTransform? EventIconsContainer => eventIconsContainer;

    public RectTransform? OffersIconsContainer => offersIconsContainer;

    public RectTransform? DialogsContainer => dialogsContainer;

    public Dialog? CurrentDialog => _currentDialog;

    public DialogUpgrades? DialogUpgrades => dialogUpgrades;

    public TicketParticle? TicketParticle => ticketParticle;

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        _cam = Camera.Main;
        blackBackButton?.OnClick.AddListener(OnBlackBackPressed);
        blackBackButton?.GameObject.SetActive(false);
        blackBack?.GameObject.SetActive(false);
        tapHand?.GameObject.SetActive(false);
    }

    protected override void Start()
    {
        var global = FindService<GlobalManager>();
        if (global == null) return;
        if (buttonSound != null)
        {
            buttonSound.SetState(global.IsMusicEnabled);
            buttonSound.SetCallback(OnSoundPressed);
        }
        if (buttonVibro != null)
        {
            buttonVibro.SetState(global.IsVibroEnabled);
            buttonVibro.SetCallback(OnVibroPressed);
        }
    }

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
    }

    public bool IsAnyDialogOpened() => _currentDialog != null;

    public void ShowDialogAllDone() => ShowDialog(dialogAllDone);

    public void ShowDialogUpgrades() => ShowDialog(dialogUpgrades);

    public void ShowDialogHireCashier(CashDesk deck)
    {
        if (!CanShow(dialogHireCashier)) return;
        MakeCurrent(dialogHireCashier!);
        dialogHireCashier!.ShowDialog(deck);
    }

    public void ShowDialogUpgradeHelp()
    {
        if (!CanShow(dialogUnlockHelp)) return;
        dialogUnlockHelp!.SetLevelText((FindService<GameManager>()?.CurrentLevel ?? 0) + 1);
        ShowDialog(dialogUnlockHelp);
    }

    /// <summary>The help panel without a backdrop, beside whatever is on screen; it does not become the current dialog.</summary>
    public void ShowUnlockHelpPopup(int levelNum)
    {
        if (dialogUnlockHelp == null || dialogUnlockHelp.GameObject.ActiveSelf) return;
        var t = dialogUnlockHelp.Transform;
        t.DoKill();
        dialogUnlockHelp.GameObject.SetActive(true);
        dialogUnlockHelp.SetLevelText(levelNum);
        t.LocalScale = Vector3.Zero;
        t.DoScale(1f, 0.25f).SetEase(Ease.OutBack);
    }

    public void HideUnlockHelpPopup()
    {
        if (dialogUnlockHelp == null || !dialogUnlockHelp.GameObject.ActiveSelf) return;
        var t = dialogUnlockHelp.Transform;
        t.DoKill();
        t.DoScale(0f, 0.25f).SetEase(Ease.InBack).OnComplete(static g => g.SetActive(false), dialogUnlockHelp.GameObject);
    }

    public void ShowDialogOfflineEarning(int offlineEarning)
    {
        if (!CanShow(dialogOfflineEarning)) return;
        dialogOfflineEarning!.SetOfflineEarning(offlineEarning);
        ShowDialog(dialogOfflineEarning);
    }

    public void ShowDialogChangeShop(Core.ShopScene shop)
    {
        if (!CanShow(dialogChangeShop)) return;
        dialogChangeShop!.SetShop(shop);
        ShowDialog(dialogChangeShop);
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

    /// <summary>Where a world point shows, in the canvas rectangle's space (origin at its centre).</summary>
    public Vector2 WorldToScreenPosition(Vector3 worldPosition)
    {
        var cam = MainCamera();
        if (cam == null || canvasRectangle == null) return Vector2.Zero;
        return ScreenTools.WorldToCanvasPosition(cam, worldPosition, canvasRectangle, true);
    }

    /// <summary>A star from a world point to the level counter; it is counted when it arrives.</summary>
    public void FireStarParticle(Vector3 worldPos) => FireStarParticle(WorldToScreenPosition(worldPos));

    public void FireStarParticle(Vector2 screenPos)
    {
        if (starParticles.Count == 0)
        {
            Log.Warning("No star particles: the star counts at once");
            LevelStar.Arrive();
            return;
        }
        var star = starParticles[0];
        starParticles.RemoveAt(0);
        starParticles.Add(star);
        star.FireStar(screenPos);
    }

    /// <summary>A screen element's origin in the canvas rectangle's space.</summary>
    public Vector2 UiToScreenPosition(RectTransform element)
    {
        if (canvasRectangle == null) return Vector2.Zero;
        return canvasRectangle.CanvasToLocal(Vector2.Transform(Vector2.Zero, element.LocalToCanvas));
    }

    /// <summary>Opens a dialog unless one is current; the named Show methods all end here.</summary>
    public void ShowDialog(Dialog? dialog)
    {
        if (!CanShow(dialog)) return;
        MakeCurrent(dialog!);
        dialog!.ShowDialog();
    }

    /// <summary>Whether a dialog may open now: it exists and no other is current.</summary>
    bool CanShow(Dialog? dialog)
    {
        if (_currentDialog != null) return false;
        if (dialog != null) return true;
        Log.Warning("Dialog missing in the scene");
        return false;
    }

    /// <summary>For dialogs opened through their own show method with arguments.</summary>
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

    void OnSoundPressed()
    {
        var global = FindService<GlobalManager>();
        if (global == null) return;
        global.SwitchSound();
        buttonSound?.SetState(global.IsMusicEnabled);
    }

    void OnVibroPressed()
    {
        var global = FindService<GlobalManager>();
        if (global == null) return;
        global.SwitchVibro();
        buttonVibro?.SetState(global.IsVibroEnabled);
    }

    Camera? MainCamera()
    {
        if (_cam == null || _cam.GameObject.IsDestroyed) _cam = Camera.Main;
        return _cam;
    }
}
