/*
 * Drives a FocusNavigator and a Slider with simulated keys and mouse on a small panel, and checks
 * where the focus goes, what gets pressed and how the slider's value moves. Panel builds the
 * layout and records the clicks by button name. Its Tap plays one whole key press, updating the
 * navigator by hand after each world step. The mouse test leaves the navigator out and moves the
 * world's pointer directly.
 */
namespace Aisles.Tests.Input;

using System.Numerics;
using Aisles.Platform.Controls;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;
using Aisles.Tests.Support;
using Aisles.Tests.Ui;

public class FocusTests
{
    // A dialog with three buttons in a row above a slider: canvas units are screen pixels here.
    sealed class Panel : IDisposable
    {
        public readonly TestWorld T = new() { World = { Screen = { Width = 1536, Height = 2048 } } };
        public readonly Button[] Buttons = new Button[3];
        public readonly List<string> Clicks = new();
        public readonly Slider Slider;
        public readonly FocusNavigator Focus = new();
        public readonly Transform Root;

        public Panel()
        {
            var canvas = T.Canvas();
            Root = new GameObject("Panel", canvas.Transform).Transform;
            var root = RectTransform.Of(Root.GameObject);
            // Stretched over the whole canvas, so the positions given to the boxes below can be
            // read as screen positions.
            root.AnchorMin = Vector2.Zero;
            root.AnchorMax = Vector2.One;
            root.SizeDelta = Vector2.Zero;
            for (var i = 0; i < 3; i++)
            {
                var image = UiFixture.Box<Image>(Root, "B" + i, 400 + i * 300, 800, 200, 100);
                Buttons[i] = image.GameObject.AddComponent<Button>();
                // A copy for each turn of the loop: the listeners would otherwise share i and see
                // its final value, 3.
                var name = "B" + i;
                Buttons[i].OnClick.AddListener(() => Clicks.Add(name));
            }
            var track = UiFixture.Box<Image>(Root, "Slider", 700, 500, 800, 60);
            Slider = track.GameObject.AddComponent<Slider>();
            Slider.StepSize = 0.25f;
            Slider.Value = 0.5f;
            Focus.SetRoot(Root);
        }

        /// <summary>
        /// Holds the key for one frame and releases it for another. Without the released frame a
        /// second Tap of the same key would be one long hold, not a new press.
        /// </summary>
        public void Tap(Key key, bool shift = false)
        {
            if (shift) T.Hold(Key.LeftShift);
            T.Hold(key);
            T.Step();
            Focus.Update(T.Input);
            T.Release(key);
            T.Release(Key.LeftShift);
            T.Step();
            Focus.Update(T.Input);
        }

        public void Dispose() => T.Dispose();
    }

    /// <summary>
    /// The round is the three buttons, then the slider, then the first button again, and Shift+Tab
    /// from the first goes back to the slider.
    /// </summary>
    [Fact]
    public void Tab_goes_through_the_buttons_in_order_and_wraps_and_shift_tab_goes_back()
    {
        using var p = new Panel();
        Assert.Null(p.Focus.Focused); // nothing shows until a key is used
        p.Tap(Key.Tab);
        Assert.Same(p.Buttons[0], p.Focus.Focused);
        Assert.True(p.Buttons[0].Focused);
        Assert.Equal(ButtonState.Highlighted, p.Buttons[0].State);
        p.Tap(Key.Tab);
        p.Tap(Key.Tab);
        Assert.Same(p.Buttons[2], p.Focus.Focused);
        Assert.False(p.Buttons[0].Focused);
        p.Tap(Key.Tab);
        Assert.Same(p.Slider, p.Focus.Focused);
        p.Tap(Key.Tab);
        Assert.Same(p.Buttons[0], p.Focus.Focused);
        p.Tap(Key.Tab, shift: true);
        Assert.Same(p.Slider, p.Focus.Focused);
    }

    [Fact]
    public void Enter_presses_the_focused_button_once_and_a_hidden_or_greyed_one_is_skipped()
    {
        using var p = new Panel();
        p.Buttons[1].Interactable = false;
        p.Tap(Key.Tab);
        p.Tap(Key.Tab);
        Assert.Same(p.Buttons[2], p.Focus.Focused);
        p.Tap(Key.Enter);
        Assert.Equal(["B2"], p.Clicks);

        // Hiding the focused button drops the focus. The next Space has nothing to press, so it
        // only places the focus and adds no click.
        p.Buttons[2].GameObject.SetActive(false);
        p.Tap(Key.Space);
        Assert.Equal(["B2"], p.Clicks); // the focus went with the button; Space focuses the first
        Assert.Same(p.Buttons[0], p.Focus.Focused);
        p.Tap(Key.Space);
        Assert.Equal(["B2", "B0"], p.Clicks);
    }

    /// <summary>
    /// The buttons stand at x 400, 700 and 1000 on y 800, the slider below them with its middle at
    /// x 700, y 500. With the slider focused, left and right change its value by 0.25 and no longer
    /// move the focus; up and down still do.
    /// </summary>
    [Fact]
    public void Arrows_move_to_the_nearest_element_on_the_screen_and_step_a_focused_slider()
    {
        using var p = new Panel();
        p.Tap(Key.Right); // the first arrow only shows the focus
        Assert.Same(p.Buttons[0], p.Focus.Focused);
        p.Tap(Key.Right);
        Assert.Same(p.Buttons[1], p.Focus.Focused);
        p.Tap(Key.Left);
        Assert.Same(p.Buttons[0], p.Focus.Focused);
        p.Tap(Key.Up); // nothing above: stays
        Assert.Same(p.Buttons[0], p.Focus.Focused);
        p.Tap(Key.Down);
        Assert.Same(p.Slider, p.Focus.Focused);
        p.Tap(Key.Right);
        Assert.Equal(0.75f, p.Slider.Value, 4);
        // D acts as the right arrow does: the first tap goes from 0.75 to 1, and the second has no
        // room left.
        p.Tap(Key.D);
        p.Tap(Key.D);
        Assert.Equal(1f, p.Slider.Value, 4); // held at the maximum
        p.Tap(Key.Left);
        Assert.Equal(0.75f, p.Slider.Value, 4);
        p.Tap(Key.Up);
        Assert.Same(p.Buttons[1], p.Focus.Focused); // the one straight above the slider's middle
    }

    [Fact]
    public void A_slider_follows_a_mouse_drag_and_lets_go_on_release()
    {
        using var p = new Panel();
        var changes = 0;
        p.Slider.OnValueChanged.AddListener(() => changes++);
        // The track runs from x 300 to 1100 at y 500.
        p.T.Pointer(500, 500, true);
        p.T.Step(2);
        Assert.True(p.Slider.IsDragging);
        // (500 - 300) / 800 = 0.25 along the track; x 1000 below gives 700 / 800 = 0.875.
        Assert.Equal(0.25f, p.Slider.Value, 3);
        p.T.Pointer(1000, 520, true);
        p.T.Step(2);
        Assert.Equal(0.875f, p.Slider.Value, 3);
        p.T.Pointer(2000, 900, true); // off the track: held at the end
        p.T.Step(2);
        Assert.Equal(1f, p.Slider.Value, 3);
        p.T.Pointer(2000, 900, false);
        p.T.Step(2);
        Assert.False(p.Slider.IsDragging);
        // At the track's left end with the button up: a drag that had not ended would pull the
        // value to 0.
        p.T.Pointer(300, 500, false);
        p.T.Step(2);
        Assert.Equal(1f, p.Slider.Value, 3);
        // One change for each of the three dragged positions, though each lasted two frames; the
        // release and the move after it add none.
        Assert.Equal(3, changes);
    }
}
