/*
 * Checks that FocusPause turns changes of window focus into pause notices for the world's
 * behaviours. It is told the focus on each Update and acts only when that differs from the last
 * state, so repeated values must add nothing to the log.
 */
namespace Aisles.Tests.Desktop;

using Aisles.Desktop.Hosts;
using Aisles.Platform.Controls;
using Aisles.Platform.Scene;
using Aisles.Tests.Support;

public sealed class FocusPauseTests
{
    sealed class PauseLog : Behaviour
    {
        public readonly List<bool> Notices = new();

        protected internal override void OnApplicationPause(bool paused) => Notices.Add(paused);
    }

    [Fact]
    public void LosingFocusPausesAndLetsGoOfKeysRegainingResumes()
    {
        using var t = new TestWorld();
        var log = t.Spawn<PauseLog>();
        var focus = new FocusPause(t.World, focused: true);
        t.Hold(Key.W);
        t.Step();
        focus.Update(true);
        Assert.Empty(log.Notices);

        // The second call repeats the same state and must not send a second notice. Losing focus
        // also releases W, though the test never lets go of it.
        focus.Update(false);
        focus.Update(false);
        t.Step();
        Assert.Equal([true], log.Notices);
        Assert.False(t.Input.GetKey(Key.W));

        focus.Update(true);
        Assert.Equal([true, false], log.Notices);
    }

    [Fact]
    public void AWindowThatStartsUnfocusedDoesNotResumeWhatNeverPaused()
    {
        using var t = new TestWorld();
        var log = t.Spawn<PauseLog>();
        var focus = new FocusPause(t.World, focused: false);
        // Gaining focus for the first time has no earlier pause to undo, so no notice is sent;
        // only the next loss and return count.
        focus.Update(true);
        Assert.Empty(log.Notices);
        focus.Update(false);
        focus.Update(true);
        Assert.Equal([true, false], log.Notices);
    }
}
