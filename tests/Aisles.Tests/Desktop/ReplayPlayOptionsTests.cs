/*
 * Checks that a replay header carries the key bindings, walk mode and reduced motion of the
 * recorded run into the run that plays it. One world writes the header from the recorded options,
 * and a second, with different options, has the header applied to it. An empty header then stands
 * for an older replay and must bring the defaults back.
 */
namespace Aisles.Tests.Desktop;

using Aisles.Desktop;
using Aisles.Desktop.Hosts;
using Aisles.Game.Core;
using Aisles.Platform.Controls;
using Aisles.Platform.Replay;
using Aisles.Tests.Support;

/// <summary>A replay plays the recorded keys as the recorded run read them, whatever the options of the machine playing it.</summary>
public sealed class ReplayPlayOptionsTests
{
    [Fact]
    public void The_recorded_keys_walking_and_motion_come_back_at_play_and_an_older_replay_gets_the_shipped_ones()
    {
        var recorded = new PlayerOptions { WalkMode = WalkMode.Toggle, ReduceMotion = true };
        recorded.Keys.TryRebind(InputAction.MoveUp, Key.I, out _);
        recorded.Keys.TryRebind(InputAction.Confirm, Key.K, out _);
        using var t = new TestWorld();
        // Header is not handed the options, so the recorded ones have to be current before it is
        // called.
        PlayerOptions.Current = recorded;
        var header = ReplayOptions.Header(t.World, CommandLine.Parse([], out _)!, 1);

        // The machine playing it has other keys of its own.
        var playing = new PlayerOptions();
        playing.Keys.TryRebind(InputAction.MoveUp, Key.U, out _);
        using var replayWorld = new TestWorld();
        ReplayOptions.ApplyPlay(header, playing, replayWorld.Input);
        Assert.Equal((WalkMode.Toggle, true), (playing.WalkMode, playing.ReduceMotion));
        Assert.Equal(Key.I, replayWorld.Input.Keys.KeyOf(InputAction.MoveUp));
        Assert.Equal(Key.K, replayWorld.Input.Keys.KeyOf(InputAction.Confirm));

        // The options still hold the recorded values at this point, so the checks below pass only
        // if an empty header actively resets them to Hold, no reduced motion and W.
        ReplayOptions.ApplyPlay(new ReplayHeader(), playing, replayWorld.Input);
        Assert.Equal((WalkMode.Hold, false), (playing.WalkMode, playing.ReduceMotion));
        Assert.Equal(Key.W, replayWorld.Input.Keys.KeyOf(InputAction.MoveUp));
    }
}
