namespace Aisles.Game.Player.Zones;

using Aisles.Game.Shop;
using Aisles.Platform.Physics;

/// <summary>The cash-by-ads pick-up offers itself while the avatar stands by it; it does its own work.</summary>
internal sealed class CashByAdsWork(PlayerController player) : IZoneWork
{
    CashByAds? _bonus;

    public string Tag => "BonusMoney";

    public CashByAds? Active => _bonus;

    public void Enter(Collider other)
    {
        var bonus = other.Transform.Parent?.GetComponent<CashByAds>();
        if (bonus == null) return;
        _bonus = bonus;
        bonus.OnPlayerEnter();
    }

    public void Exit(Collider other)
    {
        if (_bonus == null || other.Transform.Parent?.GetComponent<CashByAds>() != _bonus) return;
        _bonus.OnPlayerExit();
        _bonus = null;
        player.ResetTakeTimers();
    }

    public void Tick()
    {
    }
}
