namespace Aisles.Game.Shop;

using Aisles.Platform.Scene;

/// <summary>One upgrade state of a shelf: what it costs to reach and the model it shows.</summary>
public sealed class ContainerStateData
{
    public int statePrice;
    public Prefab? stateTemplate;
}
