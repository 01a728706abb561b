/*
 * Shows one line of a party-leader election's result by copying the player's name and the vote
 * count into two texts.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

public sealed class PartyElectionResutlTableRowPrefabScript : Behaviour
{
    public Text? candidateName;
    public Text? candidateVote;

    public void FillRowData(CandidateElectionResult result)
    {
        SetText(candidateName, result.playerName);
        SetText(candidateVote, Numbers.General((long)result.collectedVote));
    }
}
