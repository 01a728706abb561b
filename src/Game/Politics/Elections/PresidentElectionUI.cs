using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>The presidential election of the country of the player's party; its vote also serves the no-party view.</summary>
public sealed class PresidentElectionUI : SingletonUi<PresidentElectionUI>
{
    // Set in the scene.
    public GameObject? presidentalLeadershipElectionTableRow;
    public GameObject? partyElectionResutlTableRow;
    public GameObject? prefabParent;
    public Text? countryName;
    public Text? winnerText;
    public Text? msgTxt;
    public Text? timerText;
    public Text? tableHeaderVoteText;
    public Image? flagImg;

    public void LoadElectionTable(ActivePartyElectionCandidates list) => Load(list, withVote: true);

    public void LoadElectionTableWthOutVoteBtn(ActivePartyElectionCandidates list) => Load(list, withVote: false);

    void Load(ActivePartyElectionCandidates list, bool withVote)
    {
        ArgumentNullException.ThrowIfNull(list);
        ElectionTable.Set(tableHeaderVoteText, "");
        ElectionTable.Set(winnerText, "");
        ElectionTable.Set(msgTxt, "");
        ElectionTable.Set(timerText, withVote ? ElectionTable.EndsIn : ElectionTable.StartsIn);
        ElectionTable.Clear(prefabParent);
        ShowCountry();
        foreach (var (row, candidate) in ElectionTable.Rows<PresidentLeadershipElectionTableRowPrefabScript, Candidate>(presidentalLeadershipElectionTableRow, prefabParent, list.candidates))
        {
            if (withVote) row.FillRowData(candidate);
            else row.FillRowDataWithoutBtn(candidate);
        }
        var times = list.votingTime ?? new VotingTime();
        PresidentElectionTimer.instance!.StartTimer(withVote ? times.eleEndTime : times.eleStartTime, times.currentDate);
        Open();
    }

    public void LoadElectionResultTable(ElectionResultPOJO result)
    {
        var rows = ElectionTable.ResultList(result);
        PresidentElectionTimer.instance?.Close();
        ElectionTable.Set(tableHeaderVoteText, ElectionTable.Votes);
        ElectionTable.Set(msgTxt, ElectionTable.ResultMessage(result));
        ElectionTable.Set(winnerText, ElectionTable.WinnerLines(result));
        ElectionTable.Clear(prefabParent);
        ShowCountry();
        foreach (var (row, entry) in ElectionTable.Rows<PresidentalElectionResutlTableRowPrefabScript, CandidateElectionResult>(partyElectionResutlTableRow, prefabParent, rows))
            row.FillRowData(entry);
        Open();
    }

    void ShowCountry()
    {
        var name = MyPartyDashboard.instance is { } d && d.countryName.IsAlive() ? d.countryName.text : "";
        ElectionTable.Set(countryName, name);
        if (flagImg.IsAlive()) IconManager.instance.DisplayFlagIcons(name, flagImg);
    }

    public void VoteForAPresidentalLeadershipElectionCandidate(long candidateId) =>
        ElectionTable.Vote(this, PartyText.Urls.urlForPresidentalLeadershipElectionVote, candidateId);

    public void CheckElectionStatus() => MyPartyDashboard.instance?.CheckPresidentalLeaderElectionStartTime();
}
