namespace Aisles.Game.Core;

using System.Numerics;

/// <summary>
/// What the first-time guide still has to show, for the parts of the shop it points at. The guide
/// registers under it as a world service; what the player does reaches it through the event bus.
/// </summary>
public interface ITutorialState
{
    bool IsBaseTutorialComplete { get; }

    /// <summary>The hand still points at a shelf's upgrade.</summary>
    bool IsNeedTutorialTapHand { get; }

    /// <summary>The hand still points at the workers' icon.</summary>
    bool IsNeedTutorialManageWorkers { get; }

    /// <summary>The first customers still go to chosen shelves.</summary>
    bool IsNeedTutorialContainer { get; }

    /// <summary>The point the next first-time customer's shelf is chosen nearest to; false once every point was used.</summary>
    bool TryGetTutorialPoint(out Vector3 point);

    /// <summary>A shelf was chosen for the point: the next customer gets the next point.</summary>
    void TutorialPointUsed();

    /// <summary>Retires the arrow for good: the base tutorial is done, or this shop has none.</summary>
    void DestroyTutorialArrow();
}
