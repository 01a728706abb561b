using Engine;
using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>A row of the strike board: its text and its countdown to the execution time, which ends on the row's text at zero.</summary>
public abstract class WMDCountdownRow : Behaviour
{
    public const string TimeTillImpact = "Time Till Impact : ";
    public const string WeaponExecuted = "Weapon Executed";

    // Set in the scene.
    public Text? notificationWMDAttackMsg;
    public Text? timer;

    public double timeDiffInSeconds;
    public bool TimerFlag;
    string atZero = WeaponExecuted;

    /// <summary>Shows the row's text and starts its countdown from the server's time; a time already reached leaves the timer as it is.</summary>
    protected void Fill(string text, string? executionDate, string? systemDate, string textAtZero)
    {
        SetText(notificationWMDAttackMsg, text);
        atZero = textAtZero;
        timeDiffInSeconds = StrikeCountdown.SecondsTill(executionDate, systemDate);
        TimerFlag = timeDiffInSeconds > 0;
    }

    protected override void Update()
    {
        if (StrikeCountdown.Step(ref timeDiffInSeconds, ref TimerFlag, Time.deltaTime, TimeTillImpact, atZero) is { } text) SetText(timer, text);
    }
}
