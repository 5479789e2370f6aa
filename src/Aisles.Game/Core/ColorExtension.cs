/*
 * Returns copies of a color with just the alpha replaced, so callers must use the returned value.
 */
namespace Aisles.Game.Core;

using Aisles.Platform.Rendering;

public static class ColorExtension
{
    public static Color SetTransparent(this Color col) => col with { A = 0f };

    public static Color SetOpaque(this Color col) => col with { A = 1f };

    public static Color CopyWithAlpha(this Color col, float alpha) => col with { A = alpha };
}
