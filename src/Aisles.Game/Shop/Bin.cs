namespace Aisles.Game.Shop;

using System.Collections;
using System.Numerics;
using Aisles.Game.Products;
using Aisles.Platform;
using Aisles.Platform.Physics;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;

/// <summary>
/// A waste basket: standing in it empties the player's bag one product per interval. The
/// products thrown in stay, hidden, until the player walks off, and are then destroyed.
/// </summary>
public class Bin : Behaviour
{
    const float StartDelay = 0.5f;

    public float _interval = 0.15f;

    sealed class Standing
    {
        public readonly List<Bin> Bins = new();
    }

    readonly List<Product> _products = new();
    Bag? _bag;
    int _visit;

    /// <summary>The bins standing in the loaded scenes.</summary>
    public static IReadOnlyList<Bin> All(World world) => world.Services.GetOrAdd<Standing>().Bins;

    public bool IsEmptying => _bag != null;

    /// <summary>Where the player stands to empty the bag: the middle of the bin's volume.</summary>
    public Vector3 StandPoint
    {
        get
        {
            var volume = GetComponent<BoxCollider>();
            return volume == null ? Transform.Position : Transform.TransformPoint(volume.Center);
        }
    }

    protected override void Awake() => GameObject.World.Services.GetOrAdd<Standing>().Bins.Add(this);

    protected override void OnDestroy() => GameObject.World.Services.GetOrAdd<Standing>().Bins.Remove(this);

    /// <summary>Products thrown in during the current visit.</summary>
    public int DiscardedCount => _products.Count;

    /// <summary>Not animated, the product goes at once; animated, it flies in and hides until the player leaves.</summary>
    public void RemoveProduct(Product? p, bool isAnimated)
    {
        if (p == null) return;
        if (!isAnimated)
        {
            GameObject.Destroy(p.GameObject);
            return;
        }
        p.FlyTo(Transform, Vector3.Zero, Quaternion.Identity, true, null);
        _products.Add(p);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var player = PlayerOf(other);
        if (player?.Bag == null) return;
        _bag = player.Bag;
        StartCoroutine(Emptying(++_visit));
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlayerOf(other) == null || _bag == null) return;
        _bag = null;
        for (var i = 0; i < _products.Count; i++)
            if (!_products[i].IsDestroyed) GameObject.Destroy(_products[i].GameObject);
        _products.Clear();
    }

    // A visit that ended, or was replaced by a new one, lets its routine run out.
    IEnumerator Emptying(int visit)
    {
        yield return new WaitForSeconds(StartDelay);
        var wait = new WaitForSeconds(_interval);
        while (true)
        {
            yield return wait;
            if (visit != _visit || _bag == null || !_bag.CanGetProduct()) yield break;
            RemoveProduct(_bag.GetProduct(), true);
        }
    }

    static IAvatar? PlayerOf(Collider other) =>
        other.GetComponent<IAvatar>() ?? other.AttachedRigidbody?.GetComponent<IAvatar>();
}
