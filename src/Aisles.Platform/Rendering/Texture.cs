namespace Aisles.Platform.Rendering;

/// <summary>
/// A picture the renderer owns. Game code only names it: a file, or a procedural source such as
/// the picture of a prefab's model (a product icon) that the renderer makes once at start.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, TextureSource source)
    {
        Name = name;
        Width = width;
        Height = height;
        Source = source;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public TextureSource Source { get; }

    /// <summary>The renderer's own handle, set when it first uploads the picture.</summary>
    public object? RendererHandle { get; set; }
}

/// <summary>Where a texture's pixels come from.</summary>
public abstract record TextureSource;

/// <summary>
/// A picture of a prefab's model, seen from the front and a little above; with a mark (a
/// "mark-…" recipe), that shape in the mark's colour on a dark badge in the picture's corner.
/// </summary>
public sealed record ModelPictureSource(string PrefabName, string? Mark = null, Color MarkColor = default) : TextureSource;

/// <summary>An image file shipped with the game, by path under its output folder.</summary>
public sealed record FileSource(string Path) : TextureSource;

/// <summary>A picture drawn by the renderer from a named recipe ("ring", "round-rect", "banknote", ...).</summary>
public sealed record GeneratedSource(string Recipe) : TextureSource;
