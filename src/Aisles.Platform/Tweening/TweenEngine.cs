namespace Aisles.Platform.Tweening;

/// <summary>Runs the world's tweens and delayed calls once per frame.</summary>
public sealed class TweenEngine
{
    internal TweenEngine(World world) => _ = world;

    internal void Update(float deltaTime, float unscaledDeltaTime) { }
}
