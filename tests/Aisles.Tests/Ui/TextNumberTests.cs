/*
 * Checks that SetNumber on Text and TextMesh shows digits through Chars without building a string,
 * and that numbers and strings share one content. The version counter must rise once for each real
 * change and stay put when the same content is set again, in either form.
 */
namespace Aisles.Tests.Ui;

using Aisles.Platform.Rendering;
using Aisles.Platform.Ui;
using Aisles.Tests.Support;

public class TextNumberTests
{
    [Fact]
    public void A_number_is_drawn_from_the_texts_own_digits_and_changes_the_content_only_when_it_differs()
    {
        using var t = new TestWorld();
        var text = t.Spawn<Text>();
        text.Content = "Money";
        var version = text.ContentVersion;

        text.SetNumber(105);
        Assert.Equal("105", text.Chars.ToString());
        Assert.Equal(version + 1, text.ContentVersion);
        text.SetNumber(105);
        // The string matches the digits already shown, so it counts as no change.
        text.Content = "105";
        Assert.Equal(version + 1, text.ContentVersion);
        Assert.Equal("105", text.Content);

        // The lowest int has no positive counterpart to take digits from, and with its sign it
        // needs 11 characters, the most an int can.
        text.SetNumber(int.MinValue);
        Assert.Equal("-2147483648", text.Content);
        text.Content = "Money";
        Assert.Equal("Money", text.Chars.ToString());
        Assert.Equal(version + 3, text.ContentVersion);
    }

    [Fact]
    public void A_counter_changing_every_frame_makes_no_string()
    {
        using var t = new TestWorld();
        var text = t.Spawn<Text>();
        // Sets one number before the count starts, so that first-use allocations are left out of
        // it.
        text.SetNumber(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) text.SetNumber(i * 37);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("36963", text.Chars.ToString());
    }

    [Fact]
    public void A_scene_text_counting_down_is_drawn_from_its_digits_and_bumps_its_version_only_on_a_change()
    {
        using var t = new TestWorld();
        var text = t.Spawn<TextMesh>();
        text.Text = "LEVEL 3";
        var version = text.Version;
        text.SetNumber(100);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 99; i >= 0; i--) text.SetNumber(i);
        text.SetNumber(0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 100 is one change and 99 down to 0 are a hundred more. The second 0 adds none.
        Assert.Equal(version + 101, text.Version);
        Assert.Equal("0", text.Chars.ToString());
        text.Text = "0";
        Assert.Equal(version + 101, text.Version);
        Assert.Equal("0", text.Text);
        text.Text = "FULL";
        Assert.Equal("FULL", text.Chars.ToString());
        Assert.Equal(version + 102, text.Version);
    }
}
