/*
 * Keeps the player's box upgrade state, 0 in a new record.
 */
namespace Aisles.Game.Persistence;

public sealed class PlayerSavableData
{
    public int boxesCountUpgradeState;
}
