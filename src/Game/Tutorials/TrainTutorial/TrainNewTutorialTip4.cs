/*
 * Runs the last tip: opening it starts a mock countdown, which each frame shortens and writes to
 * the timer text until it runs out. Separately, the message buttons hide one panel and show the
 * next; the third panel's button belongs to the manager.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Tutorials;

/// <summary>The last tip: a mock 15-minute wait between trainings and three messages shown one at a time.</summary>
public sealed class TrainNewTutorialTip4 : TutorialTip<TrainNewTutorialTip4>
{
    public Text? timer;
    public double timeDiffInSeconds;
    public bool TimerFlag;
    public GameObject? msg1;
    public GameObject? msg2;
    public GameObject? msg3;

    public override void OpenTip()
    {
        StartTimer("2022-02-04 02:15:00", "2022-02-04 02:00:00");
        base.OpenTip();
    }

    public void StartTimer(string nukeAttackTime, string systemCurrentDate)
    {
        Open();
        // The arguments swap places here: this method takes the end first, Between the start.
        // 02:00:00 to 02:15:00 is 900 seconds.
        timeDiffInSeconds = MockCountdown.Between(systemCurrentDate, nukeAttackTime);
        TimerFlag = true;
    }

    protected override void Update() => TimerStart();

    public void TimerStart()
    {
        if (!TimerFlag) return;
        timeDiffInSeconds -= Time.deltaTime;
        SetText(timer, MockCountdown.Text(timeDiffInSeconds));
        // Checked after the text is written, so the final value shown is the one at or just below
        // zero.
        if (timeDiffInSeconds <= 0) TimerFlag = false;
    }

    public void OnClickMsg1()
    {
        if (msg1.IsAlive()) msg1.SetActive(false);
        if (msg2.IsAlive()) msg2.SetActive(true);
    }

    public void OnClickMsg2()
    {
        if (msg2.IsAlive()) msg2.SetActive(false);
        if (msg3.IsAlive()) msg3.SetActive(true);
    }

    /// <summary>The tip's backdrop: a tap beside the card changes nothing.</summary>
    public void OnClickNav() { }
}
