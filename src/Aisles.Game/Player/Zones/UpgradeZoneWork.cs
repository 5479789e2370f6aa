namespace Aisles.Game.Player.Zones;

using Aisles.Game.Dialogs;
using Aisles.Game.Progression;
using Aisles.Platform.Physics;
using Aisles.Platform.Scene;

/// <summary>Standing still in the upgrade zone opens the upgrades dialog, once per visit.</summary>
internal sealed class UpgradeZoneWork(PlayerController player) : IZoneWork
{
    GameObject? _zone;
    bool _isWaiting;

    public string Tag => "UpgradeZone";

    /// <summary>From entering the zone until its dialog opened, and while the avatar stands in it.</summary>
    public bool IsInZone => _isWaiting || _zone != null;

    public void Enter(Collider other)
    {
        _zone = other.GameObject;
        _isWaiting = true;
    }

    public void Exit(Collider other)
    {
        _zone = null;
        _isWaiting = false;
        player.ResetTakeTimers();
    }

    public void Tick()
    {
        if (!_isWaiting || !player.StartTakeWaitOver()) return;
        player.GameObject.World.Services.Find<DialogHost>()?.Show<DialogUpgrades>();
        _isWaiting = false;
    }
}
