namespace Aisles.Game.Products;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>
/// One pooled item: a product of a type, or a banknote (type Cash). Every hand-over between
/// holders is a flight: a jump into place, or a straight dash when a flight is redirected.
/// </summary>
public class Product : Behaviour
{
    const float JumpClearance = 0.5f;

    static readonly Action<Product> Landed = static p => p.OnLanded();

    public ProductType type;

    Transform? _t;
    Sequence _sequence;
    bool _isFlying;
    bool _canBePickedUp = true;
    bool _hideOnComplete;
    bool _snapOnComplete;
    Vector3 _target;
    Action<Product>? _onComplete;
    bool _isPooled;

    public ProductType Type => type;

    public bool CanBePickedUp => _canBePickedUp;

    public bool IsFlying => _isFlying;

    /// <summary>Lying in its pool; the pool alone sets it, so a second return finds it there.</summary>
    public bool IsPooled
    {
        get => _isPooled;
        internal set => _isPooled = value;
    }

    /// <summary>The item's transform, fetched again if the cached one has gone.</summary>
    public new Transform Transform => _t is { IsDestroyed: false } ? _t : _t = base.Transform;

    /// <summary>Garments whose box slots take their colour.</summary>
    public bool IsClothes => type is ProductType.Tshirt or ProductType.Trousers or ProductType.Cap;

    /// <summary>The look a garment takes when its flight onto a shelf lands.</summary>
    public ProductState LandingState { get; set; }

    public virtual void ResetState()
    {
    }

    public virtual void SetLowState()
    {
    }

    public virtual void SetMidState()
    {
    }

    public virtual void SetHiState()
    {
    }

    public virtual void SetState(ProductState state)
    {
    }

    public virtual Material? GetActiveMaterial() => null;

    /// <summary>
    /// Flies under a new holder to a local pose. A flight still running is cut short where it is
    /// and the item dashes straight to the new place; otherwise it jumps there in an arc.
    /// </summary>
    public void FlyTo(Transform newParent, Vector3 newParentLocalPosition, Quaternion rotation, bool hideOnComplete, Action<Product>? onCompleteAction)
    {
        var t = Transform;
        GameObject.SetActive(true);
        t.LocalScale = Vector3.One;
        t.SetParent(newParent, true);
        var h = t.LocalPosition.Y;
        var y = newParentLocalPosition.Y;
        var duration = Settings.Instance.ProductFlyTime;
        _hideOnComplete = hideOnComplete;
        _onComplete = onCompleteAction;
        _target = newParentLocalPosition;
        var wasFlying = _isFlying;
        if (wasFlying) _sequence.Kill();
        _isFlying = true;
        _snapOnComplete = !wasFlying;
        _sequence = Tweens.Sequence()
            .Join(t.DoLocalRotateQuaternion(rotation, duration))
            .Join(wasFlying
                ? t.DoLocalMove(newParentLocalPosition, duration)
                : t.DoLocalJump(newParentLocalPosition, h > y ? h + JumpClearance - y : 1f, 1, duration))
            .OnComplete(Landed, this);
        // Under a scaled holder (the money stack) the item keeps its size as it leaves and takes the holder's on the way.
        if (t.LocalScale != Vector3.One) _sequence.Join(t.DoScale(1f, duration));
    }

    void OnLanded()
    {
        _isFlying = false;
        if (_snapOnComplete) Transform.LocalPosition = _target;
        if (_hideOnComplete)
        {
            if (type == ProductType.Cash && FindService<PoolManager>() is { } poolManager) poolManager.ReturnProduct(this);
            else GameObject.SetActive(false);
        }
        var done = _onComplete;
        _onComplete = null;
        done?.Invoke(this);
    }

    /// <summary>
    /// Ends a flight where it is, without its landing: the item has been put somewhere else (its
    /// pool, or a place it takes at once) and the old flight must not move it off that place.
    /// </summary>
    public void StopFlight()
    {
        if (!_isFlying) return;
        _isFlying = false;
        _sequence.Kill();
        _sequence = default;
        _onComplete = null;
        _canBePickedUp = true;
    }

    /// <summary>Keeps collectors off the item until it is allowed again, as while it flies onto a pile.</summary>
    public void ForbidPickUp() => _canBePickedUp = false;

    /// <summary>Makes the item collectable at once, or after a delay of real time.</summary>
    public void AllowPickUp(float delay)
    {
        if (delay < 0.01f)
        {
            _canBePickedUp = true;
            return;
        }
        Tweens.DelayedCall(delay, static p => p._canBePickedUp = true, this);
    }
}
