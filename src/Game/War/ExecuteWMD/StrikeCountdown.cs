using Game.Core;

namespace Game.War;

/// <summary>
/// The countdowns to a strike's impact: the seconds from the server's time to the execution time, then one frame at a
/// time the clock of what is left (days dropped), and once nothing is left the text at zero, shown once.
/// </summary>
public static class StrikeCountdown
{
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Seconds from the server's time to the execution time, both read exactly as the server writes them.</summary>
    public static double SecondsTill(string? executionDate, string? serverNow) =>
        ServerTimes.Between(serverNow ?? throw new FormatException("no server time"), executionDate ?? throw new FormatException("no execution time"), TimeFormat).TotalSeconds;

    /// <summary>
    /// One frame of a running countdown: the clock of the time left, or, on the first frame that finds none left,
    /// the text at zero, with the countdown stopped. Null while it is not running: the text stays as it is.
    /// </summary>
    public static string? Step(ref double secondsLeft, ref bool counting, double frame, string prefix, string atZero)
    {
        if (!counting) return null;
        if (secondsLeft > 0)
        {
            secondsLeft -= frame;
            return prefix + ServerTimes.Clock(secondsLeft);
        }
        counting = false;
        return atZero;
    }
}
