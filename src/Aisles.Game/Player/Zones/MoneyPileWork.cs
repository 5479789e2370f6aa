namespace Aisles.Game.Player.Zones;

using Aisles.Game.Shop;
using Aisles.Platform.Physics;

/// <summary>At a money pile the avatar collects one bill per pick-up wait.</summary>
internal sealed class MoneyPileWork(PlayerController player) : IZoneWork
{
    MoneyContainer? _pile;

    public string Tag => "MoneyContainer";

    public MoneyContainer? Active => _pile;

    /// <summary>The pile ran dry and lets go of the avatar.</summary>
    public void Clear() => _pile = null;

    public void Enter(Collider other) => _pile = other.GetComponent<MoneyContainer>() ?? _pile;

    public void Exit(Collider other)
    {
        if (_pile == null || other.GetComponent<MoneyContainer>() != _pile) return;
        _pile = null;
        player.ResetTakeTimers();
    }

    public void Tick()
    {
        var pile = _pile;
        if (pile == null || player.BetweenTakeWaiting()) return;
        player.BetweenTakeTimer = PlayerController.Tuning.ProductPickUpDelay;
        Bills.Collect(player, pile.GetProduct());
    }
}
