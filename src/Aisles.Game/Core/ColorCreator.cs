namespace Aisles.Game.Core;

using Aisles.Platform.Rendering;

/// <summary>Invisible white and black: fading to them hides an element without changing its hue.</summary>
public static class ColorCreator
{
    public static readonly Color whiteTransparent = new(1f, 1f, 1f, 0f);
    public static readonly Color blackTransparent = new(0f, 0f, 0f, 0f);
}
