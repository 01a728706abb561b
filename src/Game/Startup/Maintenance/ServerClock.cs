using System.Globalization;

namespace Game.Startup;

/// <summary>
/// The break and resume countdowns: seconds between two of the world's own times, never the machine's clock,
/// and the clock text they show.
/// </summary>
public static class ServerClock
{
    public const string Pattern = "yyyy-MM-dd HH:mm:ss";

    /// <summary>End minus now, in seconds. A text that does not match the pattern throws before anything changes.</summary>
    public static double SecondsBetween(string systemCurrentDate, string executionTime)
    {
        var end = DateTime.ParseExact(executionTime, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None);
        var now = DateTime.ParseExact(systemCurrentDate, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None);
        return (end - now).TotalSeconds;
    }

    /// <summary>Hours (0 to 23), minutes and seconds, two digits each: whole days are not shown.</summary>
    public static string Clock(double seconds)
    {
        // The last frame may overshoot zero by a little: it reads as zero, never as a minus sign.
        var t = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return string.Create(CultureInfo.InvariantCulture, $"{t.Hours:00}:{t.Minutes:00}:{t.Seconds:00}");
    }
}
