namespace Aisles.Game.Core;

/// <summary>One step of the hired workforce.</summary>
public sealed class WorkerUpgradeState
{
    public int count;
    public int price;
    public int lockLevel;
}
