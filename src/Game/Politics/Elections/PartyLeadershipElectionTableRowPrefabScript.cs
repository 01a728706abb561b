/*
 * Fills one candidate row of the party-leader table: name and id come from the candidate, and the
 * vote button, where offered, passes the stored id to PartyElectionUI.
 */
using Engine;
using Engine.UI;

namespace Game.Politics;

/// <summary>A candidate of the party-leader election; its vote button votes for this row's candidate.</summary>
public sealed class PartyLeadershipElectionTableRowPrefabScript : Behaviour
{
    public long candidateId;
    public Text? candidateName;
    public Button? voteButton;

    public void FillRowData(Candidate candidate)
    {
        Fill(candidate);
        // The id is read at the click, not when the row is filled.
        SetClick(voteButton, () => PartyElectionUI.instance?.VoteForAPartyLeadershipElectionCandidate(candidateId));
    }

    public void FillRowDataWithoutVoteBtn(Candidate candidate)
    {
        Fill(candidate);
        if (voteButton.IsAlive()) voteButton.gameObject.SetActive(false);
    }

    void Fill(Candidate candidate)
    {
        candidateId = candidate.candidateId;
        SetText(candidateName, candidate.candidateName);
    }
}
