namespace Aisles.Game.Staff;

using Aisles.Game.Core;

/// <summary>What the screens show of one worker.</summary>
public sealed class WorkerData
{
    public Worker? worker;
    public int level;
    public string name = "";
    public ProductType productTypeLinked;
}
