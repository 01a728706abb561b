/*
 * StartTimer turns two time strings into seconds left, and Update counts them down by frame time
 * while TimerFlag is set, writing each value through the subclass's Format.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Tutorials;

/// <summary>A mock countdown of the tutorial dashboard: it runs from fixed times and never asks the server.</summary>
public abstract class NewTutorialTimer<T> : Singleton<T> where T : NewTutorialTimer<T>, new()
{
    public Text? timer;
    public double timeDiffInSeconds;
    public bool TimerFlag;

    public void StartTimer(string nukeAttackTime, string systemCurrentDate)
    {
        timeDiffInSeconds = MockCountdown.Between(systemCurrentDate, nukeAttackTime);
        TimerFlag = timeDiffInSeconds > 0;
    }

    protected override void Update()
    {
        if (TimerFlag) TimerStart();
    }

    public void TimerStart()
    {
        if (!(timeDiffInSeconds > 0))
        {
            TimerFlag = false;
            return;
        }
        timeDiffInSeconds -= Time.deltaTime;
        SetText(timer, Format(timeDiffInSeconds));
    }

    /// <summary>
    /// Must accept values at or below zero: 0.01 s left less a 0.02 s frame passes -0.01.
    /// </summary>
    protected abstract string Format(double seconds);
}
