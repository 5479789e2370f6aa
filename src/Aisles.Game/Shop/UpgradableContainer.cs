namespace Aisles.Game.Shop;

using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Progression;
using Aisles.Platform.Scene;

/// <summary>A shelf the shop registers; carriers, visitors and the save talk to it.</summary>
public class UpgradableContainer : Behaviour, IContainer
{
    public ProductType type;

    int _upgradeState;
    UpgradesByAdsStates _upgradeByAdsStates = new();
    bool _isInitialized;

    public ProductType Type => type;

    protected override void Start() => Init();

    public virtual void Init() => Init(new ProductContainerSavableData());

    /// <summary>Places the shelf from its record and registers it with the shop, once.</summary>
    public virtual void Init(ProductContainerSavableData savableData)
    {
        if (_isInitialized) return;
        _isInitialized = true;
        _upgradeState = savableData.upgradeState;
        _upgradeByAdsStates = savableData.upgradeByAdsStates;
        Transform.LocalPosition = savableData.localPosition;
        Transform.LocalRotation = savableData.localRotation;
        GameManager.Instance?.RegisterProductContainer(this);
    }

    public ProductContainerSavableData? GetSavableData() => new()
    {
        name = GameObject.Name,
        productType = type,
        localPosition = Transform.LocalPosition,
        localRotation = Transform.LocalRotation,
        upgradeState = _upgradeState,
        upgradeByAdsStates = _upgradeByAdsStates,
    };
}
