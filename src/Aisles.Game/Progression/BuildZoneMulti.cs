namespace Aisles.Game.Progression;

using System.Globalization;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Player;
using Aisles.Game.Services;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>
/// A build zone that builds a group of shelves with one payment: each listed zone turns into a
/// passive marking of what is to come and builds its own shelf when the group is paid.
/// </summary>
public class BuildZoneMulti : Behaviour, IBuildZone
{
    public const string ArcProperty = "_Arc2";
    const float NavRebuildDelay = 0.26f;
    const float LabelPopSeconds = 0.2f;
    const float LabelPopDelay = 0.1f;
    const float LevelLockDelay = 0.7f;
    const float BlinkScale = 1.25f;
    const float BlinkUpSeconds = 0.1f;
    const float BlinkDownSeconds = 0.2f;

    public List<BuildZone> buildZones = new();
    public List<BuildZone> invisibleZones = new();
    public int price;
    public ProductType productType;
    public bool lockedByCount;
    public ProductType lockerType;
    public int unlockCount;
    public int levelToUnlock;
    public int visitorsToAdd;
    public TextMesh? priceText;
    public BoxCollider? hitTrigger;
    public LineRenderer? lineRenderer;
    public GameObject? priceLabel;
    public GameObject? lockIcon;
    public GameObject? lockByLevelIcon;
    public TextMesh? lockByLevelText;
    public GameObject? interactionObject;
    public MeshRenderer? interactionRenderer;
    public List<BuildZoneVolumeIcon> volumeIcons = new();

    bool _isLocked;
    bool _isLockedByLevel;
    int _moneyLeft;
    bool _isActive = true;
    bool _isInitialized;
    Material? _interactionMaterial;
    EventsManager? _events;

    public bool IsLocked => _isLocked || _isLockedByLevel;

    public bool IsActive => _isActive;

    public new Transform Transform => base.Transform;

    public int MoneyLeft => _moneyLeft;

    public string Name => GameObject.Name;

    public int LevelToUnlock => levelToUnlock;

    protected override void Start() => Init();

    protected override void OnDestroy() => StopListening();

    public void Init()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        _moneyLeft = price;
        interactionObject?.SetActive(false);
        _interactionMaterial = interactionRenderer?.Material;
        ShowMoneyLeft();
        if (lockByLevelText != null) lockByLevelText.Text = "LEVEL " + levelToUnlock.ToString(CultureInfo.InvariantCulture);
        _events = GameManager.Instance?.EventsManager;
        if (_events != null) _events.OnSavesLoadingFinished += OnSavesLoadingFinished;
        GameManager.Instance?.RegisterBuildZoneMulti(this);
    }

    void ShowMoneyLeft()
    {
        if (priceText != null) priceText.Text = _moneyLeft.ToString(CultureInfo.InvariantCulture);
    }

    void OnSavesLoadingFinished()
    {
        if (_events == null) return;
        _events.OnSavesLoadingFinished -= OnSavesLoadingFinished;
        InitLock();
        _events.OnNewContainerCreated += OnNewContainerCreated;
        _events.OnLevelChanged += OnLevelChanged;
        RefreshSubZonesNextFrame();
    }

    void StopListening()
    {
        if (_events == null) return;
        _events.OnSavesLoadingFinished -= OnSavesLoadingFinished;
        _events.OnNewContainerCreated -= OnNewContainerCreated;
        _events.OnLevelChanged -= OnLevelChanged;
    }

    void OnNewContainerCreated()
    {
        UpdateLock();
        RefreshSubZonesNextFrame();
    }

    // The zone changes a moment after the level does, so the change is seen as it happens.
    void OnLevelChanged()
    {
        ComputeLocks(out var locked, out var lockedByLevel);
        if (locked == _isLocked && lockedByLevel == _isLockedByLevel) return;
        Tweens.DelayedCall(LevelLockDelay, static z => z.OnLevelLockDue(), this);
    }

    void OnLevelLockDue()
    {
        if (!_isActive) return;
        UpdateLock();
        RefreshSubZonesNextFrame();
    }

    // The sub-zones start on the same frame; their own set-up must have run first.
    void RefreshSubZonesNextFrame() => Tweens.DelayedCall(0f, static z => z.RefreshSubZones(), this);

    void RefreshSubZones()
    {
        if (!_isActive) return;
        var iconVisible = volumeIcons.Count > 0 ? _isLockedByLevel : !_isLocked;
        for (var i = 0; i < buildZones.Count; i++) buildZones[i].SetSlaveView(iconVisible);
        for (var i = 0; i < invisibleZones.Count; i++) invisibleZones[i].SetInvisible();
    }

    void ComputeLocks(out bool locked, out bool lockedByLevel) =>
        BuildZoneLocks.Compute(productType, ref lockedByCount, lockerType, unlockCount, levelToUnlock, out locked, out lockedByLevel);

    public void InitLock()
    {
        lockIcon?.SetActive(false);
        if (productType == ProductType.Default) return;
        ComputeLocks(out _isLocked, out _isLockedByLevel);
        priceLabel?.SetActive(!IsLocked);
        lockByLevelIcon?.SetActive(IsLocked);
        PaintOutline();
        if (!IsLocked) ShowVolumeIcons(false);
    }

    void ShowVolumeIcons(bool isAnimated)
    {
        for (var i = 0; i < volumeIcons.Count; i++) volumeIcons[i].ShowIcon(isAnimated);
    }

    public void UpdateLock()
    {
        if (productType == ProductType.Default) return;
        ComputeLocks(out var locked, out var lockedByLevel);
        if (locked == _isLocked && lockedByLevel == _isLockedByLevel) return;
        if (!locked && !lockedByLevel && priceLabel is { ActiveSelf: false })
        {
            priceLabel.SetActive(true);
            var t = priceLabel.Transform;
            t.LocalScale = Vector3.Zero;
            t.DoScale(Vector3.One, LabelPopSeconds).SetEase(Ease.OutBack).SetDelay(LabelPopDelay);
            ShowVolumeIcons(true);
        }
        _isLocked = locked;
        _isLockedByLevel = lockedByLevel;
        lockByLevelIcon?.SetActive(IsLocked);
        PaintOutline();
    }

    void PaintOutline()
    {
        if (lineRenderer != null) lineRenderer.Color = IsLocked ? BuildZone.LockedColor : BuildZone.OpenColor;
    }

    public void AddProduct(Product p) => p.FlyTo(Transform, Vector3.Zero, Quaternion.Identity, true, null);

    public bool Debit(int amount)
    {
        _moneyLeft -= amount;
        ShowMoneyLeft();
        if (_moneyLeft > 0) return false;
        Build();
        return true;
    }

    void Build()
    {
        if (productType == ProductType.Watermelon) LogManager.Instance?.LogTutorialStepEvent(LogEvents.WATERMELON_BOUGHT);
        _isActive = false;
        GameObject.SetActive(false);
        StopListening();
        for (var i = 0; i < buildZones.Count; i++) buildZones[i].BuildFromMultiZone();
        Tweens.DelayedCall(NavRebuildDelay, static () => GameManager.Instance?.RebuildNavMesh());
        SaveDataManager.Instance?.SaveData();
        var events = GameManager.Instance?.EventsManager;
        events?.DispatchBuildZonesChangedEvent();
        events?.DispatchNewContainerCreated();
        for (var i = 0; i < volumeIcons.Count; i++) volumeIcons[i].GameObject.SetActive(false);
    }

    /// <summary>Draws the eye to the price when the player walks under one of the group's icons.</summary>
    public void BlinkMoneyIcon()
    {
        if (priceLabel is not { ActiveInHierarchy: true }) return;
        var t = priceLabel.Transform;
        t.DoKill();
        t.DoScale(BlinkScale, BlinkUpSeconds).SetEase(Ease.Linear);
        t.DoScale(1f, BlinkDownSeconds).SetEase(Ease.Linear).SetDelay(BlinkUpSeconds + BlinkUpSeconds);
    }

    public BuildZoneSavableData GetSavableData() => new() { name = Name, moneyLeft = _moneyLeft, isLocked = _isLocked, isActive = _isActive };

    public void SetSavableData(BuildZoneSavableData data)
    {
        Init();
        _isActive = data.isActive;
        if (_isActive)
        {
            _moneyLeft = data.moneyLeft;
            ShowMoneyLeft();
            return;
        }
        StopListening();
        GameObject.SetActive(false);
    }

    public void OnPlayerEnter()
    {
        if (IsLocked) return;
        interactionObject?.SetActive(true);
        _interactionMaterial?.SetFloat(ArcProperty, 360f);
    }

    public void OnPlayerTimerEnded(bool isWillLoad) => interactionObject?.SetActive(false);

    public void OnPlayerExit()
    {
        if (!IsLocked) interactionObject?.SetActive(false);
    }

    public void UpdateInteractionPercent(float percent) => _interactionMaterial?.SetFloat(ArcProperty, percent * 360f);
}
