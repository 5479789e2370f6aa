namespace Aisles.Game.Staff;

using System.Runtime.CompilerServices;
using Aisles.Game.Core;

/// <summary>The cleaning robot a shop's scene gave it, asked for through the shop's controller.</summary>
public static class ShopBotCleaner
{
    static readonly ConditionalWeakTable<GameManager, BotCleaner> Bots = new();

    extension(GameManager shop)
    {
        /// <summary>The shop's cleaning robot; none in a shop built without one.</summary>
        public BotCleaner? BotCleaner
        {
            get => Bots.TryGetValue(shop, out var bot) ? bot : null;
            set
            {
                if (value == null) Bots.Remove(shop);
                else Bots.AddOrUpdate(shop, value);
            }
        }
    }
}
