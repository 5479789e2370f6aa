/*
 * Holds the bag's upgrade step, which PlayerRecord saves and loads as JSON.
 */
namespace Aisles.Game.Player;

public sealed class PlayerSavableData
{
    public int boxesCountUpgradeState;
}
