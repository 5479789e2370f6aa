namespace Aisles.Game.Persistence;

/// <summary>A saved record that belongs to one named scene object.</summary>
public class BaseSavableData
{
    public string? name;
}
