/*
 * Checks RandomSource with fixed seeds, so a run draws the same numbers each time and a failure
 * can be repeated. The tests cover range limits, empty ranges and how the seed decides the
 * sequence.
 */
namespace Aisles.Tests.Platform;

using Aisles.Platform;

public class RandomTests
{
    [Fact]
    public void Int_range_never_reaches_its_top_and_covers_the_rest()
    {
        var r = new RandomSource(7);
        var seen = new bool[5];
        for (var i = 0; i < 2000; i++)
        {
            var v = r.Range(0, 5);
            Assert.InRange(v, 0, 4);
            seen[v] = true;
        }
        Assert.All(seen, Assert.True);
    }

    /// <summary>
    /// Covers a range of no width and a reversed one: Range(5, 2) gives 5, without throwing or
    /// swapping the ends.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    public void Empty_int_range_gives_its_minimum(int min, int max) => Assert.Equal(min, new RandomSource(1).Range(min, max));

    [Fact]
    public void Float_range_stays_inside_both_ends()
    {
        var r = new RandomSource(3);
        for (var i = 0; i < 5000; i++) Assert.InRange(r.Range(-2f, 2f), -2f, 2f);
        for (var i = 0; i < 5000; i++) Assert.InRange(r.Value, 0f, 1f);
    }

    [Fact]
    public void Same_seed_same_sequence()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var c = new RandomSource(43);
        var same = true;
        var differs = false;
        for (var i = 0; i < 100; i++)
        {
            var x = a.NextUInt();
            same &= x == b.NextUInt();
            // One mismatch in a hundred draws is enough here, while the same-seed flag above needs
            // every draw to match.
            differs |= x != c.NextUInt();
        }
        Assert.True(same);
        Assert.True(differs);
    }
}
