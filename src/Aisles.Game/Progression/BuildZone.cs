namespace Aisles.Game.Progression;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Widgets;
using Aisles.Game.Persistence;
using Aisles.Game.Shop;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>
/// A marked floor area that builds the shelf (or cash desk) of its product type once paid. It
/// waits for its level, for the zones its type is paired behind and for a count of shelves.
/// </summary>
public class BuildZone : ShelfBuildZone
{
    /// <summary>
    /// Both colours are also used by ShelfBuildZone.PaintOutline, so they apply to group zones too.
    /// </summary>
    public static readonly Color OpenColor = Color.FromHex("#2E7D32");
    public static readonly Color LockedColor = Color.FromHex("#9E9E9E");

    public Transform? buildPoint;
    public UpgradesByAdsStates upgradesByAdsStates = new();
    public MeshRenderer? productIcon;

    bool _isListening;

    public ProductType ProductType => productType;

    /// <summary>What the last build made, for whoever wants to look at it.</summary>
    public GameObject? Built { get; private set; }

    protected override void SetUp()
    {
        FindService<BuildLockManager>()?.AddBuildZone(this);
        SetUpLook();
        InitLock();
    }

    void SetUpLook()
    {
        var size = BuildableList.Instance.GetDataByProductType(productType)?.TriggerZoneSize;
        if (size is { } s && hitTrigger != null)
        {
            hitTrigger.Size = new Vector3(s.X, Math.Max(s.Y, 1f), s.Z);
            hitTrigger.Center = new Vector3(0, hitTrigger.Size.Y / 2, 0);
        }
        if (lineRenderer != null && hitTrigger != null)
        {
            // Drawn on the trigger's edge: wherever the outline says, standing pays.
            var w = hitTrigger.Size.X / 2;
            var d = hitTrigger.Size.Z / 2;
            lineRenderer.Points.Clear();
            lineRenderer.Points.Add(new Vector3(-w, -d, 0));
            lineRenderer.Points.Add(new Vector3(w, -d, 0));
            lineRenderer.Points.Add(new Vector3(w, d, 0));
            lineRenderer.Points.Add(new Vector3(-w, d, 0));
        }
        if (priceLabel != null) priceLabel.Transform.Rotation = Quaternion.Identity;
        ShowMoneyLeft();
        ShowLevelToUnlock();
    }

    protected override void StartListening(EventsManager events)
    {
        // A second subscription would run UpdateLock twice per event, so the flag lets only one
        // through until StopListening clears it.
        if (_isListening) return;
        _isListening = true;
        events.OnNewContainerCreated += OnNewContainerCreated;
        events.OnLevelChanged += OnLevelChanged;
    }

    protected override void StopListening(EventsManager events)
    {
        events.OnNewContainerCreated -= OnNewContainerCreated;
        events.OnLevelChanged -= OnLevelChanged;
        _isListening = false;
    }

    void OnNewContainerCreated() => UpdateLock();

    void OnLevelChanged()
    {
        var wasLocked = LockedByLevel;
        UpdateLock();
        if (LockedByLevel != wasLocked) CameraLook.At(Transform, UnlockShowSeconds);
    }

    /// <summary>
    /// Runs at each InitLock, including the one after loading, so a group has to apply its slave
    /// view after that to bring the icon back.
    /// </summary>
    protected override void OnLockInitialized() => productIcon?.GameObject.SetActive(false);

    protected override void Build()
    {
        var shop = FindService<GameManager>();
        Retire();
        shop?.EventsManager.DispatchBuildZonesChangedEvent();
        GameObject.SetActive(false);

        var built = MakeBuilt();
        if (built != null) Grow(built).OnComplete(static () => World.Current.Services.Get<GameManager>().RebuildNavMesh());
        Built = built;
        shop?.EventsManager.DispatchNewContainerCreated();
        LevelStar.FireAfterBuild(Transform.Position);
        Service<SaveDataManager>().SaveData();
    }

    // A built zone no longer holds back the types paired behind it.
    void Retire()
    {
        StopListening();
        FindService<BuildLockManager>()?.RemoveBuildZone(this);
    }

    GameObject? MakeBuilt()
    {
        var data = BuildableList.Instance.GetDataByProductType(productType);
        var template = data?.BuildTemplate;
        // Without a list entry or template nothing is made; callers then skip the growth but still
        // finish retiring the zone.
        if (data == null || template == null) return null;
        var at = buildPoint ?? Transform;
        if (!data.IsProductContainer())
        {
            var desk = template.Instantiate();
            // A desk takes only its position from the build point, while a shelf is also handed
            // the rotation through Init.
            desk.Transform.Position = at.Position;
            return desk;
        }
        var go = template.Instantiate();
        go.GetComponent<UpgradableContainer>()?.Init(new ProductContainerSavableData
        {
            productType = productType,
            localPosition = at.Position,
            localRotation = at.Rotation,
            upgradeByAdsStates = upgradesByAdsStates,
        });
        return go;
    }

    /// <summary>Turns this zone into a passive marking of a group zone: it takes no money of its own.</summary>
    public void SetSlaveView(bool isIconVisible)
    {
        // Forces IsLocked to true, which PaintOutline below turns into the locked colour and
        // GetSavableData records as the lock.
        LockedByOthers = true;
        lockIcon?.SetActive(false);
        lockByLevelIcon?.SetActive(false);
        priceLabel?.SetActive(false);
        if (productIcon != null)
        {
            productIcon.GameObject.SetActive(isIconVisible);
            var icon = ProductsList.Instance.GetDataByType(productType)?.IconTexture;
            if (icon != null) productIcon.Material.MainTexture = icon;
        }
        if (hitTrigger != null) hitTrigger.Enabled = false;
        // Still subscribed, the zone would recompute its real locks at the next event and undo the
        // forced one.
        StopListening();
        PaintOutline();
    }

    public void SetInvisible()
    {
        lineRenderer?.GameObject.SetActive(false);
        productIcon?.GameObject.SetActive(false);
    }

    /// <summary>Builds this zone's shelf as part of its group: no event and no save of its own.</summary>
    public void BuildFromMultiZone()
    {
        IsActive = false;
        Retire();
        GameObject.SetActive(false);
        var built = MakeBuilt();
        if (built != null) Grow(built);
        Built = built;
        LevelStar.FireAfterBuild(Transform.Position);
    }

    protected override void RestoreBuilt() => FindService<BuildLockManager>()?.RemoveBuildZone(this);
}
