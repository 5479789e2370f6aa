namespace Aisles.Game.Core;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Scene;

/// <summary>What a build zone builds for a product type: a shelf, or a cash desk for Cash.</summary>
public sealed class BuildObjectData
{
    public ProductType productType;

    /// <summary>Name of the prefab a build zone copies into the scene.</summary>
    public string buildTemplate = "";

    public Vector3 triggerZoneSize;

    /// <summary>Money to reach each upgrade state of a shelf; state 0 is what a build zone builds.</summary>
    public int[] statePrices = [];

    public ProductType ProductType => productType;

    /// <summary>The template prefab, or null while no prefab of that name is registered.</summary>
    public Prefab? BuildTemplate => World.Current.Prefabs.Get(buildTemplate);

    public Vector3 TriggerZoneSize => triggerZoneSize;

    public bool IsProductContainer() => productType != ProductType.Cash;
}
