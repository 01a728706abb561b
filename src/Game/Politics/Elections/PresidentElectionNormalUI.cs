/*
 * Shows the presidential election to a player without a party, as candidates or as results in the
 * same table. Candidate loads place the rows and then start PresidentElectionNormalTimer, towards
 * the end of voting if votes can be cast and towards its start if not. After the deadline the
 * timer calls CheckElectionData, which passes the check on to MyPartyDashboard. Votes from these
 * rows go to PresidentElectionUI, not to this panel.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>The presidential election of a player without a party: the world answers for the signed-in player.</summary>
public sealed class PresidentElectionNormalUI : SingletonUi<PresidentElectionNormalUI>
{
    public const string Ended = "Election Ended";

    // Set in the scene.
    public GameObject? presidentalLeadershipElectionTableRow;
    public GameObject? partyElectionResutlTableRow;
    public GameObject? prefabParent;
    public Text? countryName;
    public Text? winnerText;
    public Text? msgTxt;
    public Text? timerText;
    public Text? tableHeaderVoteText;

    public void LoadElectionTable(ActivePartyElectionCandidates list) => Load(list, withVote: true);

    public void LoadElectionTableWithoutBtn(ActivePartyElectionCandidates list) => Load(list, withVote: false);

    void Load(ActivePartyElectionCandidates list, bool withVote)
    {
        ArgumentNullException.ThrowIfNull(list);
        DestroyRows(prefabParent);
        SetText(tableHeaderVoteText, "");
        // Takes away the winner that an earlier result load may have left above the table.
        SetText(winnerText, "");
        SetText(timerText, withVote ? ElectionTable.EndsIn : ElectionTable.StartsIn);
        AddPlacedRows(presidentalLeadershipElectionTableRow, prefabParent, list.candidates ?? [], (row, candidate, _) =>
        {
            var line = row.GetComponent<PresidentLeadershipElectionTableRowPrefabScript>()!;
            if (withVote) line.FillRowData(candidate);
            else line.FillRowDataWithoutBtn(candidate);
        });
        var times = list.votingTime ?? new VotingTime();
        // This timer needs both the chosen time and currentDate: a null in either throws, after
        // the rows are placed and before this panel's Open.
        PresidentElectionNormalTimer.instance!.StartTimer(withVote ? times.eleEndTime : times.eleStartTime, times.currentDate);
        Open();
    }

    public void LoadElectionResultTable(ElectionResultPOJO result)
    {
        var rows = ElectionTable.ResultList(result);
        SetText(tableHeaderVoteText, ElectionTable.Votes);
        SetText(msgTxt, ElectionTable.ResultMessage(result));
        SetText(winnerText, ElectionTable.WinnerLines(result));
        SetText(timerText, Ended);
        DestroyRows(prefabParent);
        // The prefab in partyElectionResutlTableRow must carry the presidential result component
        // here, despite the field's name; without it the fill throws.
        AddPlacedRows(partyElectionResutlTableRow, prefabParent, rows, (row, entry, _) => row.GetComponent<PresidentalElectionResutlTableRowPrefabScript>()!.FillRowData(entry));
        Open();
    }

    public void CheckElectionData() => MyPartyDashboard.instance?.CheckPresidentalLeaderElectionStartTimeNormal();
}
