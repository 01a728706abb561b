using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>The countdown to the next rewarded work ad, from two server times; at zero the work screen asks again.</summary>
public sealed class WorkAdRestorationTimer : Singleton<WorkAdRestorationTimer>
{
    public Text? timer;
    public double timeDiffInSeconds;
    public bool TimerFlag;

    public void StartTimer(string endTime, string serverCurrentTime)
    {
        timeDiffInSeconds = ServerCountdown.SecondsBetween(serverCurrentTime, endTime);
        TimerFlag = timeDiffInSeconds > 0;
    }

    protected override void Update()
    {
        if (!TimerFlag) return;
        try
        {
            if (timeDiffInSeconds > 0)
            {
                timeDiffInSeconds -= Time.deltaTime;
                if (timer.IsAlive()) timer.text = "Ad Restoration In : " + ServerCountdown.Clock(timeDiffInSeconds);
                return;
            }
            TimerFlag = false;
            if (timer.IsAlive()) timer.text = "Ad Restored";
            WorkMain.registered?.LoadWorkInitData();
        }
        catch (Exception e)
        {
            IconManager.ReportToGlobalHandler(e);
        }
    }
}
