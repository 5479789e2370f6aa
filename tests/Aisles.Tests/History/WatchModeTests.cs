/*
 * Checks that WatchSource lets a built-in player drive the input until a real device is touched,
 * and then calls its end callback once. Both sides are small sources made from delegates, and a
 * shared frame counter decides when the device is touched.
 */
namespace Aisles.Tests.History;

using System.Numerics;
using Aisles.Game.Autoplay;
using Aisles.Platform.Controls;

public class WatchModeTests
{
    sealed class Source(Action<InputState> poll) : IInputSource
    {
        public void Poll(InputState input) => poll(input);
    }

    /// <summary>
    /// Each action is applied on top of Idle in the same poll. The mouse button goes down at the
    /// resting point, so the press alone must count, while the bare move is 10 pixels.
    /// </summary>
    public static TheoryData<string, Action<InputState>> TakeOvers => new()
    {
        { "a key", i => i.SetKey(Key.Space, true) },
        { "the mouse button", i => i.SetPointer(new Vector2(100, 100), true) },
        { "the mouse moved", i => i.SetPointerPosition(new Vector2(110, 100)) },
        { "a pad button", i => i.SetPadButton(PadButton.South, true) },
        { "the stick", i => { i.SetPadConnected(true); i.SetPadStick(new Vector2(0f, 0.9f)); } },
    };

    // A device writes all it has each frame, as the window's does: here nothing pressed and the mouse at rest.
    static void Idle(InputState i, float x = 100f)
    {
        i.SetKey(Key.W, false);
        i.SetKey(Key.Space, false);
        i.SetPointer(new Vector2(x, 100), false);
    }

    [Theory]
    [MemberData(nameof(TakeOvers))]
    public void The_built_in_player_drives_until_the_player_touches_a_device(string what, Action<InputState> touch)
    {
        var input = new InputState();
        var frame = 0;
        var touchAt = 3;
        var device = new Source(i =>
        {
            // Idle releases W on the device while the built-in player holds it, and the held key
            // must still come through.
            Idle(i);
            if (frame == touchAt) touch(i);
        });
        var player = new Source(i => i.SetKey(Key.W, true));
        var ended = 0;
        var watch = new WatchSource(device, player, () => ended++);
        for (; frame < touchAt; frame++)
        {
            watch.Poll(input);
            Assert.True(input.HasPendingInput, what + ": the player's key is held");
        }
        // A drift of a pixel or two is no take-over.
        var drift = new WatchSource(new Source(i => Idle(i, 100 + frame++ % 3)), player, () => ended += 100);
        for (var f = 0; f < 5; f++) drift.Poll(input);
        // The drift polls moved the shared counter on to 8, so it is set back for the touch to
        // happen in the next poll.
        frame = touchAt;
        Assert.Equal(0, ended);

        watch.Poll(input);
        Assert.Equal(1, ended);
    }
}
