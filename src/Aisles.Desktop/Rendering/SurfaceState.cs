/*
 * Reduces a material and its texture id to a plain value that compares field by field, so From
 * must give the same numbers for materials that should be batched together.
 */
namespace Aisles.Desktop.Rendering;

using System.Numerics;
using Aisles.Platform.Rendering;

/// <summary>What the lit shader needs to know of a material; renderers with equal states share one batch.</summary>
public readonly record struct SurfaceState(
    Vector4 Color,
    float Grayscale,
    float Tiling,
    Vector4 TileColor,
    float ArcStart,
    float Arc,
    bool Ring,
    uint TextureId,
    bool Transparent)
{
    public static SurfaceState From(Material m, uint textureId)
    {
        var c = m.Color;
        // Colour alpha 0.8 with transparency 0.25 gives 0.6.
        var alpha = c.A * (1f - Math.Clamp(m.GetFloat(MaterialProperties.Transparency), 0f, 1f));
        var tiling = m.GetFloat(MaterialProperties.Tiling);
        // Without a tile colour of its own, the material gets a slightly darker shade of its main
        // colour: red 0.5 becomes 0.479.
        var tile = m.HasColor(MaterialProperties.TileColor)
            ? m.GetColor(MaterialProperties.TileColor)
            : new Color(c.R * 0.958f, c.G * 0.948f, c.B * 0.931f, c.A);
        // Having an arc value makes it a ring, even when that value is 0, and a ring counts as
        // transparent at full alpha.
        var ring = m.HasFloat(MaterialProperties.Arc);
        return new SurfaceState(
            new Vector4(c.R, c.G, c.B, alpha),
            Math.Clamp(m.GetFloat(MaterialProperties.Grayscale), 0f, 1f),
            tiling,
            new Vector4(tile.R, tile.G, tile.B, tile.A),
            ring ? m.GetFloat(MaterialProperties.ArcStart) / MaterialProperties.FullTurn : 0f,
            ring ? Math.Clamp(m.GetFloat(MaterialProperties.Arc) / MaterialProperties.FullTurn, 0f, 1f) : 0f,
            ring,
            textureId,
            alpha < 0.999f || ring);
    }
}
