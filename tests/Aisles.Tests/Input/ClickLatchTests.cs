namespace Aisles.Tests.Input;

using Aisles.Desktop.Controls;

public class ClickLatchTests
{
    // Frames apart by spaces: D or u for raylib's state at the poll, then the button events heard
    // since the last frame (P a press, R a release). What the game sees: 1 down, 0 up, per frame.
    [Theory]
    [InlineData("u uPR u u", "0100")] // a tap between two polls
    [InlineData("uP uR u", "010")] // pressed after one poll, let go before the next
    [InlineData("uP DR u", "010")] // raylib saw the press itself: no second click
    [InlineData("DP DR u", "110")] // pressed before the poll, let go after it
    [InlineData("DP D D uR u", "11100")] // held
    [InlineData("u uPRPR u u u", "01010")] // two taps in one frame come one after the other
    [InlineData("DP uR uPR u", "1010")] // a click, then a quick tap
    [InlineData("u uR u", "000")] // a release whose press came before the listening began
    public void A_click_quicker_than_a_frame_still_reaches_the_game_once(string frames, string seen)
    {
        var latch = new ClickLatch();
        var got = "";
        foreach (var frame in frames.Split(' '))
        {
            var events = new bool[frame.Length - 1];
            for (var i = 1; i < frame.Length; i++) events[i - 1] = frame[i] == 'P';
            got += latch.Next(frame[0] == 'D', events) ? '1' : '0';
        }
        Assert.Equal(seen, got);
    }
}
