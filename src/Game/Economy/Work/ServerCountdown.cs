using System.Globalization;
using Game.Core;

namespace Game.Economy;

/// <summary>The work, training and career screens' countdowns, in seconds.</summary>
public static class ServerCountdown
{
    public static double SecondsBetween(string? serverNow, string? end) => ServerTimes.Between(serverNow, end).TotalSeconds;

    public static string Clock(double seconds) => ServerTimes.Clock(seconds);

    public static string ClockWithDays(double seconds) => ServerTimes.ClockWithDays(seconds);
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
