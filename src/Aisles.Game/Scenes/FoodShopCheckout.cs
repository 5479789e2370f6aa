namespace Aisles.Game.Scenes;

/// <summary>The food shop's front: its first desk, the customers, and the pavement along the side door.</summary>
internal static class FoodShopCheckout
{
    public const string DeskName = "cash_desk";

    public static void Build() => ShopCheckout.Build(FoodShopPlan.Layout, true);
}
