namespace Aisles.Game.Shop;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Products;
using Aisles.Platform.Scene;

/// <summary>
/// Anything that holds products for sale (shelves, the trader's stall) or hands them out (load
/// zones): carriers unload into it, visitors take from it, the save asks it for its record.
/// </summary>
public interface IContainer
{
    /// <summary>Takes the most recently added product out, or none when empty.</summary>
    Product? GetProduct();

    void AddProduct(Product p, bool isAnimated);

    /// <summary>Where a visitor stands to take products.</summary>
    Vector3 GetVisitorPoint(Vector3 visitorPosition);

    void OnPlayerEnter();

    /// <summary>The player has stood still long enough; <paramref name="isWillLoad"/> says whether unloading follows.</summary>
    void OnPlayerTimerEnded(bool isWillLoad);

    void OnPlayerEndedUnloading();

    void OnPlayerExit();

    /// <summary>The record to save, or null for a container that is not saved.</summary>
    ProductContainerSavableData? GetSavableData();

    /// <summary>Fills a record the caller keeps, so a save makes none; false for a container that is not saved.</summary>
    bool GetSavableData(ProductContainerSavableData into);

    bool IsFreeSpace { get; }

    bool IsEmpty { get; }

    int ProductsCount { get; }

    ProductType Type { get; }

    Transform Transform { get; }
}
