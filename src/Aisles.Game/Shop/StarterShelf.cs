namespace Aisles.Game.Shop;

using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Platform.Scene;

/// <summary>
/// Puts a shelf into a shop that has none of its type once the saved state has been applied,
/// through the same start-up as a restored shelf, so a new game has something to stock.
/// </summary>
public sealed class StarterShelf : Behaviour
{
    public ProductContainerSavableData record = new();

    EventsManager? _events;

    protected override void Start()
    {
        _events = Service<GameManager>().EventsManager;
        if (_events != null) _events.OnSavesLoadingFinished += Place;
    }

    protected override void OnDestroy()
    {
        if (_events != null) _events.OnSavesLoadingFinished -= Place;
    }

    void Place()
    {
        if (_events != null) _events.OnSavesLoadingFinished -= Place;
        _events = null;
        var shop = FindService<GameManager>();
        if (shop == null || shop.IsProductAvailable(record.productType)) return;
        var shelf = BuildableList.Instance.GetDataByProductType(record.productType)?.BuildTemplate?.Instantiate().GetComponent<UpgradableContainer>();
        if (shelf == null) return;
        shelf.Init(record);
        // The floor was baked before this shelf stood on it; customers must walk round it.
        shop.RebuildNavMesh();
    }
}
