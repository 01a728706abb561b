using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>
/// The countdown of an election view: days, hours, minutes and seconds from two of the world's times, counted in
/// frame time. At zero it shows "Finished" and asks for the election's state again 3 s later, once per deadline: a
/// world that still sends the deadline passed leaves "Finished" shown until the player opens the view again.
/// </summary>
public abstract class ElectionTimer<T> : SingletonUi<T> where T : ElectionTimer<T>
{
    public const string FinishedText = "Finished";
    public const float CheckAgainSeconds = 3;

    // Set in the scene.
    public Text? timer;

    public double timeDiffInSeconds;
    public bool TimerFlag;

    Routine? _checkAgain;
    bool _askedAfterDeadline;

    /// <summary>The view's election check.</summary>
    protected abstract void Recheck();

    /// <summary>Target minus present, in seconds; a text that cannot be read throws.</summary>
    protected virtual double Seconds(string? executeTime, string? currentDate) => ServerTimes.Between(currentDate, executeTime).TotalSeconds;

    public virtual void StartTimer(string? executeTime, string? currentDate)
    {
        Open();
        timeDiffInSeconds = Seconds(executeTime, currentDate);
        TimerFlag = timeDiffInSeconds > 0;
        if (TimerFlag) _askedAfterDeadline = false;
        // A deadline already past when the list came: the state has moved on, so ask again rather than stand idle.
        else Finish();
    }

    protected override void Update()
    {
        if (TimerFlag) TimerStart();
    }

    public void TimerStart()
    {
        if (timeDiffInSeconds > 0)
        {
            timeDiffInSeconds -= Time.deltaTime;
            if (timeDiffInSeconds > 0)
            {
                Show(Format(timeDiffInSeconds));
                return;
            }
        }
        Finish();
    }

    void Finish()
    {
        TimerFlag = false;
        Show(FinishedText);
        if (_askedAfterDeadline) return;
        _askedAfterDeadline = true;
        if (_checkAgain is { IsDone: false }) StopRoutine(_checkAgain);
        _checkAgain = StartRoutine(CheckAgain());
    }

    public IEnumerator CheckAgain()
    {
        yield return Wait.Seconds(CheckAgainSeconds);
        Guard(Recheck);
    }

    void Show(string text)
    {
        SetText(timer, text);
    }

    /// <summary>Days without leading zeros, then hours of the day, minutes and seconds with two digits, each truncated.</summary>
    public static string Format(double seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Max(0, Math.Floor(seconds)));
        return Numbers.General(t.Days) + ":" + Numbers.Format(t.Hours, "00") + ":" + Numbers.Format(t.Minutes, "00") + ":" + Numbers.Format(t.Seconds, "00");
    }
}
