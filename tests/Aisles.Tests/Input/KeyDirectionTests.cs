/*
 * Checks that movement keys push the avatar along the floor direction that looks right on the
 * screen under a turned camera. The table pairs key sets with unit directions, the fixture walks a
 * real avatar with them, and a last test calls MoveDirection directly for the joystick's vector.
 */
namespace Aisles.Tests.Input;

using System.Numerics;
using Aisles.Game.Player;
using Aisles.Platform.Controls;
using Aisles.Tests.Shop;

public class KeyDirectionTests
{
    const float C = 0.8660254f; // cos 30
    const float S = 0.5f;
    /// <summary>
    /// One over the square root of two, which brings the sum of two perpendicular unit directions
    /// back to length 1. Up and Right add to (C - S, 0, C + S), and D scales that.
    /// </summary>
    const float D = 0.70710678f;

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    // The floor direction each key and diagonal pushes along, with the camera turned by -30 degrees.
    public static TheoryData<Key[], Vector3> Keys => new()
    {
        { [Key.Up], new Vector3(-S, 0, C) },
        { [Key.W], new Vector3(-S, 0, C) },
        { [Key.Down], new Vector3(S, 0, -C) },
        { [Key.S], new Vector3(S, 0, -C) },
        { [Key.Right], new Vector3(C, 0, S) },
        { [Key.D], new Vector3(C, 0, S) },
        { [Key.Left], new Vector3(-C, 0, -S) },
        { [Key.A], new Vector3(-C, 0, -S) },
        { [Key.Up, Key.Right], new Vector3(D * (C - S), 0, D * (C + S)) },
        { [Key.W, Key.A], new Vector3(-D * (C + S), 0, D * (C - S)) },
        { [Key.Down, Key.Right], new Vector3(D * (C + S), 0, -D * (C - S)) },
        { [Key.S, Key.Left], new Vector3(-D * (C - S), 0, -D * (C + S)) },
        // Arrows and letters mix.
        { [Key.Up, Key.D], new Vector3(D * (C - S), 0, D * (C + S)) },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_key_and_diagonal_pushes_the_avatar_up_down_or_across_the_screen(Key[] keys, Vector3 expected)
    {
        using var f = new ShopFixture();
        var player = f.Avatar(Vector3.Zero);
        foreach (var k in keys) f.T.Hold(k);
        f.T.Run(0.5f);
        // Only the direction is compared, not the speed. An avatar that stands still fails too:
        // normalizing zero gives NaN, which is not below the tolerance.
        Near(expected, Vector3.Normalize(player.rigidbody!.Velocity), 1e-2f);
    }

    [Fact]
    public void The_joystick_and_the_keys_turn_alike()
    {
        Near(new Vector3(-S, 0, C), PlayerController.MoveDirection(Vector3.UnitZ));
        // A half push keeps its half length: MoveDirection turns the vector without normalizing
        // it.
        Near(new Vector3(-S * 0.5f, 0, C * 0.5f), PlayerController.MoveDirection(new Vector3(0, 0, 0.5f)));
    }
}
