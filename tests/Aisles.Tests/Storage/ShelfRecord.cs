/*
 * Gathers an enum, numbers, a nullable string, vectors, collections and nested SlotRecord objects
 * in one object. Capacity is a settable property, while DoubleStars and LevelStars hold nothing
 * themselves and follow levelStars: 3 stars give 6 and 3.
 */
namespace Aisles.Tests.Storage;

using System.Numerics;

/// <summary>A record shaped like the game's saves: lower-camel fields with initial values.</summary>
public sealed class ShelfRecord
{
    public ProductKind productType = ProductKind.Apple;
    public int levelStars = 3;
    public string? title = "shelf";
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
    public Vector2 size = new(1, 2);
    public List<int> counts = [];
    public float[] prices = [];
    public List<SlotRecord> slots = [];
    public SlotRecord? best;

    public int Capacity { get; set; } = 10;

    public int DoubleStars => levelStars * 2;

    public int LevelStars => levelStars;
}
