namespace Aisles.Game.Core;

/// <summary>A task of the chain whose reward the player claimed, as the bus tells it.</summary>
public interface IClaimedTask
{
    /// <summary>The product the task asked to unlock; none for a task of another kind.</summary>
    ProductType UnlockedProduct { get; }
}
