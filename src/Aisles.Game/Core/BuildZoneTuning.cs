namespace Aisles.Game.Core;

/// <summary>The numbers of one build zone of a shop, found by the zone's object name.</summary>
public sealed class BuildZoneTuning
{
    public string name = "";
    public int price;
    public int level = 1;

    /// <summary>Customers the shop gains when a group of shelves is built; other zones bring none.</summary>
    public int customers;
}
