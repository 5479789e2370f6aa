namespace Aisles.Game.Progression;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Services;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>
/// A build zone that builds a group of shelves with one payment: each listed zone turns into a
/// passive marking of what is to come and builds its own shelf when the group is paid.
/// </summary>
public class BuildZoneMulti : ShelfBuildZone
{
    public const string ArcProperty = "_Arc2";
    /// <summary>
    /// Just longer than the 0.25 seconds a shelf takes to grow, so one rebuild sees the whole group
    /// at full size.
    /// </summary>
    const float NavRebuildDelay = 0.26f;
    const float LevelLockDelay = 0.7f;
    const float BlinkScale = 1.25f;
    const float BlinkUpSeconds = 0.1f;
    const float BlinkDownSeconds = 0.2f;

    public List<BuildZone> buildZones = new();
    /// <summary>
    /// These are only hidden; a zone must also be in buildZones to be built with the group.
    /// </summary>
    public List<BuildZone> invisibleZones = new();
    public int visitorsToAdd;
    public GameObject? interactionObject;
    public MeshRenderer? interactionRenderer;
    public List<BuildZoneVolumeIcon> volumeIcons = new();

    Material? _interactionMaterial;

    protected override void SetUp()
    {
        // InitLock is not called here, so the group's locks are first computed when the save has
        // loaded.
        interactionObject?.SetActive(false);
        _interactionMaterial = interactionRenderer?.Material;
        ShowMoneyLeft();
        ShowLevelToUnlock();
    }

    protected override void Register(GameManager shop) => shop.RegisterBuildZoneMulti(this);

    protected override void StartListening(EventsManager events)
    {
        events.OnNewContainerCreated += OnNewContainerCreated;
        events.OnLevelChanged += OnLevelChanged;
        RefreshSubZonesNextFrame();
    }

    protected override void StopListening(EventsManager events)
    {
        events.OnNewContainerCreated -= OnNewContainerCreated;
        events.OnLevelChanged -= OnLevelChanged;
    }

    void OnNewContainerCreated()
    {
        UpdateLock();
        RefreshSubZonesNextFrame();
    }

    // The zone changes a moment after the level does, so the change is seen as it happens.
    void OnLevelChanged()
    {
        if (!LocksChanged(out _, out _)) return;
        CameraLook.At(Transform, UnlockShowSeconds);
        Tweens.DelayedCall(LevelLockDelay, static z => z.OnLevelLockDue(), this);
    }

    void OnLevelLockDue()
    {
        // StopListening removes handlers, not calls already scheduled, so a group paid during the
        // delay must be left alone here.
        if (!IsActive) return;
        UpdateLock();
        RefreshSubZonesNextFrame();
    }

    // The sub-zones start on the same frame; their own set-up must have run first.
    void RefreshSubZonesNextFrame() => Tweens.DelayedCall(0f, static z => z.RefreshSubZones(), this);

    void RefreshSubZones()
    {
        if (!IsActive) return;
        // With only the level lock on, sub-zone icons show in either case. Once the level is
        // reached, a group with volume icons hides them in favour of the floating ones, and a
        // group without keeps them.
        var iconVisible = volumeIcons.Count > 0 ? LockedByLevel : !LockedByOthers;
        for (var i = 0; i < buildZones.Count; i++) buildZones[i].SetSlaveView(iconVisible);
        // Runs last because SetSlaveView may have just switched the icon of a zone in both lists
        // back on.
        for (var i = 0; i < invisibleZones.Count; i++) invisibleZones[i].SetInvisible();
    }

    protected override void OnLockInitialized()
    {
        if (!IsLocked) ShowVolumeIcons(false);
    }

    /// <summary>
    /// UpdateLock calls this before storing the new locks, so IsLocked still reads true here and
    /// must not be tested.
    /// </summary>
    protected override void OnOpened() => ShowVolumeIcons(true);

    void ShowVolumeIcons(bool isAnimated)
    {
        for (var i = 0; i < volumeIcons.Count; i++) volumeIcons[i].ShowIcon(isAnimated);
    }

    protected override void Build()
    {
        if (productType == ProductType.Watermelon) Service<LogManager>().LogTutorialStepEvent(LogEvents.WATERMELON_BOUGHT);
        GameObject.SetActive(false);
        StopListening();
        for (var i = 0; i < buildZones.Count; i++) buildZones[i].BuildFromMultiZone();
        // The customers a group brings come in once, when it is built.
        var visitors = FindService<Shop.VisitorManager>();
        for (var i = 0; visitors != null && i < visitorsToAdd; i++) visitors.AddActiveVisitor();
        Tweens.DelayedCall(NavRebuildDelay, static () => World.Current.Services.Get<GameManager>().RebuildNavMesh());
        Service<SaveDataManager>().SaveData();
        var events = Service<GameManager>().EventsManager;
        events?.DispatchBuildZonesChangedEvent();
        events?.DispatchNewContainerCreated();
        for (var i = 0; i < volumeIcons.Count; i++) volumeIcons[i].GameObject.SetActive(false);
    }

    /// <summary>Draws the eye to the price when the player walks under one of the group's icons.</summary>
    public void BlinkMoneyIcon()
    {
        if (priceLabel is not { ActiveInHierarchy: true }) return;
        var t = priceLabel.Transform;
        // Stops a blink still running, so walking in again does not stack scale tweens.
        t.DoKill();
        t.DoScale(BlinkScale, BlinkUpSeconds).SetEase(Ease.Linear);
        // The label swells until 0.1 seconds, holds until 0.2 and is back at normal size by 0.4.
        t.DoScale(1f, BlinkDownSeconds).SetEase(Ease.Linear).SetDelay(BlinkUpSeconds + BlinkUpSeconds);
    }

    public override void OnPlayerEnter()
    {
        if (IsLocked) return;
        interactionObject?.SetActive(true);
        _interactionMaterial?.SetFloat(ArcProperty, 360f);
    }

    public override void OnPlayerTimerEnded(bool isWillLoad) => interactionObject?.SetActive(false);

    public override void OnPlayerExit()
    {
        if (!IsLocked) interactionObject?.SetActive(false);
    }

    /// <summary>
    /// The ring shows the wait that is left: 1 gives the full 360 degrees, 0.25 gives 90 and 0
    /// gives none.
    /// </summary>
    public override void UpdateInteractionPercent(float percent) => _interactionMaterial?.SetFloat(ArcProperty, percent * 360f);
}
