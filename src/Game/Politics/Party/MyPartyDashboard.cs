/*
 * Loads a member's party and acts as the hub for the election views. One detail request feeds
 * three entry points, which fill the same fields and differ in what they start next: nothing more,
 * the party election check or the presidential check. A check asks the server for the election's
 * state, PhaseOf reduces it to a phase, and the phase picks either a candidate table or the latest
 * result. The ids stored by Fill go into later requests, so a detail reply must have arrived
 * before the party, member or country requests are made.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Startup;

namespace Game.Politics;

/// <summary>
/// The party dashboard of a member: the party's name, leader, country, description and symbol, the player's
/// position, the party's election events, the members, leaving, and the apply button. It keeps the ids the
/// election views read, and starts their checks.
/// </summary>
public sealed class MyPartyDashboard : SingletonUi<MyPartyDashboard>
{
    public const string LeaderPosition = "Party Leader";

    /// <summary>The events of the feed this dashboard shows; every other header is left to the player dashboard.</summary>
    public static readonly string[] ElectionHeaders = ["Presidential Election", "Political Leader Election", "Prior President Election"];

    // Set from the party-detail reply.
    public long politicalPartyId;
    /// <summary>
    /// Goes into the presidential check and its candidate and result requests; the party election
    /// uses politicalPartyId instead.
    /// </summary>
    public long politicalPartyCounrtryId;
    public long partyMemberId;

    // Set in the scene.
    public Text? partyName;
    public Text? leaderName;
    public Text? playerName;
    public Text? partyPosition;
    public Text? partyName2;
    public Text? countryName;
    public Text? partyDescription;
    public Image? partySymbol;
    public Image? flagImg;
    public Button? applyButton;
    public GameObject? eventPrefab;
    public GameObject? eventParent;

    // Loads.

    string DetailUrl => UrlBuilder.Query(Urls.urlForGetPlayersPoliticalParty, "player-id", PartyText.PlayerId);

    /// <summary>
    /// Loads the dashboard without starting an election check.
    /// </summary>
    public void LoadMyPartyDashboard() => Detail(GetOjectFromPlayerPartyDetail);

    /// <summary>
    /// Sends the same request as the plain load, but its reply goes on to the party leadership
    /// election.
    /// </summary>
    public void LoadMyPartyDashboardFromPartyElection() => Detail(GetOjectFromPlayerPartyDetailFromPartyElection);

    /// <summary>
    /// Sends the same request as the plain load, but its reply goes on to the presidential
    /// election.
    /// </summary>
    public void LoadMyPartyDashboardFromPresidentElection() => Detail(GetOjectFromPlayerPartyDetailFromPresidenElection);

    /// <summary>
    /// The reply handler is the only thing that differs between the three loads, so the address and
    /// error handling stay in one place.
    /// </summary>
    void Detail(Action<PlayerPartyDetail> reply) => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling(DetailUrl, reply)));

    public void GetOjectFromPlayerPartyDetail(PlayerPartyDetail detail)
    {
        Fill(detail);
        GetPartyEvents();
        Open();
    }

    public void GetOjectFromPlayerPartyDetailFromPartyElection(PlayerPartyDetail detail)
    {
        Fill(detail);
        Open();
        GetPartyEvents();
        // Must come after Fill, because the check builds its address from politicalPartyId; run
        // earlier, it would ask about the previously loaded party, or about id 0.
        CheckPartyLeaderElectionStartTime();
    }

    public void GetOjectFromPlayerPartyDetailFromPresidenElection(PlayerPartyDetail detail)
    {
        Fill(detail);
        Open();
        GetPartyEvents();
        // Needs the country id that Fill has just stored, for the same reason as the party check
        // needs the party id.
        CheckPresidentalLeaderElectionStartTime();
    }

    /// <summary>
    /// A null detail throws before any field changes, so the ids and texts of the last good load
    /// survive a bad reply.
    /// </summary>
    void Fill(PlayerPartyDetail detail)
    {
        ArgumentNullException.ThrowIfNull(detail);
        politicalPartyId = detail.partyId;
        politicalPartyCounrtryId = detail.countryId;
        partyMemberId = detail.memberId;
        SetText(partyName, detail.partyName);
        // The party's name appears in two places on the dashboard, and both must be kept in step.
        SetText(partyName2, detail.partyName);
        SetText(leaderName, detail.leaderName);
        SetText(playerName, "Name : ");
        SetText(partyPosition, detail.position);
        SetText(countryName, detail.countryName);
        SetText(partyDescription, detail.description);
        // The flag is looked up by the country's name, not by its id.
        if (flagImg.IsAlive()) IconManager.instance.DisplayFlagIcons(detail.countryName, flagImg);
        DownloadImage(detail.imageUri);
        // Runs on every load because the player's position may have changed since the last one,
        // and the button's action depends on it.
        SetApplyButton(detail.position);
    }

    /// <summary>The party's symbol; a failed download only reaches the log and the symbol stays as it was.</summary>
    public void DownloadImage(string? address) => StartRoutine(PictureDownload.Into(partySymbol, address));

    /// <summary>
    /// The leader stands for president, anyone else for the party's leadership. Only the exact position counts, and
    /// each load replaces the button's action, so one tap always opens the one dialog its label names.
    /// </summary>
    void SetApplyButton(string? position)
    {
        if (!applyButton.IsAlive()) return;
        var leader = string.Equals(position, LeaderPosition, StringComparison.Ordinal);
        SetText(applyButton.label, leader ? "Apply For President" : "Apply For Party Leader");
        SetClick(applyButton, leader ? OnClickOpenApplyForPresidentDialogBox : OnClickOpenApplyForPoliticalPartyDialogBox);
    }

    // Election events.

    public void GetPartyEvents() => Guard(() =>
    {
        var url = UrlBuilder.Append(Urls.urlForPlayerDashBoardEventsNotifications, PartyText.PlayerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<PlayerDashBoardEventNotificationPojo>>(url, GetObjectFromPlayerDashBoardEventsNotificatons));
    });

    /// <summary>
    /// Replaces the event rows with the election events of the player's feed. A null list clears
    /// them.
    /// </summary>
    public void GetObjectFromPlayerDashBoardEventsNotificatons(List<PlayerDashBoardEventNotificationPojo>? events)
    {
        if (!eventParent.IsAlive() || !eventPrefab.IsAlive()) return;
        DestroyRows(eventParent);
        // The filter is an exact, case-sensitive match on the header: "Presidential Election" is
        // shown, while "presidential election" or a missing header is hidden.
        AddPlacedRows(eventPrefab, eventParent, events ?? [], (row, e, _) => SetText(row.GetComponentInChildren<Text>(), e.description),
            hidden: e => !ElectionHeaders.Contains(e.header, StringComparer.Ordinal));
    }

    // Members.

    public void OpenPoliticalPartyMemberListTable() => Guard(() =>
    {
        // Closes the election views first, since the member list takes their place.
        CloseElectionPanels();
        PartyMemberTable.instance!.LoadTable(politicalPartyId);
        PartyInfoUIParent.instance!.Open();
    });

    // Leaving.

    public void BeforeLeaveParty() => Guard(() =>
    {
        var url = UrlBuilder.Append(Urls.urlForBeforeLeaveParty, partyMemberId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<bool>(url, GetObjectFromBeforeLeaveParty));
    });

    /// <summary>
    /// The server decides whether a confirmation is needed. True opens the popup with the member
    /// id, and its confirm button sends the leave request itself; false sends the request at once.
    /// </summary>
    public void GetObjectFromBeforeLeaveParty(bool needsConfirmation)
    {
        if (needsConfirmation) BeforePartyLeaveUI.instance!.Open(partyMemberId);
        else LeaveParty();
    }

    public void LeaveParty() => Guard(() =>
    {
        var url = UrlBuilder.Append(Urls.urlForLeaveParty, partyMemberId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<bool>(url, GetObjectFromLeaveParty));
    });

    /// <summary>
    /// Reached from LeaveParty here and from the confirmation popup, which calls it after its own
    /// request succeeds. A false reply changes nothing, so the player stays on the dashboard.
    /// </summary>
    public void GetObjectFromLeaveParty(bool left)
    {
        if (!left) return;
        // Shows the form for players without a party, where they can found or join one.
        NoPartyFoundForm.instance!.Open();
        Close();
    }

    /// <summary>True while the dashboard is fully shown.</summary>
    public bool CheckIfOpen() => c.IsAlive() && c.alpha == 1;

    // Candidacy.

    public void OnClickOpenApplyForPoliticalPartyDialogBox() => Guard(() =>
    {
        CloseElectionPanels();
        ApplyForPartyLeaderUI.instance!.Open();
    });

    public void OnClickOpenApplyForPresidentDialogBox() => Guard(() =>
    {
        CloseElectionPanels();
        ApplyForPresidentUI.instance!.Open();
    });

    /// <summary>
    /// Applies for the leadership of the party last loaded, so politicalPartyId must already be
    /// set.
    /// </summary>
    public void ApplyForPoliticalPartyLeadership() => Guard(() =>
    {
        var application = new ApplyForPoliticalPartyLeadership { id = 0, partyId = politicalPartyId, playerId = PartyText.PlayerId };
        StartRoutine(Rest.PostWebRequestWithCallBackWithToken<ApplyForPoliticalPartyLeadership, ApplyForPoliticalPartyLeadership>(
            Urls.urlForApplyForPoliticalPartyLeadership, application, GetObjectForApplyForPoliticalPartyLeadership));
    });

    /// <summary>
    /// Sends the player but no party id, unlike the party leadership application.
    /// </summary>
    public void ApplyForPresidentialLeadership() => Guard(() =>
    {
        var application = new ApplyForPresidentialLeadership { id = 0, playerId = PartyText.PlayerId };
        StartRoutine(Rest.PostWebRequestWithCallBackWithToken<ApplyForPresidentialLeadership, ApplyForPresidentialLeadership>(
            Urls.urlForApplyForPresidentialLeadership, application, GetObjectFromApplyForPresidentialLeadership));
    });

    /// <summary>
    /// The reply's content is not looked at; its arrival is what opens the success popup.
    /// </summary>
    public void GetObjectForApplyForPoliticalPartyLeadership(ApplyForPoliticalPartyLeadership applied) => AppliedForElectionSuccessUI.instance?.Open();

    public void GetObjectFromApplyForPresidentialLeadership(ApplyForPresidentialLeadership applied) => AppliedForElectionSuccessUI.instance?.Open();

    // Election checks: each closes what stands in the view's place and asks for the election's state.

    /// <summary>The member list and the apply dialogs take the place of the election and its notice.</summary>
    internal static void CloseElectionPanels()
    {
        ElectionNoResultUI.instance?.Close();
        PresidentElectionUI.instance?.Close();
        PartyElectionUI.instance?.Close();
    }

    /// <summary>
    /// PartyElectionUI is left alone here, since the reply loads its table; the other views that
    /// could stand in its place are closed.
    /// </summary>
    public void CheckPartyLeaderElectionStartTime() => Guard(() =>
    {
        ElectionNoResultUI.instance?.Close();
        PresidentElectionUI.instance?.Close();
        PartyInfoUIParent.instance?.Close();
        var url = UrlBuilder.Query(Urls.urlForDoesPartyHasActiveElection, "party-id", politicalPartyId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<CheckElectionPOJO>(url, GetBoolFromDoesPartyHasActiveElection));
    });

    /// <summary>
    /// The counterpart of the party check: it closes the party election and the party info, and
    /// leaves PresidentElectionUI for the reply to fill.
    /// </summary>
    public void CheckPresidentalLeaderElectionStartTime() => Guard(() =>
    {
        PartyElectionUI.instance?.Close();
        PartyInfoUIParent.instance?.Close();
        var url = UrlBuilder.Query(Urls.urlForDoesPresidentalHasActiveElection, "country-id", politicalPartyCounrtryId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<CheckElectionPOJO>(url, GetBoolFromDoesCountryHasActiveElection));
    });

    /// <summary>
    /// Closes no panels and sends no country or party id, so it works without a loaded party
    /// detail. Its replies go to PresidentElectionNormalUI.
    /// </summary>
    public void CheckPresidentalLeaderElectionStartTimeNormal() => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<CheckElectionPOJO>(
            Urls.urlForDoesNonPoliticianPresidentalHasActiveElection, GetBoolFromDoesCountryHasActiveElectionNormal)));

    /// <summary>Upcoming (active, voting not begun), voting (whatever else is said), or none.</summary>
    enum Phase { Upcoming, Voting, None }

    /// <summary>
    /// The voting flag wins over the active flag: active without voting gives Upcoming, voting
    /// gives Voting even when active is false, and neither gives None. A null state throws instead
    /// of passing for no election.
    /// </summary>
    static Phase PhaseOf(CheckElectionPOJO state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (state.hasActiveElection && !state.voting) return Phase.Upcoming;
        return state.voting ? Phase.Voting : Phase.None;
    }

    public void GetBoolFromDoesPartyHasActiveElection(CheckElectionPOJO state)
    {
        // The upcoming and voting phases ask for the same candidates; they differ only in the
        // loader, which shows the table without or with vote buttons.
        var party = UrlBuilder.Query(Urls.urlForActivePartyLeaderElectionCandidate, "party-id", politicalPartyId);
        var view = PartyElectionUI.instance!;
        switch (PhaseOf(state))
        {
            case Phase.Upcoming: Candidates(party, view.LoadElectionTableWithoutVoteBtn); break;
            case Phase.Voting: Candidates(party, view.LoadElectionTable); break;
            default:
                // With no election running, the latest held one is shown, or the notice if it has
                // no results.
                Result(UrlBuilder.Query(Urls.urlForLatestHeldPoliticalPartyElectionResult, "party-id", politicalPartyId),
                    GetObjectFromLatestHeldPoliticalPartyElectionResult);
                break;
        }
    }

    /// <summary>
    /// Follows the same three phases as the party version, but asks by country and fills
    /// PresidentElectionUI.
    /// </summary>
    public void GetBoolFromDoesCountryHasActiveElection(CheckElectionPOJO state)
    {
        var country = UrlBuilder.Query(Urls.urlForActivePresidentalLeaderElectionCandidate, "country-id", politicalPartyCounrtryId);
        var view = PresidentElectionUI.instance!;
        switch (PhaseOf(state))
        {
            case Phase.Upcoming: Candidates(country, view.LoadElectionTableWthOutVoteBtn); break;
            case Phase.Voting: Candidates(country, view.LoadElectionTable); break;
            default:
                Result(UrlBuilder.Query(Urls.urlForLatestHeldPresidentalElectionResult, "country-id", politicalPartyCounrtryId),
                    GetObjectFromLatestHeldPresidentalElectionResult);
                break;
        }
    }

    /// <summary>
    /// The same phases for the view that needs no party membership; its addresses carry no id, so
    /// nothing from Fill is used.
    /// </summary>
    public void GetBoolFromDoesCountryHasActiveElectionNormal(CheckElectionPOJO state)
    {
        var url = Urls.urlForNonPoliticianActivePresidentalLeaderElectionCandidate;
        var view = PresidentElectionNormalUI.instance!;
        switch (PhaseOf(state))
        {
            case Phase.Upcoming: Candidates(url, view.LoadElectionTableWithoutBtn); break;
            case Phase.Voting: Candidates(url, view.LoadElectionTable); break;
            default:
                Result(Urls.urlForNonPoliticianLatestHeldPresidentalElectionResult, GetObjectFromLatestHeldPresidentalElectionResultNormal);
                break;
        }
    }

    /// <summary>
    /// The loader is the view's own method and receives the parsed reply directly, so no candidates
    /// are kept on the dashboard.
    /// </summary>
    void Candidates(string url, Action<ActivePartyElectionCandidates> loader) =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling(url, loader));

    void Result(string url, Action<ElectionResultPOJO> handler) =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling(url, handler));

    // Results: an election without one opens the notice and leaves the view as it was.

    public void GetObjectFromLatestHeldPoliticalPartyElectionResult(ElectionResultPOJO result)
    {
        if (NoResult(result)) return;
        PartyElectionUI.instance!.LoadElectionResultTable(result);
    }

    public void GetObjectFromLatestHeldPresidentalElectionResult(ElectionResultPOJO result)
    {
        if (NoResult(result)) return;
        PresidentElectionUI.instance!.LoadElectionResultTable(result);
    }

    public void GetObjectFromLatestHeldPresidentalElectionResultNormal(ElectionResultPOJO result)
    {
        if (NoResult(result)) return;
        PresidentElectionNormalUI.instance!.LoadElectionResultTable(result);
    }

    /// <summary>
    /// More than a test: when the list is empty it also opens the notice with the result and
    /// returns true, so callers must stop there and leave their table untouched.
    /// </summary>
    static bool NoResult(ElectionResultPOJO result)
    {
        if (ElectionTable.ResultList(result).Count > 0) return false;
        ElectionNoResultUI.instance!.OpenUI(result);
        return true;
    }
}
