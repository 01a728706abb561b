using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>The countdown to the next rewarded ad, from two server times; at zero its screen asks again.</summary>
public abstract class AdRestorationTimer<T> : Singleton<T> where T : AdRestorationTimer<T>, new()
{
    public Text? timer;
    public double timeDiffInSeconds;
    public bool TimerFlag;

    public void StartTimer(string endTime, string serverCurrentTime)
    {
        timeDiffInSeconds = ServerCountdown.SecondsBetween(serverCurrentTime, endTime);
        TimerFlag = timeDiffInSeconds > 0;
    }

    /// <summary>The screen's fetch once an ad is restored.</summary>
    protected abstract void Restored();

    protected override void Update()
    {
        if (TimerFlag) Guard(Tick);
    }

    void Tick()
    {
        if (timeDiffInSeconds > 0)
        {
            timeDiffInSeconds -= Time.deltaTime;
            SetText(timer, "Ad Restoration In : " + ServerCountdown.Clock(timeDiffInSeconds));
            return;
        }
        TimerFlag = false;
        SetText(timer, "Ad Restored");
        Restored();
    }
}
