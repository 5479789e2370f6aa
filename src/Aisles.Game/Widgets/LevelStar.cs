namespace Aisles.Game.Widgets;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform;
using Aisles.Platform.Tweening;

/// <summary>Stars earned in the shop: each one flies to the heads-up bar and counts when it gets there.</summary>
public static class LevelStar
{
    /// <summary>Delay, in real time, between a build finishing and its star setting off.</summary>
    public const float LaunchDelay = 0.25f;

    /// <summary>Sends a star from a world point after <see cref="LaunchDelay"/>.</summary>
    public static void FireAfterBuild(Vector3 from) => Fire(from, LaunchDelay);

    public static void Fire(Vector3 from, float delay)
    {
        World.Current.Services.Get<GameManager>().SendStar();
        Tweens.DelayedCall(delay, static p => Launch(p.Value), new StarFrom(from));
    }

    static void Launch(Vector3 from)
    {
        var ui = World.Current.Services.Find<IScreenRoot>();
        if (ui != null) ui.FireStarParticle(from);
        else Arrive();
    }

    /// <summary>A star reaching the bar: the shop counts it first (unless it already has), the bar shows it afterwards.</summary>
    public static void Arrive()
    {
        World.Current.Services.Get<GameManager>().ReceiveStar();
        World.Current.Services.Find<ILevelCounter>()?.AddStar();
    }

    // A delayed call keeps a class as its state; builds are rare enough for one small object each.
    sealed record StarFrom(Vector3 Value);
}
