namespace Aisles.Tests.Ui;

using Aisles.Platform;
using System.Numerics;
using Aisles.Game.Widgets;
using Aisles.Game.Scenes;
using Aisles.Game.Tasks;
using Aisles.Platform.Ui;
using Aisles.Tests.Tasks;

public class HudAreaTests
{
    static readonly Vector2 Canvas = new(1000f, 2000f);
    static readonly Vector2 Half = new(50f);

    // A popup at the top left (x -460..0, y 700..900) and a bar along the bottom (y -1000..-850).
    static readonly Rect[] Areas = [new(-460f, 700f, 460f, 200f), new(-500f, -1000f, 1000f, 150f)];

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)] // clear of everything: stays
    [InlineData(900f, 0f, 430f, 0f)] // off the side: held inside the margin
    [InlineData(-400f, 800f, -400f, 650f)] // under the popup's left end: out below it
    [InlineData(-20f, 880f, 50f, 880f)] // under its right end: out to the right
    [InlineData(200f, -990f, 200f, -800f)] // at the bottom edge: above the bar
    [InlineData(-900f, 950f, -430f, 650f)] // the top-left corner: inside, then below the popup
    public void A_marker_keeps_inside_the_screen_and_off_the_huds_areas(float x, float y, float ex, float ey)
    {
        var p = HudArea.KeepClear(new Vector2(x, y), Half, Canvas, 20f, Areas);
        UiFixture.Near(new Vector2(ex, ey), p);
    }

    [Fact]
    public void The_guides_edge_marker_never_lies_on_the_task_popup()
    {
        using var t = new TasksFixture(0, () => FoodShopGuide.Build(CameraShowRig.Build()), TasksFixture.Plain(TaskType.Tutorial));
        t.Start();
        var pointer = World.Current.Services.Get<TargetPointer>();
        var popup = RectTransform.Of(t.Popup._popup!.GameObject);
        var camera = Aisles.Platform.Rendering.Camera.Main!;
        // Far up and to the left: off screen past the corner the popup sits in.
        pointer.Transform.Position = camera.Transform.Position + camera.Transform.Forward * 10f - camera.Transform.Right * 60f + camera.Transform.Up * 60f;
        t.F.T.Run(0.2f);

        var marker = pointer.notifyIcon!;
        Assert.True(pointer.IsNotifyVisible);
        var box = popup.Rect;
        var m = marker.Rect;
        var overlaps = m.X < box.XMax && m.XMax > box.X && m.Y < box.YMax && m.YMax > box.Y;
        Assert.False(overlaps, $"the marker at {m} lies on the popup at {box}");
    }
}
