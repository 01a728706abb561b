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
        ElectionTable.Clear(prefabParent);
        ElectionTable.Set(tableHeaderVoteText, "");
        ElectionTable.Set(winnerText, "");
        ElectionTable.Set(timerText, withVote ? ElectionTable.EndsIn : ElectionTable.StartsIn);
        foreach (var (row, candidate) in ElectionTable.Rows<PresidentLeadershipElectionTableRowPrefabScript, Candidate>(presidentalLeadershipElectionTableRow, prefabParent, list.candidates))
        {
            if (withVote) row.FillRowData(candidate);
            else row.FillRowDataWithoutBtn(candidate);
        }
        var times = list.votingTime ?? new VotingTime();
        PresidentElectionNormalTimer.instance!.StartTimer(withVote ? times.eleEndTime : times.eleStartTime, times.currentDate);
        Open();
    }

    public void LoadElectionResultTable(ElectionResultPOJO result)
    {
        var rows = ElectionTable.ResultList(result);
        ElectionTable.Set(tableHeaderVoteText, ElectionTable.Votes);
        ElectionTable.Set(msgTxt, ElectionTable.ResultMessage(result));
        ElectionTable.Set(winnerText, ElectionTable.WinnerLines(result));
        ElectionTable.Set(timerText, Ended);
        ElectionTable.Clear(prefabParent);
        foreach (var (row, entry) in ElectionTable.Rows<PresidentalElectionResutlTableRowPrefabScript, CandidateElectionResult>(partyElectionResutlTableRow, prefabParent, rows))
            row.FillRowData(entry);
        Open();
    }

    public void CheckElectionData() => MyPartyDashboard.instance?.CheckPresidentalLeaderElectionStartTimeNormal();
}
