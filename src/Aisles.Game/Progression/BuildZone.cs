namespace Aisles.Game.Progression;

using System.Globalization;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Player;
using Aisles.Game.Shop;
using Aisles.Platform.Physics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>
/// A marked floor area that builds the shelf (or cash desk) of its product type once paid. It
/// waits for its level, for the zones its type is paired behind and for a count of shelves.
/// </summary>
public class BuildZone : Behaviour, IBuildZone
{
    const float OutlineMargin = 1.2f;
    const float GrowSeconds = 0.25f;
    const float LabelPopSeconds = 0.2f;
    const float LabelPopDelay = 0.1f;

    public static readonly Color OpenColor = Color.FromHex("#2E7D32");
    public static readonly Color LockedColor = Color.FromHex("#9E9E9E");

    public int price;
    public ProductType productType;
    public bool lockedByCount;
    public ProductType lockerType;
    public int unlockCount;
    public int levelToUnlock;
    public Transform? buildPoint;
    public UpgradesByAdsStates upgradesByAdsStates = new();
    public TextMesh? priceText;
    public BoxCollider? hitTrigger;
    public LineRenderer? lineRenderer;
    public GameObject? priceLabel;
    public GameObject? lockIcon;
    public MeshRenderer? productIcon;
    public GameObject? lockByLevelIcon;
    public TextMesh? lockByLevelText;

    bool _isLocked;
    bool _isLockedByLevel;
    int _moneyLeft;
    bool _isActive = true;
    bool _isInitialized;
    bool _isListening;
    Transform? _transform;
    EventsManager? _events;

    public ProductType ProductType => productType;

    public bool IsLocked => _isLocked || _isLockedByLevel;

    public bool IsActive => _isActive;

    public new Transform Transform => _transform ??= base.Transform;

    public int MoneyLeft => _moneyLeft;

    public string Name => GameObject.Name;

    public int LevelToUnlock => levelToUnlock;

    /// <summary>What the last build made, for whoever wants to look at it.</summary>
    public GameObject? Built { get; private set; }

    protected override void Start() => Init();

    protected override void OnDestroy() => StopListening();

    public void Init()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        _transform = base.Transform;
        BuildLockManager.Instance?.AddBuildZone(this);
        _moneyLeft = price;
        SetUpLook();
        InitLock();
        _events = GameManager.Instance?.EventsManager;
        if (_events != null) _events.OnSavesLoadingFinished += OnSavesLoadingFinished;
        GameManager.Instance?.RegisterBuildZone(this);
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
            var w = hitTrigger.Size.X * OutlineMargin / 2;
            var d = hitTrigger.Size.Z * OutlineMargin / 2;
            lineRenderer.Points.Clear();
            lineRenderer.Points.Add(new Vector3(-w, -d, 0));
            lineRenderer.Points.Add(new Vector3(w, -d, 0));
            lineRenderer.Points.Add(new Vector3(w, d, 0));
            lineRenderer.Points.Add(new Vector3(-w, d, 0));
        }
        if (priceLabel != null) priceLabel.Transform.Rotation = Quaternion.Identity;
        ShowMoneyLeft();
        if (lockByLevelText != null) lockByLevelText.Text = "LEVEL " + levelToUnlock.ToString(CultureInfo.InvariantCulture);
    }

    void ShowMoneyLeft()
    {
        if (priceText != null) priceText.Text = _moneyLeft.ToString(CultureInfo.InvariantCulture);
    }

    void OnSavesLoadingFinished()
    {
        if (_events != null) _events.OnSavesLoadingFinished -= OnSavesLoadingFinished;
        InitLock();
        if (_events == null || _isListening) return;
        _isListening = true;
        _events.OnNewContainerCreated += OnNewContainerCreated;
        _events.OnLevelChanged += OnLevelChanged;
    }

    void StopListening()
    {
        if (_events == null) return;
        _events.OnSavesLoadingFinished -= OnSavesLoadingFinished;
        _events.OnNewContainerCreated -= OnNewContainerCreated;
        _events.OnLevelChanged -= OnLevelChanged;
        _isListening = false;
    }

    void OnNewContainerCreated() => UpdateLock();

    void OnLevelChanged() => UpdateLock();

    void ComputeLocks(out bool locked, out bool lockedByLevel) =>
        BuildZoneLocks.Compute(productType, ref lockedByCount, lockerType, unlockCount, levelToUnlock, out locked, out lockedByLevel);

    public void InitLock()
    {
        lockIcon?.SetActive(false);
        if (productType == ProductType.Default) return;
        ComputeLocks(out _isLocked, out _isLockedByLevel);
        productIcon?.GameObject.SetActive(false);
        priceLabel?.SetActive(!IsLocked);
        lockByLevelIcon?.SetActive(IsLocked);
        PaintOutline();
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
        }
        _isLocked = locked;
        _isLockedByLevel = lockedByLevel;
        lockByLevelIcon?.SetActive(IsLocked);
        PaintOutline();
    }

    void PaintOutline()
    {
        if (lineRenderer != null) lineRenderer.Color = IsLocked ? LockedColor : OpenColor;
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
        var shop = GameManager.Instance;
        _isActive = false;
        StopListening();
        BuildLockManager.Instance?.RemoveBuildZone(this);
        shop?.EventsManager.DispatchBuildZonesChangedEvent();
        GameObject.SetActive(false);

        var built = MakeBuilt();
        if (built != null)
        {
            built.Transform.LocalScale = Vector3.Zero;
            built.Transform.DoScale(Vector3.One, GrowSeconds).SetEase(Ease.OutBack)
                .OnComplete(static () => GameManager.Instance?.RebuildNavMesh());
        }
        Built = built;
        shop?.EventsManager.DispatchNewContainerCreated();
        LevelStar.FireAfterBuild();
        SaveDataManager.Instance?.SaveData();
    }

    GameObject? MakeBuilt()
    {
        var data = BuildableList.Instance.GetDataByProductType(productType);
        var template = data?.BuildTemplate;
        if (data == null || template == null) return null;
        var at = buildPoint ?? Transform;
        if (!data.IsProductContainer())
        {
            var desk = template.Instantiate();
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
        _isLocked = true;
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
        _isActive = false;
        StopListening();
        BuildLockManager.Instance?.RemoveBuildZone(this);
        GameObject.SetActive(false);
        var built = MakeBuilt();
        if (built != null)
        {
            built.Transform.LocalScale = Vector3.Zero;
            built.Transform.DoScale(Vector3.One, GrowSeconds).SetEase(Ease.OutBack);
        }
        Built = built;
        LevelStar.FireAfterBuild();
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
        BuildLockManager.Instance?.RemoveBuildZone(this);
        GameObject.SetActive(false);
    }

    public void OnPlayerEnter()
    {
    }

    public void OnPlayerTimerEnded(bool isWillLoad)
    {
    }

    public void OnPlayerExit()
    {
    }

    public void UpdateInteractionPercent(float percent)
    {
    }
}
