namespace Aisles.Game.Shop;

/// <summary>A part of a shelf that is filled before the next one starts.</summary>
public interface IContainerArea
{
    int AreaProductsCount { get; }
}
