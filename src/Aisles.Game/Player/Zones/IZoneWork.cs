namespace Aisles.Game.Player.Zones;

using Aisles.Platform.Physics;

/// <summary>
/// One kind of zone the avatar works in. Each kind answers to its own trigger tag, remembers the
/// zone the avatar stands in and does its share of work each frame while interactions are open;
/// the timers it counts down belong to the avatar and are shared by every kind.
/// </summary>
internal interface IZoneWork
{
    /// <summary>The tag of the trigger volumes this kind answers to.</summary>
    string Tag { get; }

    void Enter(Collider other);

    void Exit(Collider other);

    void Tick();
}
