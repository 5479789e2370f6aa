/*
 * Sends the player to the trader's money pile when it is worth a walk and keeps them there until
 * it is empty or destroyed.
 */
namespace Aisles.Game.Autoplay;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Shop;
using Aisles.Game.Trader;

/// <summary>Collects what customers paid into the trader's pile once a few bills lie there.</summary>
public sealed class CollectTraderCashGoal : AutoplayGoal
{
    /// <summary>
    /// Checked only at the start: a pile of 4 is left alone, while one begun at 5 is collected down
    /// to 0.
    /// </summary>
    const int WorthTheWalk = 5;

    MoneyContainer? _pile;

    public CollectTraderCashGoal() : base("collect the trader's takings")
    {
    }

    public override Vector3 Destination => _pile?.Transform.Position ?? Vector3.Zero;

    public override bool TryBegin(AutoplayContext c)
    {
        _pile = World.Current.Services.Find<TraderManager>()?.MoneyContainer;
        return _pile != null && !_pile.IsDestroyed && _pile.CashCount >= WorthTheWalk;
    }

    public override bool IsInPlace(AutoplayContext c) => _pile != null && c.Player.ActiveMoneyContainer == _pile;

    public override bool IsDone(AutoplayContext c) => _pile == null || _pile.IsDestroyed || _pile.CashCount == 0;
}
