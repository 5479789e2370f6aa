namespace Aisles.Game;

using System.Text.Json;
using Aisles.Platform;

/// <summary>Puts the game into a world: its scenes and prefabs, and what a headless run reports.</summary>
public static class GameSetup
{
    /// <summary>Registers the game's scenes and prefabs with the world.</summary>
    public static void Register(World world) => _ = world;

    /// <summary>The scene a host loads first, or -1 while the game has none.</summary>
    public static int FirstScene(World world) => world.Scenes.IsRegistered(0) ? 0 : -1;

    /// <summary>Adds the game's fields to the headless run's summary line.</summary>
    public static void WriteSummary(World world, Utf8JsonWriter json) => _ = (world, json);
}
