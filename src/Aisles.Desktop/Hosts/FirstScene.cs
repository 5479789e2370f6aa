namespace Aisles.Desktop.Hosts;

using Aisles.Desktop.Showcase;
using Aisles.Game;
using Aisles.Platform;

/// <summary>Which scene a host starts in: the game's first, or the showcase when asked or while the game has none.</summary>
public static class FirstScene
{
    public static void Load(World world, CommandLine cl, ShowcaseSize showcase)
    {
        ShowcaseScene.Register(world, showcase);
        var first = GameSetup.FirstScene(world);
        world.Scenes.LoadSceneNow(cl.Showcase || first < 0 ? ShowcaseScene.BuildIndex : first);
    }
}
