using System.Globalization;

namespace Game.Economy;

/// <summary>
/// Countdowns of the work, training and career screens: seconds between two of the world's own times, never the
/// machine's clock, and the clock text they show.
/// </summary>
public static class ServerCountdown
{
    /// <summary>End minus now, in seconds. A text that no invariant date reading accepts throws before anything changes.</summary>
    public static double SecondsBetween(string? serverNow, string? end) => (Read(end) - Read(serverNow)).TotalSeconds;

    /// <summary>Hours (0 to 23), minutes and seconds, two digits each: whole days are not shown.</summary>
    public static string Clock(double seconds)
    {
        // The last frame may overshoot zero a little: it reads as zero, never with a minus sign.
        var t = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return string.Create(CultureInfo.InvariantCulture, $"{t.Hours:00}:{t.Minutes:00}:{t.Seconds:00}");
    }

    /// <summary>The whole days, " days " and the clock while a day or more is left; the clock alone after.</summary>
    public static string ClockWithDays(double seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return t.Days > 0 ? string.Create(CultureInfo.InvariantCulture, $"{t.Days} days {Clock(seconds)}") : Clock(seconds);
    }

    // Texts without a zone are all read as one zone, so only their difference counts.
    static DateTime Read(string? text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return DateTime.Parse(text, CultureInfo.InvariantCulture,
            DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
    }
}

/// <summary>Numbers as the screens show them.</summary>
public static class ShownNumber
{
    /// <summary>The general form: at most 15 significant digits, no group separators, no trailing zeros.</summary>
    public static string Plain(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>A stored single-precision value in its shortest form, so 43.38 reads 43.38 and not its widened double.</summary>
    public static string Plain(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>At most two decimals, and nothing at all for 0.</summary>
    public static string TwoDecimalsAtMost(double value) => value.ToString("#.##", CultureInfo.InvariantCulture);
}
