namespace Aisles.Tests.Ui;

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
        text.Content = "105";
        Assert.Equal(version + 1, text.ContentVersion);
        Assert.Equal("105", text.Content);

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
        text.SetNumber(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) text.SetNumber(i * 37);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("36963", text.Chars.ToString());
    }
}
