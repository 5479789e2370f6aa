namespace Aisles.Game.Staff;

using System.Globalization;

/// <summary>
/// Countdown texts made once per whole second and kept, so a timer redrawn every frame
/// allocates nothing: "m:ss" for the workers, "mm:ss" for the robot.
/// </summary>
public static class TimerTexts
{
    const int Cached = 60 * 60;
    static readonly string?[] Short = new string?[Cached];
    static readonly string?[] Padded = new string?[Cached];

    /// <summary>Minutes, ":" and two-digit seconds, e.g. "2:05"; below zero counts as zero.</summary>
    public static string MinutesSeconds(double seconds)
    {
        var s = Whole(seconds);
        if (s >= Cached) return Format(s, false);
        return Short[s] ??= Format(s, false);
    }

    /// <summary>Two-digit minutes and seconds, e.g. "03:07"; "00:00" once nothing is left.</summary>
    public static string TwoDigits(double seconds)
    {
        var s = Whole(seconds);
        if (s >= Cached) return Format(s, true);
        return Padded[s] ??= Format(s, true);
    }

    static int Whole(double seconds) => seconds <= 0 || double.IsNaN(seconds) ? 0 : (int)Math.Min(Math.Floor(seconds), int.MaxValue);

    static string Format(int seconds, bool padMinutes)
    {
        var m = seconds / 60;
        var s = seconds - 60 * m;
        var minutes = padMinutes ? m.ToString("00", CultureInfo.InvariantCulture) : m.ToString(CultureInfo.InvariantCulture);
        return minutes + ":" + s.ToString("00", CultureInfo.InvariantCulture);
    }
}
