/*
 * Shows one worker in the manage-workers dialog and passes on the player's choices. SetData binds
 * the plate to a worker and redraws everything; it can be called again at any time, and Refresh
 * does so with fresh data from the worker. The plate listens to the bound worker's sleep-state
 * event, so a boost starting or ending redraws it and plays the shine. Level-up goes through
 * WorkerPurchase, while the link button hands over to the dialog, whose choice comes back through
 * OnLinkProductSelected.
 */
namespace Aisles.Game.Staff;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Locale;
using Aisles.Game.Widgets;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>One worker's plate: name, level, stacks, served product, level-up, boost and its timer.</summary>
public class ManageWorkersPlate : Behaviour
{
    const float WakeUpDelay = 0.18f;
    const float BreatheRate = 6f;
    const float ShineSeconds = 0.4f;

    public Button? upgradeButton;
    public ButtonHelper? upgradeButtonHelper;
    public Button? linkButton;
    public Button? wakeUpButton;
    public RectTransform? wakeUpButtonRect;
    public Image? linkProductImage;
    public GameObject? upgradeMaxLabel;
    public RectTransform? shine;
    public Text? textName;
    public Text? textLevel;
    public Text? textButtonPrice;
    public List<Image> boxImages = new();
    public Sprite? boxEmptySpriteColor;
    public Sprite? boxEmptySpriteBw;
    public Color boxColor = Color.FromHex("#D2A46C");
    public Color boxGreyColor = Color.FromHex("#BDBDBDBF");
    public GameObject? backNormal;
    public GameObject? namePlateNormal;
    public GameObject? linkPlateNormal;
    public GameObject? backSleep;
    public GameObject? namePlateSleep;
    public GameObject? linkPlateSleep;
    public Text? timerTextNormal;
    public GameObject? iconBatteryDoubled;

    int _workerID;
    DialogManageWorkers? _dialog;
    WorkerData? _data;
    /// <summary>
    /// The worker whose event the plate is subscribed to, kept apart from _data so that SetData and
    /// OnDestroy can unsubscribe from the right one.
    /// </summary>
    Worker? _listening;
    Action? _onWorkerChanged;
    /// <summary>
    /// Negative when there is no further level to buy, which SetData shows as the "max" label in
    /// place of the button.
    /// </summary>
    int _upgradePrice = -1;
    float _animTimeButton;
    bool _isInitialized;

    public WorkerData? Data => _data;

    public int UpgradePrice => _upgradePrice;

    public Vector2 LinkButtonCanvasPosition => linkButton?.GameObject.GetComponent<RectTransform>()?.Rect.Center ?? Vector2.Zero;

    public void SetData(DialogManageWorkers dialog, WorkerData data, int workerId)
    {
        // Button listeners are added once only; adding them on every SetData would make one press
        // act several times.
        if (!_isInitialized)
        {
            _isInitialized = true;
            _onWorkerChanged = OnWorkerChanged;
            upgradeButton?.OnClick.AddListener(OnUpgradePressed);
            linkButton?.OnClick.AddListener(OnLinkPressed);
            wakeUpButton?.OnClick.AddListener(OnWakeUpPressed);
        }
        // Unsubscribes before binding, even for the same worker, so one state change brings one
        // call however often the plate is refreshed.
        if (_listening != null) _listening.OnSleepStateChangedEvent.RemoveListener(_onWorkerChanged!);
        _dialog = dialog;
        _data = data;
        _workerID = workerId;
        _listening = data.worker;
        _listening?.OnSleepStateChangedEvent.AddListener(_onWorkerChanged!);

        if (textName != null) Localized.Set(textName, "worker.name", TextArg.Text("name", data.name));
        if (textLevel != null) Localized.Set(textLevel, "level.label", TextArg.Of("level", data.level));
        SetLinkPicture(data.productTypeLinked);
        for (var i = 0; i < boxImages.Count; i++)
        {
            // Level 3 with five boxes colours indexes 0 to 2 and greys 3 and 4.
            var on = i < data.level;
            boxImages[i].Sprite = on ? boxEmptySpriteColor : boxEmptySpriteBw;
            boxImages[i].Color = on ? boxColor : boxGreyColor;
        }
        // Data without a worker counts as not boosted, so the normal look and the boost button are
        // shown.
        var boosted = data.worker?.IsBoosted ?? false;
        backNormal?.SetActive(!boosted);
        namePlateNormal?.SetActive(!boosted);
        linkPlateNormal?.SetActive(!boosted);
        backSleep?.SetActive(boosted);
        namePlateSleep?.SetActive(boosted);
        linkPlateSleep?.SetActive(boosted);
        wakeUpButton?.GameObject.SetActive(!boosted);
        timerTextNormal?.GameObject.SetActive(boosted);
        iconBatteryDoubled?.SetActive(boosted);

        _upgradePrice = WorkerPurchase.LevelUpPrice(workerId, data.level);
        var maxed = _upgradePrice < 0;
        upgradeMaxLabel?.SetActive(maxed);
        upgradeButton?.GameObject.SetActive(!maxed);
        if (!maxed)
        {
            if (textButtonPrice != null) textButtonPrice.Content = Strings.Number(_upgradePrice);
            // With no GameManager the money counts as 0, so a price above zero leaves the button
            // inactive.
            upgradeButtonHelper?.SetButtonActive((FindService<GameManager>()?.MoneyCount ?? 0) >= _upgradePrice);
        }
        UpdateTimer();
    }

    public void Refresh()
    {
        var worker = _data?.worker;
        // Asks the worker for new data, since the stored copy may show an old level or product.
        if (worker != null && _dialog != null) SetData(_dialog, worker.GetWorkerData(), _workerID);
    }

    /// <summary>
    /// Writes the time left until the worker's state changes, for example "2:05" for 125 seconds.
    /// SetData calls it once, so a running countdown needs further calls from outside the plate.
    /// </summary>
    public void UpdateTimer()
    {
        var worker = _data?.worker;
        if (timerTextNormal != null && worker != null) timerTextNormal.Content = TimerTexts.MinutesSeconds(worker.GetTimeToStateChange().TotalSeconds);
    }

    protected override void Update()
    {
        if (wakeUpButtonRect == null) return;
        _animTimeButton += Time.UnscaledDeltaTime * BreatheRate;
        // Swings the scale between 0.46 and 0.50, about once every 1.05 seconds (2π / 6). Unscaled
        // time keeps it moving while game time is paused.
        var s = 0.48f + 0.02f * MathF.Sin(_animTimeButton);
        wakeUpButtonRect.Transform.LocalScale = new Vector3(s, s, 0);
    }

    protected override void OnDestroy()
    {
        // The worker can outlive the plate, and a listener left behind would call into a destroyed
        // object.
        if (_listening != null && _onWorkerChanged != null) _listening.OnSleepStateChangedEvent.RemoveListener(_onWorkerChanged);
    }

    void OnWorkerChanged()
    {
        Refresh();
        PlayShine();
    }

    void SetLinkPicture(ProductType type)
    {
        if (linkProductImage == null) return;
        var data = ProductsList.Instance.GetDataByType(type);
        linkProductImage.Sprite = data?.IconUiSprite;
        linkProductImage.Color = data == null ? Color.Clear : Color.White;
    }

    void OnUpgradePressed()
    {
        var worker = _data?.worker;
        // A refused purchase ends here, so the refresh and the effects below follow only a
        // level-up that went through.
        if (worker == null || !WorkerPurchase.TryLevelUp(worker)) return;
        _dialog?.RefreshPlates();
        PlayShine();
        for (var i = 0; i < boxImages.Count; i++)
        {
            var t = boxImages[i].Transform;
            t.DoKill();
            // Each box starts 0.05 seconds after the one before, so the swell runs along the row:
            // the fourth begins at 0.15 seconds.
            Tweens.Sequence()
                .Append(t.DoScale(1.3f, 0.1f).SetEase(Ease.InSine).SetDelay(i * 0.05f))
                .Append(t.DoScale(1f, 0.2f).SetEase(Ease.OutSine));
        }
    }

    void OnLinkPressed() => _dialog?.OnLinkPressed(this);

    void OnWakeUpPressed()
    {
        var worker = _data?.worker;
        if (worker == null) return;
        Service<DialogHost>().CloseCurrentDialog();
        // The delayed call holds the worker rather than this plate, whose dialog has just been
        // closed, and checks that the worker still exists when the time comes.
        Tweens.DelayedCall(WakeUpDelay, static w => { if (!w.IsDestroyed) w.ShowWakeUpDialog(); }, worker);
    }

    /// <summary>The selector chose a product: the worker serves it from now on.</summary>
    public void OnLinkProductSelected(ProductType type)
    {
        SetLinkPicture(type);
        _data?.worker?.SetLinkProductType(type);
        // Keeps the plate's own data in step with the worker, so Data gives the new product
        // without waiting for a Refresh.
        if (_data != null) _data.productTypeLinked = type;
        if (linkButton == null) return;
        var t = linkButton.Transform;
        // Jumps to half size first, so the button visibly pops back to full size.
        t.LocalScale = new Vector3(0.5f);
        t.DoScale(1f, 0.2f).SetEase(Ease.OutBack);
    }

    /// <summary>Where the stripe starts its sweep: just inside the plate's left edge, so it never shows beside the plate.</summary>
    public float ShineFrom
    {
        get
        {
            if (shine == null) return 0f;
            var plate = RectTransform.Of(GameObject).Size.X;
            // A plate 400 wide with a stripe 100 wide gives -150, and PlayShine sweeps from there
            // to +150.
            return -(plate - shine.SizeDelta.X) / 2;
        }
    }

    // The stripe shows only while it sweeps across the plate.
    void PlayShine()
    {
        if (shine == null) return;
        var t = shine.Transform;
        // Stops a sweep already running before the stripe is moved back to its start. It finds
        // that sweep because SetTarget below ties the tween to this transform.
        t.DoKill();
        var from = ShineFrom;
        shine.AnchoredPosition = new Vector2(from, 0);
        shine.GameObject.SetActive(true);
        Tweens.To(shine, static r => r.AnchoredPosition.X, static (r, x) => r.AnchoredPosition = new Vector2(x, 0), -from, ShineSeconds)
            .SetEase(Ease.Linear).SetTarget(t).OnComplete(static g => g.SetActive(false), shine.GameObject);
    }
}
