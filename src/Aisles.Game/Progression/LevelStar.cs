namespace Aisles.Game.Progression;

using Aisles.Game.Core;
using Aisles.Platform.Tweening;

/// <summary>Stars earned in the shop: each one counts for the level and then reaches the heads-up bar.</summary>
public static class LevelStar
{
    /// <summary>Delay, in real time, between a build finishing and its star setting off.</summary>
    public const float LaunchDelay = 0.25f;

    /// <summary>Sends a star after <see cref="LaunchDelay"/>.</summary>
    public static void FireAfterBuild() => Tweens.DelayedCall(LaunchDelay, static () => Arrive());

    /// <summary>A star reaching the bar: the shop counts it first, the bar shows it afterwards.</summary>
    public static void Arrive()
    {
        GameManager.Instance?.AddLevelStar();
        LevelCounter.Instance?.AddStar();
    }
}
