/*
 * Runs a pretend countdown on the tip: OpenTip starts it from two fixed times, and Update takes
 * the elapsed time off until it runs out.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Tutorials;

/// <summary>The last tip: a mock 45-minute wait between shifts.</summary>
public sealed class WorkNewTutorialTip5 : TutorialTip<WorkNewTutorialTip5>
{
    public Text? timer;
    public double timeDiffInSeconds;
    public bool TimerFlag;

    public override void OpenTip()
    {
        // The end comes first and the present second: 02:45 against 02:00 leaves 45 * 60 = 2700
        // seconds.
        StartTimer("2022-02-04 02:45:00", "2022-02-04 02:00:00");
        base.OpenTip();
    }

    public void StartTimer(string nukeAttackTime, string systemCurrentDate)
    {
        Open();
        timeDiffInSeconds = MockCountdown.Between(systemCurrentDate, nukeAttackTime);
        TimerFlag = true;
    }

    protected override void Update() => TimerStart();

    public void TimerStart()
    {
        if (!TimerFlag) return;
        timeDiffInSeconds -= Time.deltaTime;
        SetText(timer, MockCountdown.Text(timeDiffInSeconds));
        // Checked after the text is written, so the final value still reaches the screen before
        // ticking stops.
        if (timeDiffInSeconds <= 0) TimerFlag = false;
    }
}
