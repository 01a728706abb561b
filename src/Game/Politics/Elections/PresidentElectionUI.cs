/*
 * Shows the presidential election for a player with a party, as candidates or as results in the
 * same table, under the country's name and flag. Candidate loads place the rows and start
 * PresidentElectionTimer; a result load closes that timer. After the deadline the timer calls
 * CheckElectionStatus, which passes the check on to MyPartyDashboard. Rows of both presidential
 * views send their votes through this panel.
 */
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
        SetText(tableHeaderVoteText, "");
        // The winner and message are written by the result load, so they are emptied here lest
        // they stand beside running candidates.
        SetText(winnerText, "");
        SetText(msgTxt, "");
        SetText(timerText, withVote ? ElectionTable.EndsIn : ElectionTable.StartsIn);
        DestroyRows(prefabParent);
        ShowCountry();
        AddPlacedRows(presidentalLeadershipElectionTableRow, prefabParent, list.candidates ?? [], (row, candidate, _) =>
        {
            var line = row.GetComponent<PresidentLeadershipElectionTableRowPrefabScript>()!;
            if (withVote) line.FillRowData(candidate);
            else line.FillRowDataWithoutBtn(candidate);
        });
        var times = list.votingTime ?? new VotingTime();
        // Vote buttons and deadline go together: with them the count runs to eleEndTime, without
        // them to eleStartTime.
        PresidentElectionTimer.instance!.StartTimer(withVote ? times.eleEndTime : times.eleStartTime, times.currentDate);
        Open();
    }

    public void LoadElectionResultTable(ElectionResultPOJO result)
    {
        // Checks the reply before anything changes; if it throws, the timer and the shown rows
        // stay as they were.
        var rows = ElectionTable.ResultList(result);
        PresidentElectionTimer.instance?.Close();
        SetText(tableHeaderVoteText, ElectionTable.Votes);
        SetText(msgTxt, ElectionTable.ResultMessage(result));
        SetText(winnerText, ElectionTable.WinnerLines(result));
        DestroyRows(prefabParent);
        ShowCountry();
        AddPlacedRows(partyElectionResutlTableRow, prefabParent, rows, (row, entry, _) => row.GetComponent<PresidentalElectionResutlTableRowPrefabScript>()!.FillRowData(entry));
        Open();
    }

    void ShowCountry()
    {
        // The country comes from the text on the dashboard, not from the election reply, so that
        // text must be filled before a load. With no dashboard or no live text the name is empty.
        var name = MyPartyDashboard.instance is { } d && d.countryName.IsAlive() ? d.countryName.text : "";
        SetText(countryName, name);
        if (flagImg.IsAlive()) IconManager.instance.DisplayFlagIcons(name, flagImg);
    }

    /// <summary>
    /// This panel owns the request's routine even when the click came from the no-party view; the
    /// reply opens VotedSuccessfullyUI.
    /// </summary>
    public void VoteForAPresidentalLeadershipElectionCandidate(long candidateId) =>
        ElectionTable.Vote(this, Urls.urlForPresidentalLeadershipElectionVote, candidateId);

    public void CheckElectionStatus() => MyPartyDashboard.instance?.CheckPresidentalLeaderElectionStartTime();
}
