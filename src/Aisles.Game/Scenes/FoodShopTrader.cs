namespace Aisles.Game.Scenes;

using System.Numerics;
using Aisles.Game.Trader;
using Aisles.Platform;
using Aisles.Platform.Scene;

/// <summary>The travelling trader's stall, in the front-left corner of the food shop, facing the door.</summary>
internal static class FoodShopTrader
{
    static readonly Vector3 StallAt = new(-7.5f, 0, -7.5f);
    const float StallYaw = 0f;

    public static TraderManager? Build()
    {
        var stall = World.Current.Prefabs.Get("TraderStall")?.Instantiate(StallAt, MathX.Euler(0, StallYaw, 0));
        return stall?.GetComponent<TraderManager>();
    }
}
