namespace Aisles.Game.Widgets;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>The money counter at the top of the screen: it pulses on a purchase and shakes on a refusal.</summary>
public class MoneyCounter : Counter, IMoneyCounter
{
    public Transform? rect;

    Vector3 _baseScale = Vector3.One;
    Sequence _cantSelectSequence;

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        GameObject.World.Services.Set<IMoneyCounter>(this);
        rect ??= Transform;
        _baseScale = rect.LocalScale;
    }

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
        GameObject.World.Services.Clear<IMoneyCounter>(this);
    }

    public override void UpdateCount()
    {
        if (FindService<GameManager>() is { } shop) UpdateCount(shop.MoneyCount);
    }

    /// <summary>A purchase went through.</summary>
    public void AnimateScale()
    {
        var t = rect ?? Transform;
        Tweens.Kill(t);
        t.DoScale(_baseScale * 1.1f, 0.05f).SetEase(Ease.OutSine);
        t.DoScale(_baseScale, 0.15f).SetDelay(0.05f).SetEase(Ease.Linear);
    }

    /// <summary>Not enough money: a shake that ends where the last one would have.</summary>
    public void AnimateCantSelect()
    {
        var t = rect ?? Transform;
        _cantSelectSequence.Complete();
        // Less motion: the refusal sound says it; the counter stays still.
        if (Core.PlayerOptions.Current.ReduceMotion) return;
        _cantSelectSequence = Tweens.Sequence()
            .Append(t.DoLocalRotate(new Vector3(0, 0, -12f), 0.1f))
            .Append(t.DoLocalRotate(new Vector3(0, 0, 10f), 0.09f))
            .Append(t.DoLocalRotate(new Vector3(0, 0, -8f), 0.08f))
            .Append(t.DoLocalRotate(new Vector3(0, 0, 6f), 0.07f))
            .Append(t.DoLocalRotate(Vector3.Zero, 0.05f));
    }
}
