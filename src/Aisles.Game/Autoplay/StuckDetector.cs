namespace Aisles.Game.Autoplay;

using System.Numerics;

/// <summary>Tells when the avatar, though it is being steered, has barely moved over a while.</summary>
internal sealed class StuckDetector
{
    public const float Window = 2f;
    const float MinDistance = 0.4f;

    Vector3 _anchor;
    float _elapsed = -1f;

    public void Reset() => _elapsed = -1f;

    /// <summary>Called on each steered frame; true once when a whole window went by with less than the minimum distance made.</summary>
    public bool Update(Vector3 position, float dt)
    {
        if (_elapsed < 0f)
        {
            _anchor = position;
            _elapsed = 0f;
            return false;
        }
        _elapsed += dt;
        if (_elapsed < Window) return false;
        var moved = new Vector2(position.X - _anchor.X, position.Z - _anchor.Z).LengthSquared();
        _anchor = position;
        _elapsed = 0f;
        return moved < MinDistance * MinDistance;
    }
}
