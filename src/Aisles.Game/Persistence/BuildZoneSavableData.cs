/*
 * Records a build zone's remaining money and its locked and active flags.
 */
namespace Aisles.Game.Persistence;

public sealed class BuildZoneSavableData : BaseSavableData
{
    public int moneyLeft;
    public bool isLocked;
    public bool isActive;
}
