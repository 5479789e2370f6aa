/*
 * Plays pointer gestures on a test world and checks three things: which object a raycast picks,
 * when a Button clicks, and which notices a Behaviour gets. Each Press sets the pointer's place
 * and button and then steps one frame, so a row of Press calls is one gesture and their order
 * matters. The held button carries over from call to call: going from false to true starts a
 * press, and going back to false ends it. Scene hits come from a stub raycaster, so those tests
 * depend only on the side of the window the pointer is on.
 */
namespace Aisles.Tests.Ui;

using System.Numerics;
using Aisles.Platform.Rendering;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;
using Aisles.Tests.Support;
using static Aisles.Tests.Ui.UiFixture;

public class PointerTests
{
    /// <summary>Records the pointer notices its object gets.</summary>
    sealed class Recorder : Behaviour
    {
        public readonly List<string> Notices = new();
        protected internal override void OnPointerDown() => Notices.Add("down");
        protected internal override void OnPointerUp() => Notices.Add("up");
        protected internal override void OnPointerExit() => Notices.Add("exit");
    }

    /// <summary>Hits its target for rays that go left of the camera's axis, nothing otherwise.</summary>
    sealed class LeftHalfRaycaster(GameObject target) : IPointerRaycaster
    {
        /// <summary>
        /// Only the ray's direction counts, so the target's own position and shape play no part in
        /// a hit.
        /// </summary>
        public GameObject? Raycast(Ray ray) => ray.Direction.X < 0 ? target : null;
    }

    // A square window, so that screen pixels are canvas units at half scale.
    static TestWorld SquareWorld() => new() { World = { Screen = { Width = 768, Height = 1024 } } };

    /// <summary>
    /// Takes canvas units. The 768 by 1024 window gives a canvas of 1536 by 2048, so canvas (500,
    /// 500) is pixel (250, 250).
    /// </summary>
    static void Press(TestWorld t, float canvasX, float canvasY, bool down)
    {
        t.Pointer(canvasX / 2, canvasY / 2, down);
        t.Step();
    }

    /// <summary>
    /// Boxes are placed by their centres: "under" spans 300 to 700 on both axes, while "low" and
    /// "high" both span 400 to 600.
    /// </summary>
    [Fact]
    public void Topmost_raycast_target_wins()
    {
        using var t = SquareWorld();
        var back = t.Canvas(sortOrder: 1, name: "back");
        var front = t.Canvas(sortOrder: 0, name: "front");
        // Lifts "front" from below "back" (0 against 1) to above it after both exist, so the order
        // has to follow a later change.
        front.SortOrder = 5;
        var under = Box<Image>(back.Transform, "under", 500, 500, 400, 400);
        var low = Box<Image>(front.Transform, "low", 500, 500, 200, 200);
        var high = Box<Image>(front.Transform, "high", 500, 500, 200, 200);
        var ui = t.World.Ui;
        Vector2 At(float x, float y) => new(x / 2, y / 2);

        // "low" and "high" cover the same square on one canvas, so the later sibling wins.
        Assert.Same(high, ui.RaycastUi(At(500, 500)));
        // (350, 350) is outside the two front squares but inside "under", which starts at 300.
        Assert.Same(under, ui.RaycastUi(At(350, 350)));
        Assert.Null(ui.RaycastUi(At(100, 100)));

        var group = high.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        Assert.Same(low, ui.RaycastUi(At(500, 500)));
        group.BlocksRaycasts = true;
        // Zero alpha alone also takes "high" out of the raycast, even with BlocksRaycasts back on.
        group.Alpha = 0f;
        Assert.Same(low, ui.RaycastUi(At(500, 500)));
        // A disabled group has no say: its alpha is still 0, yet "high" is hit again.
        group.Enabled = false;
        Assert.Same(high, ui.RaycastUi(At(500, 500)));

        high.RaycastTarget = false;
        low.GameObject.SetActive(false);
        Assert.Same(under, ui.RaycastUi(At(500, 500)));

        // A group that blocks nothing lets presses reach the canvas behind.
        var frontGroup = front.GameObject.AddComponent<CanvasGroup>();
        frontGroup.BlocksRaycasts = false;
        low.GameObject.SetActive(true);
        Assert.Same(under, ui.RaycastUi(At(500, 500)));
        Assert.True(ui.IsPointerOverUiElement(At(500, 500)));
        Assert.False(ui.IsPointerOverUiElement(At(1400, 1400)));
    }

    [Fact]
    public void A_button_clicks_only_when_released_over_it_and_holds_the_pointer_for_the_whole_press()
    {
        using var t = SquareWorld();
        var root = t.Canvas().Transform;
        var image = Box<Image>(root, "buy", 500, 500, 300, 120);
        var button = image.GameObject.AddComponent<Button>();
        // The label lies over the button's middle, spanning 400 to 600 by 470 to 530, so a press
        // at (500, 500) hits the label and has to find its way up to the button.
        var label = Box<Text>(image.Transform, "label", 150, 60, 200, 60);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var ui = t.World.Ui;

        Press(t, 1200, 1200, false);
        Assert.False(ui.IsPointerOverUi);
        Press(t, 500, 500, false);
        Assert.True(ui.IsPointerOverUi);
        Assert.Equal(ButtonState.Highlighted, button.State);

        // Pressed on the label, dragged off, let go off: no click, but over the UI throughout.
        Press(t, 500, 500, true);
        Assert.Equal(ButtonState.Pressed, button.State);
        Assert.Same(button.GameObject, ui.PressedObject);
        // Dragging off drops the Pressed look, but the button still owns the press, so the pointer
        // counts as over the UI up to and including the frame of the release. Only the next frame
        // lets go.
        Press(t, 1200, 1200, true);
        Assert.True(ui.IsPointerOverUi);
        Assert.Equal(ButtonState.Normal, button.State);
        Press(t, 1200, 1200, false);
        Assert.True(ui.IsPointerOverUi);
        Assert.Equal(0, clicks);
        Press(t, 1200, 1200, false);
        Assert.False(ui.IsPointerOverUi);

        // Pressed and let go over it: one click, on the release.
        Press(t, 520, 480, true);
        // Moving by a few units within the button does not spoil the click.
        Press(t, 530, 470, true);
        Assert.Equal(0, clicks);
        Assert.True(button.FeedbackScale < 1f);
        Press(t, 530, 470, false);
        Assert.Equal(1, clicks);
        // Pixel (265, 235) is canvas (530, 470), so the click just counted was let go on the label
        // and not on the button's own image.
        Assert.Same(label, ui.RaycastUi(new Vector2(265, 235)));

        // A press that starts off the button and ends on it does not click.
        Press(t, 1200, 1200, true);
        Press(t, 500, 500, true);
        // The press began on empty space, so the pointer does not count as over the UI even while
        // it is on the button.
        Assert.False(ui.IsPointerOverUi);
        Press(t, 500, 500, false);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        Assert.Equal(ButtonState.Disabled, button.State);
        Press(t, 500, 500, true);
        Press(t, 500, 500, false);
        Assert.Equal(1, clicks);
        button.Interactable = true;
        // The button is interactable again, but a group on the canvas above it turns its clicks
        // off just the same.
        root.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        Press(t, 500, 500, true);
        Press(t, 500, 500, false);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The second row moves off and lets go within one step, and there the up comes before the
    /// exit. When the pointer leaves with the button still held, as further down, the exit comes
    /// first.
    /// </summary>
    [Theory]
    [InlineData(300, 300, "down,up")]
    [InlineData(1200, 300, "down,up,exit")]
    public void A_press_off_the_ui_goes_to_the_scene_object_under_it(float releaseX, float releaseY, string expected)
    {
        using var t = SquareWorld();
        var camera = t.World.Build(() =>
        {
            // The tag is what makes Camera.Main find this camera.
            var go = new GameObject("Main Camera") { Tag = "MainCamera" };
            return go.AddComponent<Camera>();
        });
        Assert.Same(camera, Camera.Main);
        var shelf = t.Spawn<Recorder>("shelf", new Vector3(-3, 0, 10));
        t.World.Ui.SceneRaycaster = new LeftHalfRaycaster(shelf.GameObject);
        var root = t.Canvas().Transform;
        Box<Image>(root, "hud", 200, 1400, 300, 100);

        Press(t, 300, 300, true);
        Assert.Same(shelf.GameObject, t.World.Ui.PressedObject);
        Assert.False(t.World.Ui.IsPointerOverUi);
        Press(t, releaseX, releaseY, false);
        Assert.Equal(expected, string.Join(",", shelf.Notices));

        // Leaving sends the exit at once; coming back and letting go over it sends no second one.
        shelf.Notices.Clear();
        Press(t, 300, 300, true);
        Press(t, 1200, 300, true);
        Assert.Equal("down,exit", string.Join(",", shelf.Notices));
        Press(t, 300, 300, true);
        Press(t, 300, 300, false);
        Assert.Equal("down,exit,up", string.Join(",", shelf.Notices));

        // The UI on top shields the scene.

        shelf.Notices.Clear();
        // (200, 1400) is also in the left half, where the stub would hit the shelf, so the empty
        // list shows that the hud took the press.
        Press(t, 200, 1400, true);
        Assert.True(t.World.Ui.IsPointerOverUi);
        Press(t, 200, 1400, false);
        Assert.Empty(shelf.Notices);
    }

    [Fact]
    public void Notices_go_to_the_nearest_listening_ui_object()
    {
        using var t = SquareWorld();
        var root = t.Canvas().Transform;
        var panel = Box<Image>(root, "panel", 500, 500, 400, 400);
        var recorder = panel.GameObject.AddComponent<Recorder>();
        Box<Image>(panel.Transform, "icon", 200, 200, 100, 100);

        // The press lands on the icon, which has no Recorder, and the notice goes to its parent
        // panel. The panel keeps the press, so it gets the up although the release is far outside
        // it.
        Press(t, 500, 500, true);
        Press(t, 1200, 1200, true);
        Press(t, 1200, 1200, false);
        Assert.Equal("down,exit,up", string.Join(",", recorder.Notices));
    }
}
