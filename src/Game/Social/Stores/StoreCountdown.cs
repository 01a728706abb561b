using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>
/// A store's countdown: the seconds between two of the world's times, less each frame's duration, shown as hours
/// (whole days left out), minutes and seconds. At zero it shows "Finished" and has its store ask again; an end that
/// is not after the world's time starts nothing.
/// </summary>
public abstract class StoreCountdown<T> : Singleton<T> where T : StoreCountdown<T>, new()
{
    public const string FinishedText = "Finished";

    // Set in the scene.
    public Text? timer;

    public double timeDiffInSeconds;
    public bool TimerFlag;

    /// <summary>The store's fetch once the countdown has run out.</summary>
    protected abstract void Finished();

    /// <summary>What the countdown shows while time is left.</summary>
    protected virtual string Shown(double secondsLeft) => ServerTimes.Clock(secondsLeft);

    /// <param name="endTime">The world's time the countdown runs to.</param>
    /// <param name="serverCurrentTime">The world's time of the reply.</param>
    public void StartTimer(string? endTime, string? serverCurrentTime)
    {
        TimerFlag = false;
        timeDiffInSeconds = ServerTimes.Between(serverCurrentTime, endTime).TotalSeconds;
        TimerFlag = timeDiffInSeconds > 0;
    }

    protected override void Update()
    {
        if (TimerFlag) Guard(TimerStart);
    }

    /// <summary>One frame of the countdown.</summary>
    public void TimerStart()
    {
        if (timeDiffInSeconds > 0)
        {
            timeDiffInSeconds -= Time.deltaTime;
            SetText(timer, Shown(timeDiffInSeconds));
            return;
        }
        TimerFlag = false;
        SetText(timer, FinishedText);
        Finished();
    }
}
