namespace Aisles.Game.Products;

using System.Numerics;

/// <summary>
/// The player's avatar as the shop floor and the upgrades see it: where it stands, what it
/// carries, and the waits it keeps. The avatar registers itself under this with its world.
/// </summary>
public interface IAvatar
{
    Vector3 Position { get; }

    Bag? Bag { get; }

    bool IsInUpgradeZone { get; }

    /// <summary>Starts the wait before the next take again, longer by <paramref name="addTime"/> seconds.</summary>
    void ResetStartTakeTimer(float addTime);

    /// <summary>Forgets the money pile it was taking from.</summary>
    void ResetMoneyContainer();

    /// <summary>One more box in the carried stack.</summary>
    void UpgradeBoxes();
}
