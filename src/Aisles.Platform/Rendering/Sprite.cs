namespace Aisles.Platform.Rendering;

/// <summary>A rectangle of a texture, as UI images and sprite renderers show it.</summary>
public sealed class Sprite(string name, Texture texture)
{
    public string Name { get; } = name;

    public Texture Texture { get; } = texture;

    public static Sprite Of(Texture texture) => new(texture.Name, texture);
}
