namespace Aisles.Game.Trader;

using Aisles.Platform;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Products;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;

/// <summary>
/// The square on the floor where the player hands in what the trader asks for: two product
/// pictures with the counts still missing. Only types still wanted are taken.
/// </summary>
public class TraderTradeZone : Behaviour
{
    static readonly Action<Product> ToPool = static p => World.Current.Services.Get<PoolManager>().ReturnProduct(p);

    public TraderManager? traderManager;
    public MeshRenderer? icon1;
    public MeshRenderer? icon2;
    public TextMesh? countText1;
    public TextMesh? countText2;
    public GameObject? xText1;
    public GameObject? xText2;
    public GameObject? borderLine;
    public Transform? flyTarget;

    bool? _isActive;
    int _shown1 = int.MinValue;
    int _shown2 = int.MinValue;

    TraderManager? Manager => traderManager ?? FindService<TraderManager>();

    public bool IsActive => _isActive == true;

    public ProductType FirstProductType => Wanted(0);

    public ProductType SecondProductType => Wanted(1);

    ProductType Wanted(int i)
    {
        var r = Manager?.CurrentRequest;
        if (r == null || r.request.Count <= i || r.request[i].leftCount <= 0) return ProductType.None;
        return r.request[i].productType;
    }

    protected override void Start()
    {
        // A whole load may be in flight to the counter at once: each product is its child until it lands.
        var states = Settings.Instance.PlayerBoxesStates;
        var most = states.Count == 0 ? 0 : states[^1].count * ProductsList.Instance.MostInBox;
        var target = flyTarget ?? Transform;
        target.EnsureChildCapacity(target.ChildCount + most);
    }

    public void OnStateChanged(TraderManager.State state, bool isAnimated)
    {
        _ = isAnimated;
        if (state == TraderManager.State.Available) SetOn();
        else SetOff();
    }

    public void SetOn()
    {
        if (_isActive == true) return;
        _isActive = true;
        UpdateRequestData();
        Show(true);
    }

    public void SetOff()
    {
        if (_isActive == false) return;
        _isActive = false;
        Show(false);
    }

    void Show(bool on)
    {
        borderLine?.SetActive(on);
        icon1?.GameObject.SetActive(on);
        icon2?.GameObject.SetActive(on);
        countText1?.GameObject.SetActive(on);
        countText2?.GameObject.SetActive(on);
        xText1?.SetActive(on);
        xText2?.SetActive(on);
    }

    public void UpdateRequestData()
    {
        var r = Manager?.CurrentRequest;
        if (r == null || r.request.Count < 2) return;
        Show(r.request[0], icon1, countText1, ref _shown1);
        Show(r.request[1], icon2, countText2, ref _shown2);
    }

    static void Show(TraderRequest entry, MeshRenderer? icon, TextMesh? text, ref int shown)
    {
        if (icon != null) icon.Material.MainTexture = ProductsList.Instance.GetDataByType(entry.productType)?.IconTexture;
        var left = Math.Max(0, entry.leftCount);
        if (text == null || left == shown) return;
        shown = left;
        text.SetNumber(left);
    }

    /// <summary>The product flies onto the stall's counter and back into its pool; the trader counts it at once.</summary>
    public void AddProduct(Product p)
    {
        p.FlyTo(flyTarget ?? Transform, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, false, ToPool);
        Manager?.OnProductAdded(p.Type);
        UpdateRequestData();
    }
}
