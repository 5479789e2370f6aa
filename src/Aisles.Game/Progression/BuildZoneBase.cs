namespace Aisles.Game.Progression;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Locale;
using Aisles.Game.Persistence;
using Aisles.Game.Products;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>
/// What every build zone does alike: it takes payments down from its price, shows what is left,
/// starts watching the shop once the save is loaded and keeps its own saved record.
/// </summary>
public abstract class BuildZoneBase : Behaviour, IBuildZone
{
    const float GrowSeconds = 0.25f;
    const float PopSeconds = 0.2f;
    const float PopDelay = 0.1f;

    /// <summary>How long the camera shows a zone that a new level opened.</summary>
    protected const float UnlockShowSeconds = 1.2f;

    public int price;
    public int levelToUnlock;
    public TextMesh? priceText;
    public GameObject? priceLabel;
    public GameObject? lockByLevelIcon;
    public TextMesh? lockByLevelText;

    int _moneyLeft;
    bool _isInitialized;
    Transform? _transform;

    public abstract bool IsLocked { get; }

    public bool IsActive { get; protected set; } = true;

    public new Transform Transform => _transform ??= base.Transform;

    public int MoneyLeft => _moneyLeft;

    public string Name => GameObject.Name;

    public int LevelToUnlock => levelToUnlock;

    /// <summary>The shop's events, once the zone has started.</summary>
    protected EventsManager? Events { get; private set; }

    /// <summary>The lock kept in the saved record.</summary>
    protected abstract bool SavedLock { get; }

    protected override void Start() => Init();

    protected override void OnDestroy() => StopListening();

    public void Init()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        _moneyLeft = price;
        SetUp();
        // The notes paid in fly under the zone until they land: room for those in the air, so the
        // first payment into a zone makes no garbage.
        var settings = Settings.Instance;
        Transform.EnsureChildCapacity(Transform.ChildCount + 1 + (int)MathF.Ceiling(settings.ProductFlyTime / MathF.Max(settings.ProductPickUpDelay, 0.01f)));
        Events = Service<GameManager>().EventsManager;
        if (Events != null) Events.OnSavesLoadingFinished += OnSavesLoadingFinished;
        if (FindService<GameManager>() is { } shop) Register(shop);
    }

    /// <summary>The zone's own look and links, made once before it listens to the shop.</summary>
    protected abstract void SetUp();

    protected virtual void Register(GameManager shop) => shop.RegisterBuildZone(this);

    public abstract void InitLock();

    void OnSavesLoadingFinished()
    {
        if (Events == null) return;
        Events.OnSavesLoadingFinished -= OnSavesLoadingFinished;
        InitLock();
        StartListening(Events);
    }

    /// <summary>The shop events the zone follows once the save is loaded.</summary>
    protected abstract void StartListening(EventsManager events);

    protected abstract void StopListening(EventsManager events);

    protected void StopListening()
    {
        if (Events == null) return;
        Events.OnSavesLoadingFinished -= OnSavesLoadingFinished;
        StopListening(Events);
    }

    protected void ShowMoneyLeft()
    {
        priceText?.SetNumber(_moneyLeft);
    }

    protected void ShowLevelToUnlock()
    {
        if (lockByLevelText != null) Localized.Set(lockByLevelText, "level.sign", TextArg.Of("level", levelToUnlock));
    }

    /// <summary>Shows a hidden label or icon with a small bounce.</summary>
    protected static void Pop(GameObject? go)
    {
        if (go == null || go.ActiveSelf) return;
        go.SetActive(true);
        go.Transform.LocalScale = Vector3.Zero;
        go.Transform.DoScale(Vector3.One, PopSeconds).SetEase(Ease.OutBack).SetDelay(PopDelay);
    }

    /// <summary>Grows a freshly built object from nothing.</summary>
    protected static Tween Grow(GameObject built)
    {
        built.Transform.LocalScale = Vector3.Zero;
        return built.Transform.DoScale(Vector3.One, GrowSeconds).SetEase(Ease.OutBack);
    }

    public void AddProduct(Product p) => p.FlyTo(Transform, Vector3.Zero, Quaternion.Identity, true, null);

    public bool Debit(int amount)
    {
        _moneyLeft -= amount;
        ShowMoneyLeft();
        if (_moneyLeft > 0) return false;
        IsActive = false;
        Build();
        return true;
    }

    /// <summary>The zone is paid: it makes what it was for.</summary>
    protected abstract void Build();

    public BuildZoneSavableData GetSavableData()
    {
        var data = new BuildZoneSavableData();
        GetSavableData(data);
        return data;
    }

    /// <summary>Fills a record the caller keeps, so a save makes none.</summary>
    public void GetSavableData(BuildZoneSavableData into)
    {
        into.name = Name;
        into.moneyLeft = _moneyLeft;
        into.isLocked = SavedLock;
        into.isActive = IsActive;
    }

    public void SetSavableData(BuildZoneSavableData data)
    {
        Init();
        IsActive = data.isActive;
        if (IsActive)
        {
            _moneyLeft = data.moneyLeft;
            ShowMoneyLeft();
            return;
        }
        StopListening();
        GameObject.SetActive(false);
        RestoreBuilt();
    }

    /// <summary>A save saw the zone built: whatever of it must stand again is put back.</summary>
    protected virtual void RestoreBuilt()
    {
    }

    public virtual void OnPlayerEnter()
    {
    }

    public virtual void OnPlayerTimerEnded(bool isWillLoad)
    {
    }

    public virtual void OnPlayerExit()
    {
    }

    public virtual void UpdateInteractionPercent(float percent)
    {
    }
}
