using Game.Core;

namespace Game.Economy;

/// <summary>The work, training and career screens' countdowns, in seconds.</summary>
public static class ServerCountdown
{
    public static double SecondsBetween(string? serverNow, string? end) => ServerTimes.Between(serverNow, end).TotalSeconds;

    public static string Clock(double seconds) => ServerTimes.Clock(seconds);

    public static string ClockWithDays(double seconds) => ServerTimes.ClockWithDays(seconds);
}
