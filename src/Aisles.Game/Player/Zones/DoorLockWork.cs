namespace Aisles.Game.Player.Zones;

using Aisles.Game.Progression;
using Aisles.Platform.Physics;

/// <summary>The door lock shows its offer while the avatar stands by it; the lock does the rest.</summary>
internal sealed class DoorLockWork : IZoneWork
{
    public string Tag => "DoorLock";

    public void Enter(Collider other) => other.GetComponent<DoorLock>()?.OnPlayerEnter();

    public void Exit(Collider other) => other.GetComponent<DoorLock>()?.OnPlayerExit();

    public void Tick()
    {
    }
}
