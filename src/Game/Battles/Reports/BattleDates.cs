using System.Globalization;

namespace Game.Battles;

/// <summary>The battle's server times: read without a culture, and only ever compared with one another.</summary>
public static class BattleDates
{
    public static bool TryRead(string? text, out DateTime time) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out time);

    /// <summary>End minus now; false when either cannot be read.</summary>
    public static bool TryBetween(string? now, string? end, out TimeSpan left)
    {
        left = TimeSpan.Zero;
        if (!TryRead(now, out var n) || !TryRead(end, out var e)) return false;
        left = e - n;
        return true;
    }

    /// <summary>A battle is in progress while the server's now is before its end; equal counts as ended.</summary>
    public static bool InProgress(string? curDate, string? battleEndDate) =>
        TryRead(curDate, out var now) && TryRead(battleEndDate, out var end) && now < end;
}
