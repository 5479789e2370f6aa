/*
 * Checks the toggle walk mode on a real avatar in a shop: the option is set, W is tapped through
 * the test world's input, and the body's speed and position show whether the avatar walks.
 */
namespace Aisles.Tests.Options;

using System.Numerics;
using Aisles.Game.Core;
using Aisles.Platform.Controls;
using Aisles.Tests.Shop;

public sealed class WalkToggleTests
{
    [Fact]
    public void With_press_to_walk_a_tap_starts_the_avatar_and_a_second_tap_stops_it()
    {
        using var f = new ShopFixture();
        PlayerOptions.Current = new PlayerOptions { WalkMode = WalkMode.Toggle };
        var player = f.Avatar(Vector3.Zero);
        Tap(f, Key.W);
        f.T.Run(0.5f);
        Assert.True(player.rigidbody!.Velocity.Length() > 1f);
        var walked = player.Transform.Position;
        f.T.Run(0.5f);
        Assert.True(Vector3.Distance(walked, player.Transform.Position) > 0.5f, "keeps walking with no key held");
        Tap(f, Key.W);
        f.T.Run(0.5f);
        Assert.True(player.rigidbody.Velocity.Length() < 0.1f);
    }

    /// <summary>
    /// The step between hold and release lets a frame see the key down; the step after lets one see
    /// it up, so a second tap counts as a new press.
    /// </summary>
    static void Tap(ShopFixture f, Key key)
    {
        f.T.Hold(key);
        f.T.Step();
        f.T.Release(key);
        f.T.Step();
    }
}
