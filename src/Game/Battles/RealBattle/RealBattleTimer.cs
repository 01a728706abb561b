using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// The real battle's round countdown, from the two server times of the round's initial state and the frame times.
/// At zero it shows "Finished" and, 2 s later, ends the round on the battle screen.
/// </summary>
public sealed class RealBattleTimer : Singleton<RealBattleTimer>
{
    public const string Finished = "Finished";
    public const float EndRoundAfterSeconds = 2f;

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
    }

    protected override void Update()
    {
        if (!TimerFlag) return;
        if (timeDiffInSeconds > 0)
        {
            timeDiffInSeconds -= Time.deltaTime;
            Show(ServerTimes.Clock(timeDiffInSeconds));
            return;
        }
        TimerFlag = false;
        Show(Finished);
        StartRoutine(EndRound());
    }

    IEnumerator EndRound()
    {
        yield return Wait.Seconds(EndRoundAfterSeconds);
        RealBattleManager.registered?.EndRound();
    }

    void Show(string text) => SetText(timer, text);
}
