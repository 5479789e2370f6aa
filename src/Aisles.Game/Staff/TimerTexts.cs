namespace Aisles.Game.Staff;

using System.Globalization;

/// <summary>
/// Every countdown text the game shows under two hours, made once at start-up, so a timer redrawn
/// every frame allocates nothing: "m:ss" for the workers, "mm:ss" for the robot and the trader,
/// "hh:mm:ss" for the trader's long waits.
/// </summary>
public static class TimerTexts
{
    const int Hour = 60 * 60;

    /// <summary>How many hours the "hh:mm:ss" table covers.</summary>
    public const int LongHours = 2;

    static readonly string[] Short = new string[Hour];
    static readonly string[] Padded = new string[Hour];
    static readonly string[] Long = new string[LongHours * Hour];

    static TimerTexts()
    {
        for (var m = 0; m < 60; m++)
            for (var s = 0; s < 60; s++)
            {
                var seconds = Two(s);
                Short[m * 60 + s] = m.ToString(CultureInfo.InvariantCulture) + ":" + seconds;
                Padded[m * 60 + s] = Two(m) + ":" + seconds;
            }
        for (var h = 0; h < LongHours; h++)
            for (var i = 0; i < Hour; i++)
                Long[h * Hour + i] = Two(h) + ":" + Padded[i];
    }

    /// <summary>Minutes, ":" and two-digit seconds, e.g. "2:05"; below zero counts as zero.</summary>
    public static string MinutesSeconds(double seconds)
    {
        var s = Whole(seconds);
        return s < Hour ? Short[s] : (s / 60).ToString(CultureInfo.InvariantCulture) + ":" + Two(s % 60);
    }

    /// <summary>Two-digit minutes and seconds, e.g. "03:07"; "00:00" once nothing is left.</summary>
    public static string TwoDigits(double seconds)
    {
        var s = Whole(seconds);
        return s < Hour ? Padded[s] : Two(s / 60) + ":" + Two(s % 60);
    }

    /// <summary>"mm:ss" of parts already split, each in 0..59.</summary>
    public static string TwoDigits(int minutes, int seconds) => Padded[minutes * 60 + seconds];

    /// <summary>"hh:mm:ss" of parts already split, hours below <see cref="LongHours"/>.</summary>
    public static string HoursMinutesSeconds(int hours, int minutes, int seconds) => Long[hours * Hour + minutes * 60 + seconds];

    /// <summary>At least two digits, e.g. "07" or "123".</summary>
    public static string Two(int value) => value is >= 0 and <= 9 ? "0" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);

    static int Whole(double seconds) => seconds <= 0 || double.IsNaN(seconds) ? 0 : (int)Math.Min(Math.Floor(seconds), int.MaxValue);
}
