namespace Aisles.Game.Shop;

using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Platform.Scene;

/// <summary>Anything that holds products for sale: shelves and the trader's stall.</summary>
public interface IContainer
{
    ProductType Type { get; }

    Transform Transform { get; }

    /// <summary>The record to save, or null for a container that is not saved.</summary>
    ProductContainerSavableData? GetSavableData();
}
