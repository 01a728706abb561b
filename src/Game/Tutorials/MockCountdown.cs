using Game.Core;

namespace Game.Tutorials;

/// <summary>The mock countdown of a tutorial tip: fixed times, never the server; hours, minutes and seconds without leading zeros.</summary>
public static class MockCountdown
{
    public static string Text(double seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return Numbers.General(t.Hours) + ":" + Numbers.General(t.Minutes) + ":" + Numbers.General(t.Seconds);
    }

    /// <summary>Minutes and seconds only, for the food countdown, which never shows hours.</summary>
    public static string MinutesText(double seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return Numbers.General(t.Minutes) + ":" + Numbers.General(t.Seconds);
    }

    public static double Between(string systemCurrentDate, string endTime) =>
        (Read(endTime) - Read(systemCurrentDate)).TotalSeconds;

    static DateTime Read(string text) =>
        DateTime.ParseExact(text, "yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None);
}
