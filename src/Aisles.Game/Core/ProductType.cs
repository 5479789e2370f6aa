namespace Aisles.Game.Core;

/// <summary>The kind of a product, and of what a shelf, box, load zone or request handles.</summary>
public enum ProductType
{
    Default = 0,
    None = 1,
    Cash = 2,
    Tomato = 3,
    Watermelon = 4,
    Milk = 5,
    Fish = 6,
    Can = 7,
    Tshirt = 8,
    Trousers = 9,
    Sneakers = 10,
    Cap = 11,
    Suit = 12,
    Pineapple = 13,
    Banana = 14,
    Coconut = 15,
}
