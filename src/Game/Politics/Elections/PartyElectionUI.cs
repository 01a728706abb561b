/*
 * Shows the party-leader election in a single table that holds either candidates or results. Each
 * load empties prefabParent and refills it with the row prefab of its kind. Candidates with vote
 * buttons go with a countdown to the end of voting, those without with one to its start. After the
 * deadline PartyElectionTimer calls CheckElectionStatus, which passes the check on to
 * MyPartyDashboard.
 */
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
        SetText(tableHeaderVoteText, "");
        SetText(timerText, withVote ? ElectionTable.EndsIn : ElectionTable.StartsIn);
        DestroyRows(prefabParent);
        // A missing candidate list gives an empty table here, whereas a missing result list
        // throws.
        AddPlacedRows(partyLeadershipElectionTableRow, prefabParent, list.candidates ?? [], (row, candidate, _) =>
        {
            var line = row.GetComponent<PartyLeadershipElectionTableRowPrefabScript>()!;
            if (withVote) line.FillRowData(candidate);
            else line.FillRowDataWithoutVoteBtn(candidate);
        });
        var times = list.votingTime ?? new VotingTime();
        // The timer instance must exist, as null throws here. With voting on, an end one hour
        // after currentDate starts the count at 3600 seconds.
        PartyElectionTimer.instance!.StartTimer(withVote ? times.eleEndTime : times.eleStartTime, times.currentDate);
        Open();
    }

    public void LoadElectionResultTable(ElectionResultPOJO result)
    {
        // Comes first because it throws on a null result or a missing list, while the timer,
        // banner and old rows are still untouched.
        var rows = ElectionTable.ResultList(result);
        PartyElectionTimer.instance?.Close();
        ElectionResultWInnerUI.instance?.OpenUI(result);
        SetText(tableHeaderVoteText, ElectionTable.Votes);
        SetText(msgTxt, ElectionTable.ResultMessage(result));
        DestroyRows(prefabParent);
        AddPlacedRows(partyElectionResutlTableRow, prefabParent, rows, (row, entry, _) => row.GetComponent<PartyElectionResutlTableRowPrefabScript>()!.FillRowData(entry));
        Open();
    }

    public void VoteForAPartyLeadershipElectionCandidate(long candidateId) =>
        ElectionTable.Vote(this, Urls.urlForPartyLeaderahipElectionVote, candidateId);

    public void CheckElectionStatus() => MyPartyDashboard.instance?.CheckPartyLeaderElectionStartTime();
}
