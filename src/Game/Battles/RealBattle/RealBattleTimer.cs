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
        // The round that ran out: the next one's state may come before the round is ended here.
        StartRoutine(EndRound(RealBattleManager.registered?.currentRound ?? 0));
    }

    IEnumerator EndRound(int round)
    {
        yield return Wait.Seconds(EndRoundAfterSeconds);
        RealBattleManager.registered?.EndRound(round);
    }

    void Show(string text) => SetText(timer, text);
}
