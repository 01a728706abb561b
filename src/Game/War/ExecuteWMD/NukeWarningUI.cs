using Engine;
using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>
/// The dashboard's warning of a nuclear strike on the player's country: it counts down to impact from the server's
/// time it was given, then shows "Executed". A later warning starts the count again.
/// </summary>
public sealed class NukeWarningUI : SingletonUi<NukeWarningUI>
{
    public const string Executed = "Executed";

    // Set in the scene.
    public Text? timer;

    public double timeDiffInSeconds;
    public bool TimerFlag;

    /// <summary>Opens the warning, also for a strike whose time has come: then it does not count and its timer keeps its text.</summary>
    public void Open(AdsExecutedForYourBombList bomb, string? currDate)
    {
        ArgumentNullException.ThrowIfNull(bomb);
        timeDiffInSeconds = StrikeCountdown.SecondsTill(bomb.executionDate, currDate);
        TimerFlag = timeDiffInSeconds > 0;
        Open();
    }

    protected override void Update()
    {
        if (StrikeCountdown.Step(ref timeDiffInSeconds, ref TimerFlag, Time.deltaTime, "", Executed) is { } text) SetText(timer, text);
    }
}
