using Engine;
using Engine.UI;

namespace Game.Politics;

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
        SetClick(voteButton, () => PresidentElectionUI.instance?.VoteForAPresidentalLeadershipElectionCandidate(candidateId));
    }

    /// <summary>The button keeps its place in the row, unseen and inert.</summary>
    public void FillRowDataWithoutBtn(Candidate candidate)
    {
        Fill(candidate);
        if (!voteButton.IsAlive()) return;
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
