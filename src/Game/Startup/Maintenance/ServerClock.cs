using Game.Core;

namespace Game.Startup;

/// <summary>The break and resume countdowns: the world's two times read with their exact pattern.</summary>
public static class ServerClock
{
    public const string Pattern = "yyyy-MM-dd HH:mm:ss";

    /// <summary>End minus now, in seconds. A text that does not match the pattern throws before anything changes.</summary>
    public static double SecondsBetween(string systemCurrentDate, string executionTime)
        => ServerTimes.Between(systemCurrentDate, executionTime, Pattern).TotalSeconds;

    public static string Clock(double seconds) => ServerTimes.Clock(seconds);
}
