/*
 * Fills the rows of the election tables, with one component for each kind of row: a candidate or a
 * result, in a party-leader or a presidential election. A view places a row, takes its component
 * and calls one fill method, which copies the record's values into the texts. Candidate rows also
 * keep the candidate's id, which a click on the vote button hands to an election panel to be
 * posted. Result rows only show texts.
 */
using Engine;
using Engine.UI;
using Game.Core;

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
        // The click reads the candidateId field when it happens, not when the row is filled, so
        // the vote follows the field's current value. With no PartyElectionUI instance the click
        // does nothing.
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

/// <summary>A candidate of a presidential election; both presidential views vote through the presidential panel.</summary>
public sealed class PresidentLeadershipElectionTableRowPrefabScript : Behaviour
{
    public long candidateId;
    public Text? candidateName;
    public Text? partyName;
    public Button? voteButton;

    public void FillRowData(Candidate candidate)
    {
        Fill(candidate);
        // PresidentElectionUI must have an instance even when this row stands in the no-party
        // view; with none, the click sends no vote.
        SetClick(voteButton, () => PresidentElectionUI.instance?.VoteForAPresidentalLeadershipElectionCandidate(candidateId));
    }

    /// <summary>The button keeps its place in the row, unseen and inert.</summary>
    public void FillRowDataWithoutBtn(Candidate candidate)
    {
        Fill(candidate);
        if (!voteButton.IsAlive()) return;
        // A FadeGroup already on the button is used again; one is added only where none is found.
        var fade = voteButton.GetComponent<FadeGroup>() ?? voteButton.gameObject.AddComponent<FadeGroup>();
        fade.alpha = 0;
        fade.interactable = false;
        fade.blocksRaycasts = false;
    }

    void Fill(Candidate candidate)
    {
        candidateId = candidate.candidateId;
        SetText(candidateName, candidate.candidateName);
        SetText(partyName, candidate.partyName);
    }
}

public sealed class PartyElectionResutlTableRowPrefabScript : Behaviour
{
    public Text? candidateName;
    public Text? candidateVote;

    public void FillRowData(CandidateElectionResult result)
    {
        SetText(candidateName, result.playerName);
        // The cast widens an int to long, so no count is cut.
        SetText(candidateVote, Numbers.General((long)result.collectedVote));
    }
}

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
