using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>
/// The food-restore countdown: from two server times, never the machine's clock, shown as minutes and seconds.
/// At zero it asks the dashboard for the restore once; a countdown that starts at or below zero stays idle.
/// </summary>
public sealed class PlayerDashboardTimerScript : Behaviour
{
    public Text? timer;

    /// <summary>Seconds left.</summary>
    public double timeDiffInSeconds;

    /// <summary>Counting.</summary>
    public bool TimerFlag;

    public void StartTimer(string? nextSalaryAvailableDate, string? systemCurrentDate)
    {
        timeDiffInSeconds = ServerTimes.Between(systemCurrentDate, nextSalaryAvailableDate).TotalSeconds;
        TimerFlag = timeDiffInSeconds > 0;
    }

    protected override void Update()
    {
        if (!TimerFlag) return;
        if (timeDiffInSeconds > 0)
        {
            timeDiffInSeconds -= Time.deltaTime;
            var left = TimeSpan.FromSeconds(Math.Max(0, timeDiffInSeconds));
            // Minutes and seconds only: the hours are not shown.
            SetText(timer, Numbers.Format(left.Minutes, "00") + ":" + Numbers.Format(left.Seconds, "00"));
            return;
        }
        TimerFlag = false;
        PlayerDashBoardScript.registered?.FoodRestore();
    }
}
