using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>The round line: the current round, "/" and the number of rounds.</summary>
public sealed class PracticeBattleRoundInfo : Singleton<PracticeBattleRoundInfo>
{
    // Set in the scene.
    public Text? battleRoundInfo;

    public void LoadBattleRoundData(int currRound, int totRound) => SetText(battleRoundInfo, Numbers.General(currRound) + "/" + Numbers.General(totRound));
}
