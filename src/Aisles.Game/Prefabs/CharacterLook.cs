namespace Aisles.Game.Prefabs;

/// <summary>The colours and hair of one character model.</summary>
internal sealed record CharacterLook(string Shirt, string Trousers, string Skin, string Hair, HairStyle Style, string? Cap = null);

internal enum HairStyle
{
    Short,
    Long,
    Bun,
    None,
}
