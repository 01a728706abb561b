using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>The party-leader election of the player's party: its candidates with a countdown, or its latest result.</summary>
public sealed class PartyElectionUI : SingletonUi<PartyElectionUI>
{
    // Set in the scene.
    public GameObject? partyLeadershipElectionTableRow;
    public GameObject? partyElectionResutlTableRow;
    public GameObject? prefabParent;
    public Text? winnerText;
    public Text? msgTxt;
    public Text? timerText;
    public Text? tableHeaderVoteText;

    public void LoadElectionTable(ActivePartyElectionCandidates list) => Load(list, withVote: true);

    public void LoadElectionTableWithoutVoteBtn(ActivePartyElectionCandidates list) => Load(list, withVote: false);

    void Load(ActivePartyElectionCandidates list, bool withVote)
    {
        ArgumentNullException.ThrowIfNull(list);
        ElectionResultWInnerUI.instance?.Close();
        ElectionTable.Set(tableHeaderVoteText, "");
        ElectionTable.Set(timerText, withVote ? ElectionTable.EndsIn : ElectionTable.StartsIn);
        ElectionTable.Clear(prefabParent);
        foreach (var (row, candidate) in ElectionTable.Rows<PartyLeadershipElectionTableRowPrefabScript, Candidate>(partyLeadershipElectionTableRow, prefabParent, list.candidates))
        {
            if (withVote) row.FillRowData(candidate);
            else row.FillRowDataWithoutVoteBtn(candidate);
        }
        var times = list.votingTime ?? new VotingTime();
        PartyElectionTimer.instance!.StartTimer(withVote ? times.eleEndTime : times.eleStartTime, times.currentDate);
        Open();
    }

    public void LoadElectionResultTable(ElectionResultPOJO result)
    {
        var rows = ElectionTable.ResultList(result);
        PartyElectionTimer.instance?.Close();
        ElectionResultWInnerUI.instance?.OpenUI(result);
        ElectionTable.Set(tableHeaderVoteText, ElectionTable.Votes);
        ElectionTable.Set(msgTxt, ElectionTable.ResultMessage(result));
        ElectionTable.Clear(prefabParent);
        foreach (var (row, entry) in ElectionTable.Rows<PartyElectionResutlTableRowPrefabScript, CandidateElectionResult>(partyElectionResutlTableRow, prefabParent, rows))
            row.FillRowData(entry);
        Open();
    }

    public void VoteForAPartyLeadershipElectionCandidate(long candidateId) =>
        ElectionTable.Vote(this, PartyText.Urls.urlForPartyLeaderahipElectionVote, candidateId);

    public void CheckElectionStatus() => MyPartyDashboard.instance?.CheckPartyLeaderElectionStartTime();
}
