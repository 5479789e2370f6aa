/*
 * Carries one worker's saved state, which WorkersRecord writes, checks and repairs.
 */
namespace Aisles.Game.Staff;

using Aisles.Game.Core;

public sealed class WorkerSavableData
{
    public bool isBoosted;
    public string? boostedTimeEnd;
    public string? name;
    public ProductType productTypeLinked;
    public int level;
}
