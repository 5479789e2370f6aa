namespace Aisles.Game.Progression;

using Aisles.Game.Persistence;

/// <summary>A build zone's saved state: what is still to pay, and whether it is locked or still for sale.</summary>
public sealed class BuildZoneSavableData : BaseSavableData
{
    public int moneyLeft;
    public bool isLocked;
    public bool isActive;
}
