/*
 * Drives the on-screen joystick with simulated pointer input and checks the direction it reports,
 * where its base and knob sit, and how it fades. A test sets the pointer, steps the world so the
 * joystick can react, and only then reads its state. The screen is 768 pixels wide, where one
 * pixel is two canvas units, so the 220 unit radius is reached at 110 pixels. The last test joins
 * the joystick to an avatar and a button.
 */
namespace Aisles.Tests.Player;

using System.Numerics;
using Aisles.Game.Player;
using Aisles.Game.Prefabs;
using Aisles.Platform.Scene;
using Aisles.Platform.Ui;
using Aisles.Tests.Shop;
using Aisles.Tests.Support;

public class JoystickTests
{
    const int Width = 768;

    /// <summary>
    /// Sets the screen size before the build and the mode before the first step, so the joystick's
    /// first frame runs with both in place.
    /// </summary>
    static JoystickController Joystick(TestWorld t, TouchPointMode mode)
    {
        t.World.Screen.Width = Width;
        t.World.Screen.Height = 1366;
        var joystick = t.World.Build(JoystickPrefab.Build);
        joystick.touchPointModeMode = mode;
        t.Step();
        return joystick;
    }

    static Vector2 Base(JoystickController j) => RectTransform.Of(j.GameObject).AnchoredPosition;

    /// <summary>
    /// 55 pixels are 110 units, half the radius, so the length is 0.5; -22 pixels are 44 units and
    /// give 0.2. The length stays positive, and the sign of the drag shows only in the direction's
    /// X.
    /// </summary>
    [Theory]
    [InlineData(110f, 1f)]
    [InlineData(55f, 0.5f)]
    [InlineData(-22f, 0.2f)]
    public void On_a_768_pixel_screen_a_drag_grows_to_full_length_at_110_pixels(float drag, float length)
    {
        using var t = new TestWorld();
        var j = Joystick(t, TouchPointMode.Static);
        t.Pointer(300, 500, true);
        t.Step();
        t.Pointer(300 + drag, 500, true);
        t.Step();
        Assert.True(j.IsTouched);
        Assert.Equal(length, j.DirectionMagnitude, 4);
        Assert.Equal(new Vector3(MathF.Sign(drag) * length, 0, 0), j.DirectionXZ);
    }

    [Fact]
    public void A_static_base_stays_put_with_the_knob_at_the_rim_and_a_dynamic_one_follows_the_finger()
    {
        using var t = new TestWorld();
        var j = Joystick(t, TouchPointMode.Static);
        t.Pointer(300, 500, true);
        t.Step();
        var start = Base(j);
        // Pixel (300, 500) becomes (600, 1000) in canvas units, so the base appears right under
        // the finger.
        Assert.Equal(new Vector2(600, 1000), start);
        t.Pointer(300, 800, true);
        t.Step();
        Assert.Equal(start, Base(j));
        Assert.Equal(new Vector2(0, JoystickController.Radius), j.middle!.AnchoredPosition);
        Assert.Equal(new Vector3(0, 0, 1), j.DirectionXZ);

        // The finger is still held at (300, 800) when the mode changes, so one step without
        // pointer movement has to pull the base along.
        j.touchPointModeMode = TouchPointMode.Dynamic;
        t.Step();
        // 300 pixels are 600 units: 380 past the rim, so the base is dragged up by that much.
        Assert.Equal(start + new Vector2(0, 380), Base(j));
        Assert.Equal(1f, j.DirectionMagnitude, 4);
    }

    [Fact]
    public void Lifting_the_finger_hides_the_joystick()
    {
        using var t = new TestWorld();
        var j = Joystick(t, TouchPointMode.Static);
        t.Pointer(300, 500, true);
        t.Run(0.3f);
        Assert.Equal(1f, j.backImage!.Color.A, 3);
        t.Pointer(300, 500, false);
        t.Step(2);
        Assert.False(j.IsTouched);
        t.Run(0.3f);
        Assert.Equal(0f, j.backImage.Color.A, 3);
        Assert.Equal(0f, j.middleImage!.Color.A, 3);
    }

    [Fact]
    public void A_touch_that_starts_on_a_button_does_not_move_the_avatar()
    {
        using var f = new ShopFixture();
        var player = f.Avatar(Vector3.Zero);
        var j = Joystick(f.T, TouchPointMode.Dynamic);
        player.joyController = j;
        f.T.World.Build(() =>
        {
            var canvas = new GameObject("Hud").AddComponent<Canvas>();
            canvas.SortOrder = 5;
            var go = new GameObject("Button", canvas.Transform);
            // Placed at (600, 1000), the canvas position that the touch at pixel (300, 500) maps
            // to.
            var rect = RectTransform.Of(go);
            (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition, rect.SizeDelta) = (Vector2.Zero, Vector2.Zero, new Vector2(600, 1000), new Vector2(200, 200));
            go.AddComponent<Image>();
            go.AddComponent<Button>();
        });
        f.T.Pointer(300, 500, true);
        f.T.Step();
        f.T.Pointer(330, 520, true);
        f.T.Run(0.5f);
        Assert.False(j.IsTouched);
        Assert.Equal(Vector3.Zero, player.Position);

        f.T.Pointer(300, 200, true);
        f.T.Step();
        f.T.Pointer(300, 300, true);
        f.T.Run(0.5f);
        Assert.True(j.IsTouched);
        Assert.True(player.Position.Z > 0.5f);
        Assert.True(player.Position.X < -0.2f, "the joystick's up is turned to the left of the floor's +Z");
    }
}
