/*
 * Checks how a hint's line is fitted into its box. The first test calls HintBox.Lay with a
 * measurer of fixed character width, so the expected sizes can be worked out by hand. The second
 * sets descriptions on the real task popup at several window shapes and measures the outcome with
 * the text service in use.
 */
namespace Aisles.Tests.Ui;

using Aisles.Game.Scenes;
using Aisles.Game.Tasks;
using Aisles.Game.Ui;
using Aisles.Platform.Ui;
using Aisles.Tests.Tasks;

public class HintBoxTests
{
    /// <summary>Every character half the font size wide.</summary>
    sealed class HalfEm : ITextMeasurer
    {
        public float Width(string line, float fontSize) => line.Length * fontSize * 0.5f;
    }

    // line, room at size 20 (10 per character) -> laid out text, font size, widest line
    [Theory]
    [InlineData("Fetch tomatoes", 200f, "Fetch tomatoes", 20f, 140f)] // fits whole
    [InlineData("Stand on the blue spot", 150f, "Stand on the\nblue spot", 20f, 120f)] // broken where the longer half is shortest
    [InlineData("Stand on the blue spot", 60f, "Stand on the\nblue spot", 10f, 60f)] // both halves too long: smaller
    [InlineData("Stand on the blue spot", 20f, "Stand on the\nblue spot", 8f, 48f)] // no smaller than the smallest size
    [InlineData("Unbreakable", 55f, "Unbreakable", 10f, 55f)] // one word only shrinks
    public void A_line_keeps_to_its_room_breaking_before_it_shrinks(string line, float room, string text, float size, float width)
    {
        // At size 20 "Stand on the blue spot" is 220 wide and breaks into 120 and 90. A room of 60
        // then gives 20 * 60 / 120 = 10. A room of 20 would give 3.3, which is held at 8, so the
        // text stays 48 wide and runs past its room.
        var fit = HintBox.Lay(new HalfEm(), line, 20f, 8f, room);
        Assert.Equal(text, fit.Text);
        Assert.Equal(size, fit.FontSize, 3);
        Assert.Equal(width, fit.Width, 3);
    }

    [Theory]
    [InlineData(720, 960)]
    [InlineData(1280, 720)]
    [InlineData(480, 960)]
    public void The_task_popup_holds_its_line_inside_the_screen_and_shrinks_to_a_short_one(int width, int height)
    {
        using var t = new TasksFixture(0, () => FoodShopGuide.Build(CameraShowRig.Build()), TasksFixture.Plain(TaskType.Tutorial));
        t.F.T.World.Screen.Width = width;
        t.F.T.World.Screen.Height = height;
        t.Start();
        var box = RectTransform.Of(t.Popup._popup!.GameObject);
        var line = t.Popup._noncountableDiscription!;
        var canvas = Canvas.SizeFor(width, height).X;
        var fit = t.Tasks.GetComponent<HintBox>()!;

        t.Popup.SetDescription("Stand on the blue spot to serve the customer");
        t.F.T.Step();
        var lines = line.Content.Split('\n');
        foreach (var l in lines)
            Assert.True(fit.textLeft + TextMetrics.Service.Width(l, line.FontSize) <= box.SizeDelta.X, $"\"{l}\" runs out of a box {box.SizeDelta.X} wide");
        Assert.True(box.AnchoredPosition.X + box.SizeDelta.X <= canvas, $"the box ends at {box.AnchoredPosition.X + box.SizeDelta.X} on a canvas {canvas} wide");
        Assert.True(line.FontSize >= fit.minFontSize);

        t.Popup.SetDescription("Build the melon crate");
        // The layout is made anew for the new line: the break put into the longer one is gone.
        t.F.T.Step();
        Assert.Equal("Build the melon crate", line.Content);
        Assert.True(box.SizeDelta.X < 720f);
    }
}
