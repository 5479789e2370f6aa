/*
 * Checks Json by writing and reading a ShelfRecord, whose initial values stand in for whatever a
 * text leaves out. Json.Write is pinned to one literal text, then its output goes back through
 * Json.TryRead to show nothing is lost. Json.TryRead skips members the type lacks, while
 * Json.TryReadExact refuses them. Both return false with a null record and an error text on
 * failure, so the tests assert on the returned flag, the record and the error together.
 */
namespace Aisles.Tests.Storage;

using System.Numerics;
using Aisles.Platform.Storage;

public sealed class JsonTests
{
    [Fact]
    public void A_record_is_written_by_declared_names_with_vectors_rotations_enums_and_null_text_in_their_forms()
    {
        var shelf = new ShelfRecord
        {
            productType = ProductKind.Shirt,
            title = null,
            position = new Vector3(1.5f, 0, -2),
            rotation = new Quaternion(0, 0.70710677f, 0, 0.70710677f),
            size = new Vector2(3, 4),
            counts = [1, 2],
            prices = [0.1f, 2.5f],
            slots = [new SlotRecord { index = 4, offset = new Vector3(0, 1, 0) }],
        };

        // The members come out in the record's own order, not that of the initializer above:
        // Capacity leads though it was not set. Unset members are written with their initial
        // values (levelStars 3, best null), and the enum as its number, 7 for Shirt.
        Assert.Equal(
            "{\"Capacity\":10,\"productType\":7,\"levelStars\":3,\"title\":null," +
            "\"position\":{\"x\":1.5,\"y\":0,\"z\":-2},\"rotation\":{\"x\":0,\"y\":0.70710677,\"z\":0,\"w\":0.70710677}," +
            "\"size\":{\"x\":3,\"y\":4},\"counts\":[1,2],\"prices\":[0.1,2.5]," +
            "\"slots\":[{\"index\":4,\"offset\":{\"x\":0,\"y\":1,\"z\":0}}],\"best\":null}",
            Json.Write(shelf));
    }

    [Fact]
    public void A_record_reads_back_exactly_what_was_written()
    {
        // The values differ from the initial ones, so a member skipped on reading would show:
        // Capacity 0 must replace 10, and levelStars -1 must replace 3.
        var shelf = new ShelfRecord
        {
            productType = ProductKind.Tomato,
            levelStars = -1,
            title = "fresh \"tomatoes\" ☺",
            position = new Vector3(1f / 3f, float.MaxValue, float.Epsilon),
            rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.1f, -2f),
            size = new Vector2(float.NaN, float.NegativeInfinity),
            counts = [int.MinValue, 0, int.MaxValue],
            prices = [0.1f, 1e-30f],
            slots = [new SlotRecord { index = 1, offset = new Vector3(0.2f, 0, 0) }, new SlotRecord { index = 2 }],
            best = new SlotRecord { index = 9, offset = Vector3.One },
            Capacity = 0,
        };

        Assert.True(Json.TryRead<ShelfRecord>(Json.Write(shelf), out var back, out var error), error);

        // Comparing the two texts covers the arrays and nested records at once, which would
        // otherwise need a comparison element by element.
        Assert.Equal(Json.Write(shelf), Json.Write(back));
        Assert.Equal(shelf.position, back.position);
        Assert.Equal(shelf.rotation, back.rotation);
        Assert.True(float.IsNaN(back.size.X));
        Assert.Equal(ProductKind.Tomato, back.productType);
        Assert.Equal(9, back.best!.index);
        Assert.Equal(0, back.Capacity);
    }

    [Fact]
    public void Reading_matches_declared_names_ignores_unknown_members_and_leaves_missing_ones_at_their_initial_values()
    {
        const string text = """
            {
              "levelStars": 5,
              "position": { "x": 1, "y": 2, "colour": "red" },
              "rotation": { "w": 1, "y": 0.5 },
              "retired": { "nested": [1, { "deep": true }] },
              "slots": [ { "index": 3, "legacy": null } ],
              "doubleStars": 99
            }
            """;

        Assert.True(Json.TryRead<ShelfRecord>(text, out var shelf, out var error), error);

        Assert.Equal(5, shelf.levelStars);
        // A vector may be partial or carry extra members: z is missing and stays 0, and "colour"
        // is skipped.
        Assert.Equal(new Vector3(1, 2, 0), shelf.position);
        Assert.Equal(new Quaternion(0, 0.5f, 0, 1), shelf.rotation);
        Assert.Equal(3, Assert.Single(shelf.slots).index);
        Assert.Equal(ProductKind.Apple, shelf.productType);
        Assert.Equal("shelf", shelf.title);
        Assert.Equal(new Vector2(1, 2), shelf.size);
        Assert.Equal(10, shelf.Capacity);
        Assert.Null(shelf.best);
        // DoubleStars follows levelStars, here 2 × 5 = 10; the 99 given in the text has no effect
        // on it.
        Assert.Equal(10, shelf.DoubleStars);
    }

    // Saved records are read exactly: a garbled name, in the record or in a vector in it, is an error that names it.
    [Theory]
    [InlineData("{\"levelStar\": 5}", "levelStar")]
    [InlineData("{\"levelStars\": 5, \"\": 1}", "''")]
    [InlineData("{\"position\": {\"x\": 1, \"]\": 2}}", "\"]\" is not one of the members \"x\", \"y\", \"z\"")]
    [InlineData("{\"rotation\": {\"w\": 1, \"colour\": 0}}", "\"colour\" is not one of the members")]
    [InlineData("{\"slots\": [{\"index\": 3, \"legacy\": null}]}", "legacy")]
    public void An_exact_read_refuses_a_member_the_type_does_not_have(string text, string named)
    {
        // The lenient read must accept the same text first, which proves that the later refusal
        // comes from the unknown name and not from broken JSON.
        Assert.True(Json.TryRead<ShelfRecord>(text, out _, out var lenient), lenient);
        Assert.False(Json.TryReadExact<ShelfRecord>(text, out var shelf, out var error));
        Assert.Null(shelf);
        Assert.Contains(named, error);
        // What Json.Write produces must pass the exact read, or saved records could not be loaded
        // again.
        Assert.True(Json.TryReadExact<ShelfRecord>(Json.Write(new ShelfRecord()), out _, out error), error);
    }

    /// <summary>
    /// Lines and bytes count from 1, and for a value of the wrong type the position is just past
    /// the token read. In {"levelStars": "three"} the string fills bytes 16 to 22, so the error
    /// says byte 23. Text that ends early points one past its last byte: 16 bytes give byte 17.
    /// </summary>
    [Theory]
    [InlineData("{\"levelStars\": 3,\n  \"title\": }", "line 2, byte 12 (at $.title)")]
    [InlineData("{\"levelStars\": \"three\"}", "line 1, byte 23 (at $.levelStars)")]
    [InlineData("{\"slots\": [{\"index\": 1.5}]}", "line 1, byte 25 (at $.slots[0].index)")]
    [InlineData("{\"position\": [1, 2, 3]}", "line 1, byte 15 (at $.position)")]
    [InlineData("{\"position\": {\"x\": \"left\"}}", "line 1, byte 26 (at $.position)")]
    [InlineData("{\"productType\": \"Shirt\"}", "line 1, byte 24 (at $.productType)")]
    [InlineData("{\"levelStars\": 1", "line 1, byte 17")]
    [InlineData("", "line 1, byte 1")]
    [InlineData("null", "the text is null")]
    [InlineData(null, "there is no text")]
    public void Malformed_text_gives_false_and_an_error_naming_the_position(string? text, string expected)
    {
        Assert.False(Json.TryRead<ShelfRecord>(text, out var shelf, out var error));
        Assert.Null(shelf);
        // Just the start is compared, as the reader's own explanation may follow the position.
        Assert.StartsWith(expected, error);
    }
}
