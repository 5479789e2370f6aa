namespace Aisles.Platform.Rendering;

/// <summary>
/// The material properties the drawer understands. A property that is not set reads as 0, which
/// always means "no effect".
/// </summary>
public static class MaterialProperties
{
    /// <summary>Float 0..1: how far the colours are turned to greys (1 is fully grey).</summary>
    public const string Grayscale = "_Grayscale";

    /// <summary>
    /// Float 0..1: how transparent the surface is (0 opaque, 1 invisible); it multiplies with the
    /// colour's alpha. Anything not fully opaque is blended and drawn after the opaque scene.
    /// </summary>
    public const string Transparency = "_Transparency";

    /// <summary>
    /// Float: tiles per world unit, laid on the world X-Z plane so a scaled floor keeps square
    /// tiles. Without a texture the tiles alternate between the colour and "_TileColor".
    /// </summary>
    public const string Tiling = "_Tiling";

    /// <summary>Colour of every other floor tile; by default the colour a shade darker.</summary>
    public const string TileColor = "_TileColor";

    /// <summary>Float, degrees: where a progress ring's drawn arc starts; see <see cref="ProgressRing"/>.</summary>
    public const string ArcStart = "_Arc1";

    /// <summary>Float, degrees 0..360: how much of a progress ring is drawn; see <see cref="ProgressRing"/>.</summary>
    public const string Arc = "_Arc2";

    /// <summary>The ring's arcs are in degrees, as the game's zones write them.</summary>
    public const float FullTurn = 360f;
}
