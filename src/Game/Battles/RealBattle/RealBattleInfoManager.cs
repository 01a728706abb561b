using Game.Core;

namespace Game.Battles;

/// <summary>The real battle's round information: the countdown and the round line, from the round's initial state.</summary>
public sealed class RealBattleInfoManager : Singleton<RealBattleInfoManager>
{
    public void LoadBattleInfoData(string? roundEndDate, string? currentSystemDate, int currRound, int totRound)
    {
        RealBattleTimer.registered?.StartTimer(roundEndDate, currentSystemDate);
        PracticeBattleRoundInfo.registered?.LoadBattleRoundData(currRound, totRound);
    }

    public void GoToPlayerDashBoard()
    {
        RealBattleSocket.registered?.CloseConnection();
        Engine.SceneManager.LoadScene("PlayerDashboard");
    }
}
