using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// The practice session's time left, counted from the two server times and the frames' durations. At zero it shows
/// "Finished" and at once asks for the finished session's report (the practice screen's or the battle tutorial's).
/// </summary>
public sealed class PracticeBattleTimer : Singleton<PracticeBattleTimer>
{
    public const string Finished = "Finished";

    // Set in the scene.
    public Text? timer;

    public double timeDiffInSeconds;
    public bool TimerFlag;

    public void StartTimer(string? roundEndDate, string? currentSystemDate)
    {
        // Times that cannot be read leave the countdown as it was.
        if (!BattleDates.TryBetween(currentSystemDate, roundEndDate, out var left)) return;
        timeDiffInSeconds = left.TotalSeconds;
        TimerFlag = timeDiffInSeconds > 0;
        if (TimerFlag) Show(ServerTimes.Clock(timeDiffInSeconds));
    }

    protected override void Update()
    {
        if (!TimerFlag) return;
        if (timeDiffInSeconds > 0)
        {
            timeDiffInSeconds -= Time.deltaTime;
            if (timeDiffInSeconds > 0)
            {
                Show(ServerTimes.Clock(timeDiffInSeconds));
                return;
            }
        }
        TimerFlag = false;
        Show(Finished);
        PracticeBattleManager.registered?.GetPracticeBattleReport();
        Tutorials.PractiseBattleTutorialManager.registered?.GetPracticeBattleReport();
    }

    void Show(string text) => SetText(timer, text);
}
