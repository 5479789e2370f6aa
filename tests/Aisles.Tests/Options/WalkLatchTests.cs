/*
 * Checks press-to-walk input by feeding keys into an `InputState` and reading the ways its `Walk`
 * latch reports. Each simulated frame sets keys, calls `BeginFrame`, then asks the latch through
 * `Ways`, which turns the four move actions into a short string that can be compared.
 */
namespace Aisles.Tests.Options;

using Aisles.Platform.Controls;

public class WalkLatchTests
{
    // Presses, one a frame, and the ways walked after each (U up, D down, L left, R right).
    [Theory]
    [InlineData(new[] { Key.W }, new[] { "U" })]
    [InlineData(new[] { Key.W, Key.W }, new[] { "U", "" })]
    [InlineData(new[] { Key.W, Key.S }, new[] { "U", "D" })]
    [InlineData(new[] { Key.W, Key.D, Key.W }, new[] { "U", "UR", "R" })]
    [InlineData(new[] { Key.Left, Key.Right, Key.None }, new[] { "L", "R", "R" })]
    public void A_press_starts_a_way_a_second_stops_it_and_the_opposite_turns_round(Key[] presses, string[] walked)
    {
        var input = new InputState();
        var latch = input.Walk;
        for (var frame = 0; frame < presses.Length; frame++)
        {
            // The old key goes up before one `BeginFrame` and the new key goes down before the
            // next, so W after W is a fresh press and not a key still held.
            if (frame > 0) input.SetKey(presses[frame - 1], false);
            input.BeginFrame();
            if (presses[frame] != Key.None) input.SetKey(presses[frame], true);
            input.BeginFrame();
            // Asked twice in a frame, as the avatar does: still one press.
            Ways(latch, input, frame);
            Assert.Equal(walked[frame], Ways(latch, input, frame));
        }
    }

    [Fact]
    public void Losing_the_focus_stops_the_walk()
    {
        var input = new InputState();
        input.BeginFrame();
        input.SetKey(Key.W, true);
        input.BeginFrame();
        Assert.Equal("U", Ways(input.Walk, input, 1));
        input.ReleaseAll();
        input.BeginFrame();
        Assert.Equal("", Ways(input.Walk, input, 2));
    }

    /// <summary>
    /// Letters always come in the order U, D, L, R, so W then D reads "UR"; an empty string means
    /// standing still.
    /// </summary>
    static string Ways(WalkLatch latch, InputState input, int frame) =>
        (latch.IsOn(input, frame, InputAction.MoveUp) ? "U" : "") + (latch.IsOn(input, frame, InputAction.MoveDown) ? "D" : "")
        + (latch.IsOn(input, frame, InputAction.MoveLeft) ? "L" : "") + (latch.IsOn(input, frame, InputAction.MoveRight) ? "R" : "");
}
