using Game.Core;

namespace Game.Battles;

/// <summary>The practice session's information: only its countdown; the round numbers are not shown.</summary>
public sealed class PraticeBattleInfoManager : Singleton<PraticeBattleInfoManager>
{
    public PracticeBattleTimer? timer;

    public void LoadBattleInfoData(string? roundEndDate, string? curDate, int curRound, int noOfRound)
    {
        var countdown = timer ?? PracticeBattleTimer.registered;
        countdown?.StartTimer(roundEndDate, curDate);
    }
}
