/*
 * Shows one line of a presidential election's result by copying the player's name, party and vote
 * count into the row's three texts.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

public sealed class PresidentalElectionResutlTableRowPrefabScript : Behaviour
{
    public Text? candidateName;
    public Text? partyName;
    public Text? candidateVote;

    public void FillRowData(CandidateElectionResult result)
    {
        SetText(candidateName, result.playerName);
        SetText(partyName, result.partyName);
        SetText(candidateVote, Numbers.General((long)result.collectedVote));
    }
}
