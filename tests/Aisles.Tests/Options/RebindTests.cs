/*
 * Checks key rebinding from the map up to the screen. KeyMap alone decides whether a key is
 * accepted, InputState shows that its map steers which key drives an action, and the controls
 * table and hint line are built from a map the player has changed. Each test starts from a new map
 * or input state, so the expected conflicts follow from the default keys.
 */
namespace Aisles.Tests.Options;

using Aisles.Game.Ui;
using Aisles.Platform.Controls;

public class RebindTests
{
    // What a rebinding asks, what it answers, and which action it names as having the key already.
    [Theory]
    [InlineData(InputAction.MoveUp, Key.I, RebindRefusal.None, InputAction.Count)]
    [InlineData(InputAction.MoveUp, Key.W, RebindRefusal.None, InputAction.Count)]
    [InlineData(InputAction.MoveUp, Key.S, RebindRefusal.Taken, InputAction.MoveDown)]
    [InlineData(InputAction.MoveUp, Key.Up, RebindRefusal.None, InputAction.Count)]
    [InlineData(InputAction.MoveUp, Key.Down, RebindRefusal.Taken, InputAction.MoveDown)]
    [InlineData(InputAction.Confirm, Key.Tab, RebindRefusal.Taken, InputAction.FocusNext)]
    [InlineData(InputAction.Confirm, Key.Escape, RebindRefusal.Taken, InputAction.Back)]
    [InlineData(InputAction.Screenshot, Key.F1, RebindRefusal.Taken, InputAction.ShowControls)]
    [InlineData(InputAction.Back, Key.Escape, RebindRefusal.None, InputAction.Count)]
    [InlineData(InputAction.Pause, Key.LeftShift, RebindRefusal.NotAKey, InputAction.Count)]
    [InlineData(InputAction.Pause, Key.None, RebindRefusal.NotAKey, InputAction.Count)]
    [InlineData(InputAction.FocusNext, Key.N, RebindRefusal.Fixed, InputAction.Count)]
    public void A_key_another_action_answers_to_is_refused(InputAction action, Key key, RebindRefusal expected, InputAction conflict)
    {
        // MoveUp may take Up because that arrow already answers to MoveUp itself, while Down is
        // refused because it answers to MoveDown.
        var keys = new KeyMap();
        var before = keys.KeyOf(action);
        Assert.Equal(expected, keys.TryRebind(action, key, out var named));
        // InputAction.Count means that no action is in the way; it comes back on success and also
        // for NotAKey and Fixed.
        Assert.Equal(conflict, named);
        // A refused rebinding must leave the action on the key it had.
        Assert.Equal(expected == RebindRefusal.None ? key : before, keys.KeyOf(action));
    }

    [Fact]
    public void A_rebound_key_drives_its_action_the_old_one_no_longer_and_a_reset_brings_the_old_back()
    {
        var input = new InputState();
        Assert.Equal(RebindRefusal.None, input.Keys.TryRebind(InputAction.MoveUp, Key.I, out _));
        // Once W is free, another action may take it.
        Assert.Equal(RebindRefusal.None, input.Keys.TryRebind(InputAction.Screenshot, Key.W, out _));
        Press(input, Key.I);
        Assert.True(input.GetAction(InputAction.MoveUp));
        Press(input, Key.W);
        Assert.False(input.GetAction(InputAction.MoveUp));
        Assert.True(input.GetActionDown(InputAction.Screenshot));
        Press(input, Key.Up);
        // The arrow still moves up: rebinding replaced W but not the arrow beside it.
        Assert.True(input.GetAction(InputAction.MoveUp));

        // The reset undoes both changes together, so W goes back to MoveUp and Screenshot to F12.
        input.Keys.Reset();
        Press(input, Key.W);
        Assert.True(input.GetAction(InputAction.MoveUp));
        Assert.False(input.GetActionDown(InputAction.Screenshot));
        Assert.Equal(Key.F12, input.Keys.KeyOf(InputAction.Screenshot));
    }

    [Fact]
    public void The_overlay_and_the_hint_name_the_players_keys()
    {
        var keys = new KeyMap();
        // The answers are ignored here; a refused rebinding would show as a wrong key name in the
        // texts below.
        keys.TryRebind(InputAction.MoveLeft, Key.J, out _);
        keys.TryRebind(InputAction.ShowControls, Key.F2, out _);
        keys.TryRebind(InputAction.Fullscreen, Key.Alpha9, out _);
        var table = ControlsText.Table(keys);
        var walk = Array.Find(table, r => r.Action == "controls.walk");
        // The keys are listed in the order up, left, down, right, so the rebound J stands second.
        Assert.Equal(("controls.arrows", "W, J, S, D"), (walk.KeysWord, walk.Keys));
        Assert.Equal("F2", Array.Find(table, r => r.Action == "controls.these").Keys);
        Assert.Equal("9", Array.Find(table, r => r.Action == "controls.fullScreen").Keys);
        Assert.Equal("Walk: arrows, W J S D, a mouse drag or a stick  -  F2: all controls", ControlsHint.Line(keys));
    }

    /// <summary>
    /// Lets one frame begin with nothing held, so the key counts as newly pressed, which
    /// GetActionDown depends on. The second BeginFrame comes before the caller reads any action.
    /// The key stays held until the next Press releases it.
    /// </summary>
    static void Press(InputState input, Key key)
    {
        input.ReleaseAll();
        input.BeginFrame();
        input.SetKey(key, true);
        input.BeginFrame();
    }
}
