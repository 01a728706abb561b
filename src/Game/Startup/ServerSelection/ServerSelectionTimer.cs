using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>A world row's running-time counter: from the list's time and the world's start, then on with the frames.</summary>
public sealed class ServerSelectionTimer : Behaviour
{
    public Text? timerText;
    public double timeDiffInSeconds;
    public bool TimerFlag;

    /// <summary>
    /// Sets the counter to the seconds from <paramref name="serverStartedIn"/> to <paramref name="currentTime"/>.
    /// False when a date cannot be read: the counter then does not run and its text stays as it was.
    /// </summary>
    public bool StartTimer(string? currentTime, string? serverStartedIn)
    {
        if (!TryParse(currentTime, out var now) || !TryParse(serverStartedIn, out var started))
        {
            TimerFlag = false;
            return false;
        }
        timeDiffInSeconds = (now - started).TotalSeconds;
        TimerFlag = timeDiffInSeconds > 0;
        return true;
    }

    protected override void Update()
    {
        if (!TimerFlag) return;
        timeDiffInSeconds += Time.deltaTime;
        SetText(timerText, RunTime(timeDiffInSeconds));
    }

    /// <summary>"Server Runtime : 1 Days : 02 Hours : 03 Minutes : 04 Seconds".</summary>
    public static string RunTime(double seconds)
    {
        var t = TimeSpan.FromSeconds(seconds);
        return "Server Runtime : " + Numbers.General(t.Days) + " Days : " + Numbers.Format(t.Hours, "00") + " Hours : "
            + Numbers.Format(t.Minutes, "00") + " Minutes : " + Numbers.Format(t.Seconds, "00") + " Seconds";
    }

    static bool TryParse(string? text, out DateTime value) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);
}
