namespace Aisles.Game.Autoplay;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Player;
using Aisles.Game.Products;
using Aisles.Platform;

/// <summary>
/// What the autoplay player's goals look at: the avatar, its bag and the shop of the running
/// scene, the game time, and a random source of the player's own so that its choices do not
/// shift the game's.
/// </summary>
public sealed class AutoplayContext
{
    internal AutoplayContext(World world, RandomSource random)
    {
        World = world;
        Random = random;
    }

    public World World { get; }

    public RandomSource Random { get; }

    public PlayerController Player { get; private set; } = null!;

    public Bag Bag { get; private set; } = null!;

    public GameManager Shop { get; private set; } = null!;

    public Vector3 Position => Player.Position;

    /// <summary>Game seconds since the world started.</summary>
    public float Now => World.Time.Time;

    /// <summary>What the player remembers of the other shop: the lowest level at which work waits there (0 while unseen).</summary>
    public int OtherShopWorkLevel { get; internal set; }

    /// <summary>Finds the avatar and the shop of this world; false while either is missing or still loading.</summary>
    internal bool Bind(out bool changed)
    {
        changed = false;
        var player = World.Current.Services.Find<PlayerController>();
        var shop = World.Current.Services.Find<GameManager>();
        if (player == null || player.IsDestroyed || player.GameObject.World != World || !player.GameObject.ActiveInHierarchy) return false;
        if (player.Bag == null || shop == null || shop.IsDestroyed || shop.GameObject.World != World || !shop.IsLoadingFinished) return false;
        changed = player != Player || shop != Shop;
        Player = player;
        Bag = player.Bag;
        Shop = shop;
        return true;
    }
}
