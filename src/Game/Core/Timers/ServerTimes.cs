using System.Globalization;

namespace Game.Core;

/// <summary>
/// Countdowns from two of the world's own times, never the machine's clock, and the clock texts they show.
/// </summary>
public static class ServerTimes
{
    /// <summary>End minus now. A text that no invariant date reading accepts throws before anything changes.</summary>
    public static TimeSpan Between(string? serverNow, string? end) => Read(end) - Read(serverNow);

    /// <summary>End minus now, both read with one exact pattern.</summary>
    public static TimeSpan Between(string serverNow, string end, string pattern)
        => ReadExact(end, pattern) - ReadExact(serverNow, pattern);

    /// <summary>Hours (0 to 23), minutes and seconds, two digits each: whole days are not shown.</summary>
    public static string Clock(TimeSpan t)
    {
        // The last frame may overshoot zero a little: it reads as zero, never with a minus sign.
        if (t < TimeSpan.Zero) t = TimeSpan.Zero;
        return Numbers.Format(t.Hours, "00") + ":" + Numbers.Format(t.Minutes, "00") + ":" + Numbers.Format(t.Seconds, "00");
    }

    public static string Clock(double seconds) => Clock(TimeSpan.FromSeconds(Math.Max(0, seconds)));

    /// <summary>The whole days, " days " and the clock while a day or more is left; the clock alone after.</summary>
    public static string ClockWithDays(TimeSpan t)
        => t.Days > 0 ? Numbers.General(t.Days) + " days " + Clock(t) : Clock(t);

    public static string ClockWithDays(double seconds) => ClockWithDays(TimeSpan.FromSeconds(Math.Max(0, seconds)));

    // Texts without a zone are all read as one zone, so only their difference counts.
    static DateTime Read(string? text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return DateTime.Parse(text, CultureInfo.InvariantCulture,
            DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
    }

    static DateTime ReadExact(string text, string pattern)
        => DateTime.ParseExact(text, pattern, CultureInfo.InvariantCulture, DateTimeStyles.None);
}
