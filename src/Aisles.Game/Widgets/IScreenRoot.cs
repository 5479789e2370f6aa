namespace Aisles.Game.Widgets;

using System.Numerics;
using Aisles.Platform.Ui;

/// <summary>
/// The shop's screen root as a feature sees it: the layer its event icons stand on, where a screen
/// element sits on the canvas, the star and the ticket that fly to their counters, and the tap hand that points
/// at what the game wants tapped. The UI root registers itself under it.
/// </summary>
public interface IScreenRoot
{
    RectTransform? EventIconsContainer { get; }

    TicketParticle? TicketParticle { get; }

    /// <summary>A screen element's origin in the canvas rectangle's space.</summary>
    Vector2 UiToScreenPosition(RectTransform element);

    /// <summary>A star from a world point to the level counter; it is counted when it arrives.</summary>
    void FireStarParticle(Vector3 worldPos);

    void ShowTapHand(RectTransform rectTarget);

    void HideTapHand();
}
