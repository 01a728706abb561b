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

    string DetailUrl => UrlBuilder.Query(PartyText.Urls.urlForGetPlayersPoliticalParty, "player-id", PartyText.PlayerId);

    public void LoadMyPartyDashboard() => Detail(GetOjectFromPlayerPartyDetail);

    public void LoadMyPartyDashboardFromPartyElection() => Detail(GetOjectFromPlayerPartyDetailFromPartyElection);

    public void LoadMyPartyDashboardFromPresidentElection() => Detail(GetOjectFromPlayerPartyDetailFromPresidenElection);

    void Detail(Action<PlayerPartyDetail> reply) => PartyText.Guard(() =>
        StartRoutine(PartyText.Rest.GetWebRequestWithTokenWithErrorHandling(DetailUrl, reply)));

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
        CheckPartyLeaderElectionStartTime();
    }

    public void GetOjectFromPlayerPartyDetailFromPresidenElection(PlayerPartyDetail detail)
    {
        Fill(detail);
        Open();
        GetPartyEvents();
        CheckPresidentalLeaderElectionStartTime();
    }

    void Fill(PlayerPartyDetail detail)
    {
        ArgumentNullException.ThrowIfNull(detail);
        politicalPartyId = detail.partyId;
        politicalPartyCounrtryId = detail.countryId;
        partyMemberId = detail.memberId;
        Set(partyName, detail.partyName);
        Set(partyName2, detail.partyName);
        Set(leaderName, detail.leaderName);
        Set(playerName, "Name : ");
        Set(partyPosition, detail.position);
        Set(countryName, detail.countryName);
        Set(partyDescription, detail.description);
        if (flagImg.IsAlive()) IconManager.instance.DisplayFlagIcons(detail.countryName, flagImg);
        DownloadImage(detail.imageUri);
        SetApplyButton(detail.position);
    }

    static void Set(Text? text, string? value)
    {
        if (text.IsAlive()) text.text = value ?? "";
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
        if (applyButton.label is { } label) label.text = leader ? "Apply For President" : "Apply For Party Leader";
        applyButton.onClick.RemoveAllListeners();
        applyButton.onClick.AddListener(leader ? OnClickOpenApplyForPresidentDialogBox : OnClickOpenApplyForPoliticalPartyDialogBox);
    }

    // Election events.

    public void GetPartyEvents() => PartyText.Guard(() =>
    {
        var url = UrlBuilder.Append(PartyText.Urls.urlForPlayerDashBoardEventsNotifications, PartyText.PlayerId);
        StartRoutine(PartyText.Rest.GetWebRequestWithTokenWithErrorHandling<List<PlayerDashBoardEventNotificationPojo>>(url, GetObjectFromPlayerDashBoardEventsNotificatons));
    });

    public void GetObjectFromPlayerDashBoardEventsNotificatons(List<PlayerDashBoardEventNotificationPojo>? events)
    {
        if (!eventParent.IsAlive() || !eventPrefab.IsAlive()) return;
        foreach (var row in eventParent.children.ToArray()) Destroy(row);
        foreach (var e in events ?? [])
        {
            if (e is null || !ElectionHeaders.Contains(e.header, StringComparer.Ordinal)) continue;
            var row = Instantiate(eventPrefab, eventParent);
            row.SetActive(true);
            if (row.GetComponentInChildren<Text>() is { } text) text.text = e.description ?? "";
        }
    }

    // Members.

    public void OpenPoliticalPartyMemberListTable() => PartyText.Guard(() =>
    {
        CloseElectionPanels();
        PartyMemberTable.instance!.LoadTable(politicalPartyId);
        PartyInfoUIParent.instance!.Open();
    });

    // Leaving.

    public void BeforeLeaveParty() => PartyText.Guard(() =>
    {
        var url = UrlBuilder.Append(PartyText.Urls.urlForBeforeLeaveParty, partyMemberId);
        StartRoutine(PartyText.Rest.GetWebRequestWithTokenWithErrorHandling<bool>(url, GetObjectFromBeforeLeaveParty));
    });

    public void GetObjectFromBeforeLeaveParty(bool needsConfirmation)
    {
        if (needsConfirmation) BeforePartyLeaveUI.instance!.Open(partyMemberId);
        else LeaveParty();
    }

    public void LeaveParty() => PartyText.Guard(() =>
    {
        var url = UrlBuilder.Append(PartyText.Urls.urlForLeaveParty, partyMemberId);
        StartRoutine(PartyText.Rest.GetWebRequestWithTokenWithErrorHandling<bool>(url, GetObjectFromLeaveParty));
    });

    public void GetObjectFromLeaveParty(bool left)
    {
        if (!left) return;
        NoPartyFoundForm.instance!.Open();
        Close();
    }

    /// <summary>True while the dashboard is fully shown.</summary>
    public bool CheckIfOpen() => c.IsAlive() && c.alpha == 1;

    // Candidacy.

    public void OnClickOpenApplyForPoliticalPartyDialogBox() => PartyText.Guard(() =>
    {
        CloseElectionPanels();
        ApplyForPartyLeaderUI.instance!.Open();
    });

    public void OnClickOpenApplyForPresidentDialogBox() => PartyText.Guard(() =>
    {
        CloseElectionPanels();
        ApplyForPresidentUI.instance!.Open();
    });

    public void ApplyForPoliticalPartyLeadership() => PartyText.Guard(() =>
    {
        var application = new ApplyForPoliticalPartyLeadership { id = 0, partyId = politicalPartyId, playerId = PartyText.PlayerId };
        StartRoutine(PartyText.Rest.PostWebRequestWithCallBackWithToken<ApplyForPoliticalPartyLeadership, ApplyForPoliticalPartyLeadership>(
            PartyText.Urls.urlForApplyForPoliticalPartyLeadership, application, GetObjectForApplyForPoliticalPartyLeadership));
    });

    public void ApplyForPresidentialLeadership() => PartyText.Guard(() =>
    {
        var application = new ApplyForPresidentialLeadership { id = 0, playerId = PartyText.PlayerId };
        StartRoutine(PartyText.Rest.PostWebRequestWithCallBackWithToken<ApplyForPresidentialLeadership, ApplyForPresidentialLeadership>(
            PartyText.Urls.urlForApplyForPresidentialLeadership, application, GetObjectFromApplyForPresidentialLeadership));
    });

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

    public void CheckPartyLeaderElectionStartTime() => PartyText.Guard(() =>
    {
        ElectionNoResultUI.instance?.Close();
        PresidentElectionUI.instance?.Close();
        PartyInfoUIParent.instance?.Close();
        var url = UrlBuilder.Query(PartyText.Urls.urlForDoesPartyHasActiveElection, "party-id", politicalPartyId);
        StartRoutine(PartyText.Rest.GetWebRequestWithTokenWithErrorHandling<CheckElectionPOJO>(url, GetBoolFromDoesPartyHasActiveElection));
    });

    public void CheckPresidentalLeaderElectionStartTime() => PartyText.Guard(() =>
    {
        PartyElectionUI.instance?.Close();
        PartyInfoUIParent.instance?.Close();
        var url = UrlBuilder.Query(PartyText.Urls.urlForDoesPresidentalHasActiveElection, "country-id", politicalPartyCounrtryId);
        StartRoutine(PartyText.Rest.GetWebRequestWithTokenWithErrorHandling<CheckElectionPOJO>(url, GetBoolFromDoesCountryHasActiveElection));
    });

    public void CheckPresidentalLeaderElectionStartTimeNormal() => PartyText.Guard(() =>
        StartRoutine(PartyText.Rest.GetWebRequestWithTokenWithErrorHandling<CheckElectionPOJO>(
            PartyText.Urls.urlForDoesNonPoliticianPresidentalHasActiveElection, GetBoolFromDoesCountryHasActiveElectionNormal)));

    /// <summary>Upcoming (active, voting not begun), voting (whatever else is said), or none.</summary>
    enum Phase { Upcoming, Voting, None }

    static Phase PhaseOf(CheckElectionPOJO state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (state.hasActiveElection && !state.voting) return Phase.Upcoming;
        return state.voting ? Phase.Voting : Phase.None;
    }

    public void GetBoolFromDoesPartyHasActiveElection(CheckElectionPOJO state)
    {
        var party = UrlBuilder.Query(PartyText.Urls.urlForActivePartyLeaderElectionCandidate, "party-id", politicalPartyId);
        var view = PartyElectionUI.instance!;
        switch (PhaseOf(state))
        {
            case Phase.Upcoming: Candidates(party, view.LoadElectionTableWithoutVoteBtn); break;
            case Phase.Voting: Candidates(party, view.LoadElectionTable); break;
            default:
                Result(UrlBuilder.Query(PartyText.Urls.urlForLatestHeldPoliticalPartyElectionResult, "party-id", politicalPartyId),
                    GetObjectFromLatestHeldPoliticalPartyElectionResult);
                break;
        }
    }

    public void GetBoolFromDoesCountryHasActiveElection(CheckElectionPOJO state)
    {
        var country = UrlBuilder.Query(PartyText.Urls.urlForActivePresidentalLeaderElectionCandidate, "country-id", politicalPartyCounrtryId);
        var view = PresidentElectionUI.instance!;
        switch (PhaseOf(state))
        {
            case Phase.Upcoming: Candidates(country, view.LoadElectionTableWthOutVoteBtn); break;
            case Phase.Voting: Candidates(country, view.LoadElectionTable); break;
            default:
                Result(UrlBuilder.Query(PartyText.Urls.urlForLatestHeldPresidentalElectionResult, "country-id", politicalPartyCounrtryId),
                    GetObjectFromLatestHeldPresidentalElectionResult);
                break;
        }
    }

    public void GetBoolFromDoesCountryHasActiveElectionNormal(CheckElectionPOJO state)
    {
        var url = PartyText.Urls.urlForNonPoliticianActivePresidentalLeaderElectionCandidate;
        var view = PresidentElectionNormalUI.instance!;
        switch (PhaseOf(state))
        {
            case Phase.Upcoming: Candidates(url, view.LoadElectionTableWithoutBtn); break;
            case Phase.Voting: Candidates(url, view.LoadElectionTable); break;
            default:
                Result(PartyText.Urls.urlForNonPoliticianLatestHeldPresidentalElectionResult, GetObjectFromLatestHeldPresidentalElectionResultNormal);
                break;
        }
    }

    void Candidates(string url, Action<ActivePartyElectionCandidates> loader) =>
        StartRoutine(PartyText.Rest.GetWebRequestWithTokenWithErrorHandling(url, loader));

    void Result(string url, Action<ElectionResultPOJO> handler) =>
        StartRoutine(PartyText.Rest.GetWebRequestWithTokenWithErrorHandling(url, handler));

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

    static bool NoResult(ElectionResultPOJO result)
    {
        if (ElectionTable.ResultList(result).Count > 0) return false;
        ElectionNoResultUI.instance!.OpenUI(result);
        return true;
    }
}
