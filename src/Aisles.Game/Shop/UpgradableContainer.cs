namespace Aisles.Game.Shop;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Dialogs;
using Aisles.Game.Persistence;
using Aisles.Game.Products;
using Aisles.Game.Services;
using Aisles.Game.Widgets;
using Aisles.Platform.Physics;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;

/// <summary>
/// The shelf the shop registers and everyone holds on to. It owns the upgrade states and the
/// volume in which the player works, and forwards every product operation to the model of the
/// current state; an upgrade swaps that model and keeps the count.
/// </summary>
public class UpgradableContainer : Behaviour, IContainer
{
    const float UpgradeDelay = 0.3f;
    const float PlayerWaitAfterUpgrade = 1.2f;
    const float StarDelay = 0.3f;
    static readonly Vector3 StarLift = new(0, 2f, 0);
    const float GrowSeconds = 0.25f;
    const float LabelHideDelay = 0.3f;

    public ProductType type;
    public List<ContainerStateData> states = new();
    public Collider? zoneTriggerCollider;

    protected Transform? _transform;
    protected ProductContainer? _currentContainer;
    int _upgradeState;
    UpgradesByAdsStates _upgradeByAdsStates = new();
    bool _isUpgradeLabelVisible;
    bool _isInitialized;
    bool _isUpgradePending;
    readonly ContainerUpgradeDialogData _labelData = new();
    readonly Action _processUpgrade;
    readonly Action _onUpgradeBought;
    readonly Action _onUpgradeWithAdsBought;
    readonly Action _onUpgradeAdWatched;

    public UpgradableContainer()
    {
        _processUpgrade = ProcessUpgrade;
        _onUpgradeBought = OnUpgradeBought;
        _onUpgradeWithAdsBought = OnUpgradeWithAdsBought;
        _onUpgradeAdWatched = OnUpgradeAdWatched;
    }

    public ProductType Type => type;

    public int UpgradeState => _upgradeState;

    public ProductContainer? CurrentContainer => _currentContainer;

    public bool Upgradable => states.Count >= 2 && _upgradeState < states.Count - 1;

    public bool IsUpgradeLabelVisible => _isUpgradeLabelVisible;

    /// <summary>The next state may be bought now: none is waiting out its short delay after a purchase.</summary>
    public bool CanBuyUpgrade => Upgradable && !_isUpgradePending;

    /// <summary>The offer the upgrade label shows: the next state and its price, or stars only at the last state.</summary>
    public ContainerUpgradeDialogData LabelData => _labelData;

    public bool IsFreeSpace => _currentContainer != null && _currentContainer.IsFreeSpace;

    public bool IsEmpty => _currentContainer == null || _currentContainer.IsEmpty;

    public int ProductsCount => _currentContainer?.ProductsCount ?? 0;

    public Product? GetProduct() => _currentContainer?.GetProduct();

    public void AddProduct(Product p, bool isAnimated) => _currentContainer?.AddProduct(p, isAnimated);

    public Vector3 GetVisitorPoint(Vector3 visitorPosition) => _currentContainer?.GetVisitorPoint(visitorPosition) ?? Transform.Position;

    protected override void Start() => Init();

    /// <summary>Starts a shelf placed in the scene as it stands, empty; one built or restored has started already.</summary>
    public virtual void Init() => Init(new ProductContainerSavableData());

    public virtual void Init(ProductContainerSavableData savableData)
    {
        if (_isInitialized) return;
        _isInitialized = true;
        _transform = Transform;
        _upgradeState = savableData.upgradeState;
        _upgradeByAdsStates = savableData.upgradeByAdsStates;
        CreateInnerContainer(savableData);
        _transform.LocalPosition = savableData.localPosition;
        _transform.LocalRotation = savableData.localRotation;
        Service<GameManager>().RegisterProductContainer(this);
    }

    /// <summary>Makes the model of the current state, refills it, and takes its volume as the working volume.</summary>
    public virtual void CreateInnerContainer(ProductContainerSavableData data)
    {
        var model = MakeModel(data);
        var volume = model?.GetComponent<BoxCollider>();
        if (volume == null || zoneTriggerCollider is not BoxCollider zone) return;
        zone.Size = volume.Size;
        zone.Center = volume.Center;
        zone.Transform.Rotation = volume.Transform.Rotation;
        volume.Enabled = false;
    }

    /// <summary>Creates the current state's model under this shelf and fills it from the record.</summary>
    protected GameObject? MakeModel(ProductContainerSavableData data)
    {
        var template = _upgradeState < states.Count ? states[_upgradeState].stateTemplate : null;
        if (template == null) return null;
        var model = template.Instantiate(Transform);
        _currentContainer = model.GetComponent<ProductContainer>();
        if (_currentContainer?.upgradeIcon != null) _currentContainer.upgradeIcon.productContainer = this;
        _currentContainer?.Init(data);
        return model;
    }

    public void OnPlayerEnter() => _currentContainer?.OnPlayerEnter();

    public void OnPlayerTimerEnded(bool isWillLoad)
    {
        if (!isWillLoad) ShowUpgradeLabel();
        _currentContainer?.OnPlayerTimerEnded(isWillLoad);
    }

    public void OnPlayerEndedUnloading() => ShowUpgradeLabel();

    public void OnPlayerExit()
    {
        HideUpgradeLabel(LabelHideDelay);
        _currentContainer?.OnPlayerExit();
    }

    public ProductContainerSavableData? GetSavableData()
    {
        var data = _currentContainer?.GetSavableData() ?? new ProductContainerSavableData { productType = type };
        Fill(data);
        return data;
    }

    public bool GetSavableData(ProductContainerSavableData into)
    {
        if (_currentContainer != null) _currentContainer.GetSavableData(into);
        else
        {
            into.productType = type;
            into.productsCount = 0;
        }
        Fill(into);
        return true;
    }

    void Fill(ProductContainerSavableData data)
    {
        data.name = GameObject.Name;
        data.localPosition = Transform.LocalPosition;
        data.localRotation = Transform.LocalRotation;
        data.upgradeState = _upgradeState;
        data.upgradeByAdsStates = _upgradeByAdsStates;
    }

    /// <summary>Offers the next state (or shows the stars of a finished shelf) once the tutorial is over.</summary>
    void ShowUpgradeLabel()
    {
        var shop = FindService<GameManager>();
        var neverUpgraded = (FindService<SaveDataManager>()?.UpgradesCount ?? 0) <= 0;
        if (neverUpgraded && (!Upgradable || shop == null || shop.MoneyCount < NextPrice)) return;
        if (FindService<ITutorialState>() is { IsBaseTutorialComplete: false }) return;
        _isUpgradeLabelVisible = true;
        _labelData.upgradableContainer = this;
        _labelData.stateIndex = _upgradeState;
        _labelData.statePrice = Upgradable ? NextPrice : 0;
        _labelData.buyCallback = Upgradable ? _onUpgradeBought : null;
        _labelData.adsCallback = Upgradable ? _onUpgradeWithAdsBought : null;
        _labelData.upgradeByAdsStates = _upgradeByAdsStates;
        var label = FindService<ContainerUpgradeLabel>();
        if (label == null) return;
        if (Upgradable) label.SetUpgradeData(_labelData);
        else label.SetStarsOnlyView(_labelData);
        label.Show();
    }

    void HideUpgradeLabel(float delay)
    {
        if (!Upgradable && !_isUpgradeLabelVisible) return;
        _isUpgradeLabelVisible = false;
        var label = FindService<ContainerUpgradeLabel>();
        // The label may be showing another shelf by now.
        if (label != null && label.Data?.upgradableContainer == this) label.Hide(delay);
    }

    /// <summary>The price of the next state; 0 at the last.</summary>
    public int NextPrice => _upgradeState + 1 < states.Count ? states[_upgradeState + 1].statePrice : 0;

    /// <summary>Buys the next state with money; too little money changes nothing.</summary>
    public void OnUpgradeBought()
    {
        var shop = FindService<GameManager>();
        if (shop == null || !CanBuyUpgrade) return;
        var price = NextPrice;
        if (shop.MoneyCount < price)
        {
            FindService<MoneyCounter>()?.AnimateCantSelect();
            return;
        }
        shop.MoneyCount -= price;
        FindService<MoneyCounter>()?.AnimateScale();
        ProcessUpgrade();
    }

    /// <summary>Buys the next state with a ticket when the player holds one, else with a rewarded ad; a failed ad changes nothing.</summary>
    public void OnUpgradeWithAdsBought()
    {
        var shop = FindService<GameManager>();
        if (shop == null || !CanBuyUpgrade || shop.TrySpendTicket(_processUpgrade)) return;
        Service<AdsManager>().ShowRewardedAd(AdsManager.Placement.UpgradeContainer, _onUpgradeAdWatched, null);
    }

    void OnUpgradeAdWatched()
    {
        if (!CanBuyUpgrade) return;
        FindService<MoneyCounter>()?.AnimateScale();
        var saves = FindService<SaveDataManager>();
        if (saves != null)
        {
            saves.RewardedAdsForContainerUpgradeShowedCount++;
            saves.RewardedAdsForContainerUpgradeFirstShownTime = Clock.UtcNow;
        }
        ProcessUpgrade();
    }

    /// <summary>The upgrade arrow was tapped: the upgrade dialog offers the next state for money.</summary>
    public void OnUpgradeIconClicked()
    {
        if (!Upgradable) return;
        _labelData.upgradableContainer = this;
        _labelData.stateIndex = _upgradeState;
        _labelData.statePrice = NextPrice;
        _labelData.upgradeByAdsStates = _upgradeByAdsStates;
        var host = FindService<DialogHost>();
        var dialog = host?.Find<DialogUpgradeContainer>();
        if (host == null || dialog == null) return;
        dialog.SetUpgradeData(_labelData, _processUpgrade);
        host.Show(dialog);
    }

    /// <summary>Runs a paid upgrade after a short delay; one already waiting takes no second.</summary>
    public void ProcessUpgrade()
    {
        if (!CanBuyUpgrade) return;
        _isUpgradePending = true;
        Service<LogManager>().LogTutorialStepEvent(LogEvents.UPGRADE_BOUGHT);
        HideUpgradeLabel(0f);
        FindService<IAvatar>()?.ResetStartTakeTimer(PlayerWaitAfterUpgrade);
        Service<GameManager>().EventsManager.DispatchShelfUpgradeStarted();
        Tweens.DelayedCall(UpgradeDelay, static c => c.Upgrade(), this);
    }

    public void Upgrade()
    {
        _isUpgradePending = false;
        if (_upgradeState >= states.Count - 1 || _currentContainer == null) return;
        var record = _currentContainer.GetSavableData() ?? new ProductContainerSavableData();
        _currentContainer.Transform.LocalScale = Vector3.Zero;
        _currentContainer.DestroyContainer();
        _currentContainer = null;
        _upgradeState++;
        if (_upgradeState == 2) Service<LogManager>().LogTutorialStepEvent(LogEvents.CONTAINER_UPGRADED_FULL);
        CreateInnerContainer(record);
        if (_currentContainer != null)
        {
            var t = _currentContainer.Transform;
            t.LocalScale = Vector3.Zero;
            t.DoScale(1f, GrowSeconds).SetEase(Ease.OutBack).OnComplete(static () => World.Current.Services.Get<GameManager>().RebuildNavMesh());
        }
        LevelStar.Fire(Transform.Position + StarLift, StarDelay);
        var saves = FindService<SaveDataManager>();
        if (saves != null)
        {
            saves.UpgradesCount++;
            if (saves.UpgradesCount == 2) Service<LogManager>().LogTutorialStepEvent(LogEvents.UPGRADE_BOUGHT_SECOND);
            if (saves.UpgradesCount == 3) Service<LogManager>().LogTutorialStepEvent(LogEvents.UPGRADE_BOUGHT_THIRD);
            saves.SaveData();
        }
        FindService<VibrationManager>()?.VibrateLight();
        Service<GameManager>().EventsManager.DispatchUpgradeContainer(type);
    }
}
