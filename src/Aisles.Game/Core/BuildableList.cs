namespace Aisles.Game.Core;

using Aisles.Platform.Storage;

/// <summary>The catalogue of buildable objects, loaded once from "Data/BuildableList".</summary>
public sealed class BuildableList
{
    static readonly DataAsset<BuildableList> Asset = new("Data/BuildableList");

    public List<BuildObjectData> buildableObjects = new();

    public static BuildableList Instance => Asset.Value;

    public List<BuildObjectData> BuildableObjects => buildableObjects;

    /// <summary>The first entry for that type, or null.</summary>
    public BuildObjectData? GetDataByProductType(ProductType type)
    {
        for (var i = 0; i < buildableObjects.Count; i++)
            if (buildableObjects[i].productType == type) return buildableObjects[i];
        return null;
    }
}
