/*
 * Checks the gamepad from the raw stick to the avatar's walk, and its buttons as game actions.
 * Shape is tested alone for strength and direction, then through a fixture where the pushed
 * strength sets the walking speed.
 */
namespace Aisles.Tests.Input;

using System.Numerics;
using Aisles.Platform.Controls;
using Aisles.Tests.Shop;
using Aisles.Tests.Support;

public class PadStickTests
{
    /// <summary>
    /// Strength is (length - 0.2) / 0.8, held between 0 and 1: a push of 0.6 gives 0.4 / 0.8 = 0.5,
    /// and the corner, about 1.27 long, gives 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.1f, 0f, 0f)]
    [InlineData(0.2f, 0f, 0f)] // the rim of the dead zone still reads nothing
    [InlineData(0.6f, 0f, 0.5f)]
    [InlineData(0f, -1f, 1f)]
    [InlineData(0.9f, 0.9f, 1f)] // a corner of a square stick is clamped to the rim
    public void Strength_is_zero_in_the_dead_zone_then_grows_in_a_line_to_one(float x, float y, float strength)
    {
        var shaped = PadStick.Shape(new Vector2(x, y));
        Assert.Equal(strength, shaped.Length(), 4);
        // Resting values are left out because a zero vector has no direction and normalizes to
        // NaN.
        if (strength > 0) Assert.True(Vector2.Distance(Vector2.Normalize(new Vector2(x, y)), Vector2.Normalize(shaped)) < 1e-4f);
    }

    /// <summary>
    /// NaN fails comparisons with numbers, so a check such as length below 0.2 does not catch it.
    /// </summary>
    [Fact]
    public void Nan_from_a_broken_driver_reads_as_rest() => Assert.Equal(Vector2.Zero, PadStick.Shape(new Vector2(float.NaN, 0)));

    [Fact]
    public void The_stick_walks_the_avatar_up_the_screen_at_the_strength_it_is_pushed()
    {
        using var f = new ShopFixture();
        var player = f.Avatar(Vector3.Zero);
        var input = f.T.Input;
        input.SetPadConnected(true);
        input.SetPadStick(new Vector2(0, 1f));
        f.T.Run(1f);
        var full = player.rigidbody!.Velocity;
        Assert.True(Vector3.Distance(new Vector3(-0.5f, 0, 0.8660254f), Vector3.Normalize(full)) < 1e-2f, $"{full}");

        input.SetPadStick(new Vector2(0, 0.6f));
        f.T.Run(1f);
        var half = player.rigidbody.Velocity.Length();
        // A push of 0.6 is half strength after the dead zone, so about half the full speed is
        // expected.
        Assert.InRange(half / full.Length(), 0.4f, 0.6f);

        input.SetPadConnected(false); // pulled out mid-walk
        f.T.Step();
        // The stick was never set back to the middle; the disconnect alone must stop the avatar,
        // within one frame.
        Assert.Equal(Vector3.Zero, player.rigidbody.Velocity);
    }

    [Fact]
    public void Pad_buttons_press_once_and_tab_with_shift_goes_back()
    {
        using var t = new TestWorld();
        t.Input.SetPadConnected(true);
        t.Input.SetPadButton(PadButton.South, true);
        t.Step();
        Assert.True(t.Input.GetActionDown(InputAction.Confirm));
        t.Step();
        Assert.False(t.Input.GetActionDown(InputAction.Confirm));
        // Held for a second frame: the action is still on, but its press was reported in the first
        // frame only.
        Assert.True(t.Input.GetAction(InputAction.Confirm));

        t.Hold(Key.LeftShift);
        t.Hold(Key.Tab);
        t.Step();
        Assert.True(t.Input.GetActionDown(InputAction.FocusPrevious));
        Assert.False(t.Input.GetActionDown(InputAction.FocusNext));
    }
}
