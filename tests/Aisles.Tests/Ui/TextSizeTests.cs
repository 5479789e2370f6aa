/*
 * Starts a new game at two window sizes and works out how tall each visible text is in window
 * pixels, failing with a list of those under the limit. All offenders are gathered before the
 * assert, so one run names them all.
 */
namespace Aisles.Tests.Ui;

using Aisles.Game;
using Aisles.Platform.Ui;
using Aisles.Tests.Game;
using Aisles.Tests.Support;

public class TextSizeTests
{
    const float SmallestPixels = 14f;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 960)]
    public void No_text_on_a_new_games_screen_is_drawn_smaller_than_can_be_read(int width, int height)
    {
        using var t = new TestWorld();
        t.World.Screen.Width = width;
        t.World.Screen.Height = height;
        GameSetup.Register(t.World);
        GameBoot.Start(t);
        t.Run(2f);
        var texts = new List<Text>();
        t.World.Objects.FindComponents(texts);
        var scale = Canvas.ScaleFor(width, height);
        var small = new List<string>();
        foreach (var text in texts)
        {
            // Text that draws nothing cannot be too small to read.
            if (!text.GameObject.ActiveInHierarchy || text.Chars.Length == 0 || text.Color.A <= 0f) continue;
            // Both windows have scale 0.46875, so an unscaled font size of 30 comes to 14.06
            // pixels and just passes.
            var pixels = text.FontSize * text.Transform.LossyScale.Y * scale;
            if (pixels < SmallestPixels - 0.05f) small.Add($"{text.GameObject.Name} \"{text.Content}\" {pixels:0.0} px");
        }
        Assert.True(small.Count == 0, string.Join("; ", small));
    }
}
