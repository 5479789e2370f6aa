/*
 * Switches a star between lit and dark by showing, hiding and scaling the lit object over the dark
 * one, either at once or with a pop.
 */
namespace Aisles.Game.Widgets;

using System.Numerics;
using Aisles.Platform.Scene;
using Aisles.Platform.Tweening;

/// <summary>One of the stars on an upgrade label or dialog: lit or dark, popping as it changes.</summary>
public sealed class UiStar : Behaviour
{
    const float PopSeconds = 0.2f;

    public GameObject? starActive;
    public GameObject? starInactive;

    bool _isActive;

    public bool IsActive => _isActive;

    public void SetStarActive(bool isActive, bool isAnimated)
    {
        var wasActive = _isActive;
        _isActive = isActive;
        if (!isAnimated || starActive == null)
        {
            starActive?.SetActive(isActive);
            starInactive?.SetActive(!isActive);
            if (starActive != null) starActive.Transform.LocalScale = Vector3.One;
            return;
        }
        // The dark star stays visible behind, so there is something to see while the lit one grows
        // or shrinks.
        starInactive?.SetActive(true);
        var t = starActive.Transform;
        t.DoKill();
        starActive.SetActive(true);
        if (isActive)
        {
            t.LocalScale = Vector3.Zero;
            // Growth starts from zero even if the star was already lit, so it pops again.
            t.DoScale(1f, PopSeconds).SetEase(Ease.OutBack);
        }
        else if (wasActive)
        {
            t.LocalScale = Vector3.One;
            t.DoScale(0f, PopSeconds).SetEase(Ease.InBack);
        }
        else
        {
            // Dark to dark has nothing to shrink: the lit star is just held at zero scale.
            t.LocalScale = Vector3.Zero;
        }
    }
}
