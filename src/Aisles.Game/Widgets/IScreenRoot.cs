namespace Aisles.Game.Widgets;

using System.Numerics;
using Aisles.Platform.Ui;

/// <summary>
/// The shop's screen root as a feature sees it: the layers its markers and event icons stand on,
/// where a world point or a screen element shows on the canvas, the star and the ticket that fly to their counters, and the tap hand that points
/// at what the game wants tapped. The UI root registers itself under it.
/// </summary>
public interface IScreenRoot
{
    /// <summary>Where the markers that follow things in the world stand.</summary>
    RectTransform? IconsContainer { get; }

    RectTransform? EventIconsContainer { get; }

    TicketParticle? TicketParticle { get; }

    /// <summary>Where a world point shows, in the canvas rectangle's space (origin at its centre).</summary>
    Vector2 WorldToScreenPosition(Vector3 worldPosition);

    /// <summary>A screen element's origin in the canvas rectangle's space.</summary>
    Vector2 UiToScreenPosition(RectTransform element);

    /// <summary>A star from a world point to the level counter; it is counted when it arrives.</summary>
    void FireStarParticle(Vector3 worldPos);

    void ShowTapHand(RectTransform rectTarget);

    void HideTapHand();
}
