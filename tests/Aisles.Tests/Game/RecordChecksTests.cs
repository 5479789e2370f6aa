/*
 * Hands good and bad saved values straight to RecordChecks and TraderRecord and compares the
 * verdicts, with no world or store involved. Places and Turns are tables whose rows pair a value
 * with whether it is usable, and each feeds the theory below it. The trader theory takes its
 * numbers inline and wraps them in a small record.
 */
namespace Aisles.Tests.Game;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Game.Trader;

/// <summary>What a saved place, turn or trader request must be for the game to use it.</summary>
public class RecordChecksTests
{
    /// <summary>
    /// The limit of 1000 is inclusive in both directions: -1000 passes and -1000.5 fails. NaN,
    /// infinite and far values are spread over X, Y and Z, so a check that skipped one coordinate
    /// would let a bad row through.
    /// </summary>
    public static TheoryData<Vector3, bool> Places => new()
    {
        { new Vector3(3, 0, -4), true },
        { new Vector3(1000, -1000, 1000), true },
        { new Vector3(float.NaN, 0, 0), false },
        { new Vector3(0, float.NaN, 0), false },
        { new Vector3(0, 0, float.PositiveInfinity), false },
        { new Vector3(1000.5f, 0, 0), false },
        { new Vector3(0, -1000.5f, 0), false },
        { new Vector3(0, 0, 1e30f), false },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_place_is_usable_only_when_every_part_is_finite_and_inside_the_shop(Vector3 place, bool usable) =>
        Assert.Equal(usable, RecordChecks.IsUsable(place));

    /// <summary>
    /// The quaternions of length 0 and 2 are finite, so only the length check can refuse them. The
    /// yaw row has unit length only up to float rounding.
    /// </summary>
    public static TheoryData<Quaternion, bool> Turns => new()
    {
        { Quaternion.Identity, true },
        { Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f), true },
        { new Quaternion(0, 0, 0, 0), false },
        { new Quaternion(0, 0, 0, 2), false },
        { new Quaternion(float.NaN, 0, 0, 1), false },
        { new Quaternion(0, 0, float.NaN, 1), false },
        { new Quaternion(0, 0, 0, float.PositiveInfinity), false },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_turn_is_usable_only_when_finite_and_of_unit_length(Quaternion turn, bool usable) =>
        Assert.Equal(usable, RecordChecks.IsUsable(turn));

    /// <summary>
    /// Both ends are allowed: 60 asked with 60 left has had nothing brought yet, and with 0 left it
    /// is complete.
    /// </summary>
    [Theory]
    [InlineData(60, 60, true)]
    [InlineData(60, 0, true)]
    [InlineData(60, 61, false)] // more left to bring than was asked
    [InlineData(-1, 0, false)]
    [InlineData(60, -1, false)]
    public void A_trader_request_adds_up_when_what_is_left_lies_between_nothing_and_what_he_asked(int asked, int left, bool addsUp)
    {
        // Only the two amounts differ between rows, so they alone decide the verdict.
        var record = new TraderSavableData
        {
            currentState = 2,
            currentRequest = new() { request = [new() { productType = ProductType.Tomato, requestCount = asked, leftCount = left }] },
        };

        var problem = TraderRecord.Check(record, out var drop);

        // A null problem means that the record passed.
        Assert.Equal(addsUp, problem == null);
        Assert.False(drop); // the trader mends his own record
    }
}
