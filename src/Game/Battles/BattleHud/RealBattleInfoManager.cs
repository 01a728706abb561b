using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// The round line ("Round 1 of 3") and the time left in the round, counted from the two server times. At zero it
/// shows "Finished" and, 2 s later, ends the round.
/// </summary>
public sealed class RealBattleInfoManager : Singleton<RealBattleInfoManager>
{
    public const string Finished = "Finished";

    // Set in the scene.
    public Text? roundText;
    public Text? timerText;

    public double remainingSeconds;
    Routine? countdown;

    public void LoadBattleInfoData(string? roundEndDate, string? curDate, int curRound, int noOfRound)
    {
        if (roundText.IsAlive()) roundText.text = "Round " + Numbers.General(curRound) + " of " + Numbers.General(noOfRound);
        remainingSeconds = SecondsBetween(curDate, roundEndDate);
        if (countdown is not null) StopRoutine(countdown);
        countdown = StartRoutine(CountDown());
    }

    IEnumerator CountDown()
    {
        while (remainingSeconds > 0)
        {
            Show(ServerTimes.Clock(remainingSeconds));
            yield return Wait.Seconds(1);
            remainingSeconds -= 1;
        }
        Show(Finished);
        yield return Wait.Seconds(2);
        countdown = null;
        RealBattleManager.registered?.EndRound();
    }

    // Times the server sent that cannot be read leave no time.
    static double SecondsBetween(string? now, string? end)
    {
        try
        {
            return Math.Floor(ServerTimes.Between(now, end).TotalSeconds);
        }
        catch (Exception e) when (e is ArgumentNullException or FormatException)
        {
            return 0;
        }
    }

    void Show(string text)
    {
        if (timerText.IsAlive()) timerText.text = text;
    }
}
