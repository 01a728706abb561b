/*
 * Plays the party scenes against a server whose replies each test scripts by path, so the client
 * is tested without the sandbox's rules. Member() scripts a player with a party, PartyWorld enters
 * a scene and loads it, and clicks or resumes then lead to further requests. Assertions look at
 * the open panels and their texts as well as at the requests received. Scripts have to be in place
 * before the step that asks for them, and a player without a party needs the script cleared and
 * written anew.
 */
using Game.Tests.Economy;
using Game.Tests.Support;

namespace Game.Tests.Politics.Party;

/// <summary>The party scenes against a scripted world: entry by the scene, the dashboard's texts, apply button and events, leaving.</summary>
public sealed class PartyDashboardTests
{
    internal const string AffiliationPath = "/mmorpg/org/party-members/is-player-assosiated";
    internal const string DetailPath = "/mmorpg/org/party-members/player-party-detail";
    internal const string EventsPath = "/mmorpg/common/event-notification/get-player-event";
    internal const string MembersPath = "/mmorpg/org/party-members/party-member-details";
    internal const string BeforeLeavePath = "/mmorpg/org/party-members/before-leave";
    internal const string LeavePath = "/mmorpg/org/party-members/leave";
    internal const string PartyElectionPath = "/mmorpg/election/party-election/dose-party-has-active-election";

    /// <summary>
    /// Position is serialized as a JSON string, so spaces and case arrive exactly as given. The
    /// imageUri is put between quotes unescaped and must not contain characters that JSON would
    /// escape. Party 12, country 3 and member 9041 differ from one another and from player 1001, so
    /// a query built from the wrong id is noticed.
    /// </summary>
    internal static string Detail(string position = "Member", string? imageUri = null) => $$"""
        {"partyId":12,"countryId":3,"memberId":9041,"partyName":"Harbour Workers","description":"Fair pay on every dock",
         "leaderName":"Grace Holloway","position":{{System.Text.Json.JsonSerializer.Serialize(position)}},"countryName":"China",
         "leaderElectionDate":"","presidentElectionDate":"","imageUri":{{(imageUri is null ? "null" : "\"" + imageUri + "\"")}}}
        """;

    /// <summary>
    /// Three of the six entries belong on the dashboard: the leader, presidential and prior
    /// president elections. The others are near misses: an unrelated battle, a lower-case header,
    /// and a header with a trailing space, which shows that headers are matched exactly.
    /// </summary>
    const string Events = """
        [
          {"header":"Battle","description":"China attacks Texas.","modelId":7,"viewClass":"RealBattle","clickable":true},
          {"header":"Political Leader Election","description":"Harbour Workers elects its leader.","modelId":12,"viewClass":"PartyElection","clickable":true},
          {"header":"political leader election","description":"not this one","modelId":12,"viewClass":"PartyElection","clickable":true},
          {"header":"Presidential Election","description":"China elects its president.","modelId":3,"viewClass":"PresidentElection","clickable":true},
          {"header":"Prior President Election","description":"The prior president stands again.","modelId":3,"viewClass":"PresidentElection","clickable":true},
          {"header":"Presidential Election ","description":"nor this one","modelId":3,"viewClass":"PresidentElection","clickable":true}
        ]
        """;

    /// <summary>
    /// Scripts what the dashboard loads for a member. The election check is scripted as well,
    /// although one test expects it not to be called, so that such a call shows up as a counted
    /// request.
    /// </summary>
    internal static ScriptedServer Member(string detail, string events = "[]")
    {
        var server = new ScriptedServer();
        EconomyWorld.ScriptHeader(server);
        server.Script(AffiliationPath, ScriptedReply.Json(200, "true"));
        server.Script(DetailPath, ScriptedReply.Json(200, detail));
        server.Script(EventsPath, ScriptedReply.Json(200, events));
        server.Script(PartyElectionPath, ScriptedReply.Json(200, """{"hasActiveElection":false,"voting":false}"""));
        return server;
    }


    /// <summary>
    /// In the PoliticalParty scene the player's id drives all three loads, and the party election
    /// check is left out.
    /// </summary>
    [Fact]
    public async Task a_member_entering_the_party_scene_sees_the_dashboard_filled_from_the_reply_and_no_election_check()
    {
        await using var server = Member(Detail(), Events);
        using var w = new PartyWorld(server.BaseUrl).Enter("PoliticalParty");

        Assert.True(w.Open(PartyWorld.Dashboard));
        Assert.False(w.Open(PartyWorld.NoParty));
        Assert.Equal(("Harbour Workers", "Harbour Workers", "Grace Holloway", "China"), (w.Text(PartyWorld.PartyName), w.Text(PartyWorld.PartyName2), w.Text(PartyWorld.Leader), w.Text(PartyWorld.CountryName)));
        // The detail reply carries no player name, and the label is expected with its prefix
        // alone.
        Assert.Equal(("Name : ", "Member", "Fair pay on every dock"), (w.Text(PartyWorld.PlayerName), w.Text(PartyWorld.Position), w.Text(PartyWorld.Description)));
        Assert.Equal("player-id=1001", server.Requests.Single(r => r.Path == AffiliationPath).Query);
        Assert.Equal("player-id=1001", server.Requests.Single(r => r.Path == DetailPath).Query);
        Assert.Equal("playerId=1001", server.Requests.Single(r => r.Path == EventsPath).Query);
        Assert.Equal(["Harbour Workers elects its leader.", "China elects its president.", "The prior president stands again."], w.RowTexts(PartyWorld.Events));
        Assert.Equal(0, server.RequestsTo(PartyElectionPath));
    }

    /// <summary>
    /// The same member and replies as in the other scene, but here the check follows, using the
    /// party id 12 that came with the detail reply.
    /// </summary>
    [Fact]
    public async Task a_member_entering_the_party_election_scene_gets_the_dashboard_and_then_the_party_election_check()
    {
        await using var server = Member(Detail());
        using var w = new PartyWorld(server.BaseUrl).Enter("PartyElection");

        Assert.True(w.Open(PartyWorld.Dashboard));
        Assert.Equal("party-id=12", server.Requests.Single(r => r.Path == PartyElectionPath).Query);
    }

    [Theory]
    [InlineData("PoliticalParty")]
    [InlineData("PartyElection")]
    public async Task a_player_without_a_party_sees_the_no_party_form(string scene)
    {
        await using var server = Member(Detail());
        // Removes Member()'s replies, so the header has to be scripted again before the scene
        // loads. With the affiliation "false", no detail request may follow.
        server.ClearScript();
        EconomyWorld.ScriptHeader(server);
        server.Script(AffiliationPath, ScriptedReply.Json(200, "false"));
        using var w = new PartyWorld(server.BaseUrl).Enter(scene);

        Assert.True(w.Open(PartyWorld.NoParty));
        Assert.False(w.Open(PartyWorld.Dashboard));
        Assert.Equal(0, server.RequestsTo(DetailPath));
    }

    /// <summary>
    /// The position is compared exactly: "Party Leader" offers the presidency, while another case
    /// or a space at either end falls back to the party leader application. The click proves that
    /// the button's action agrees with its label.
    /// </summary>
    [Theory]
    [InlineData("Party Leader", "Apply For President", true)]
    [InlineData("party leader", "Apply For Party Leader", false)]
    [InlineData(" Party Leader", "Apply For Party Leader", false)]
    [InlineData("Party Leader ", "Apply For Party Leader", false)]
    [InlineData("PARTY LEADER", "Apply For Party Leader", false)]
    [InlineData("Member", "Apply For Party Leader", false)]
    public async Task only_the_exact_leader_position_offers_the_presidency(string position, string label, bool president)
    {
        await using var server = Member(Detail(position));
        using var w = new PartyWorld(server.BaseUrl).Enter("PoliticalParty");

        Assert.Equal(label, w.ApplyLabel);
        w.Click(PartyWorld.ApplyButton);
        Assert.True(w.Open(president ? PartyWorld.ApplyPresidentDialog : PartyWorld.ApplyLeaderDialog));
        Assert.False(w.Open(president ? PartyWorld.ApplyLeaderDialog : PartyWorld.ApplyPresidentDialog));
    }

    /// <summary>
    /// The position changes between two loads, so a click handler left over from the first would
    /// open the leader dialog along with the presidential one.
    /// </summary>
    [Fact]
    public async Task after_the_dashboard_loaded_twice_one_tap_opens_one_dialog()
    {
        await using var server = Member(Detail("Member"));
        server.ClearScript();
        EconomyWorld.ScriptHeader(server);
        server.Script(AffiliationPath, ScriptedReply.Json(200, "true"));
        // Used up by the first load; from the second on, the reply below answers with "Party
        // Leader".
        server.Script(DetailPath, ScriptedReply.Json(200, Detail("Member")), times: 1);
        server.Script(DetailPath, ScriptedReply.Json(200, Detail("Party Leader")));
        server.Script(EventsPath, ScriptedReply.Json(200, "[]"));
        using var w = new PartyWorld(server.BaseUrl).Enter("PoliticalParty");
        Assert.Equal("Apply For Party Leader", w.ApplyLabel);

        // Coming back to the app with the dashboard open loads it again, hence two detail
        // requests.
        w.Resume();
        Assert.Equal(2, server.RequestsTo(DetailPath));
        Assert.Equal("Apply For President", w.ApplyLabel);
        w.Click(PartyWorld.ApplyButton);

        Assert.True(w.Open(PartyWorld.ApplyPresidentDialog));
        Assert.False(w.Open(PartyWorld.ApplyLeaderDialog));
    }

    /// <summary>
    /// One load on entry and two on resume make 3 event requests. Rows appended per load would come
    /// to 9, so the old ones have to be removed before the list is filled.
    /// </summary>
    [Fact]
    public async Task reloading_the_dashboard_on_a_resume_shows_each_election_event_once()
    {
        await using var server = Member(Detail(), Events);
        using var w = new PartyWorld(server.BaseUrl).Enter("PoliticalParty");

        w.Resume();
        w.Resume();

        Assert.Equal(3, server.RequestsTo(EventsPath));
        Assert.Equal(["Harbour Workers elects its leader.", "China elects its president.", "The prior president stands again."], w.RowTexts(PartyWorld.Events));
    }

    [Fact]
    public async Task an_events_list_without_election_headers_leaves_the_event_area_empty()
    {
        // The list is not empty, but its single event is no election, so the filter must leave no
        // row.
        await using var server = Member(Detail(), """[{"header":"Battle","description":"China attacks Texas.","modelId":7,"viewClass":"RealBattle","clickable":true}]""");
        using var w = new PartyWorld(server.BaseUrl).Enter("PoliticalParty");

        Assert.Empty(w.RowTexts(PartyWorld.Events));
    }

    /// <summary>
    /// Resumes once on the no-party form and once on the join form. The affiliation count stays at
    /// the 1 from entering, and the join form stays open.
    /// </summary>
    [Fact]
    public async Task a_resume_while_the_no_party_form_is_shown_reloads_nothing()
    {
        await using var server = Member(Detail());
        server.ClearScript();
        EconomyWorld.ScriptHeader(server);
        server.Script(AffiliationPath, ScriptedReply.Json(200, "false"));
        server.Script("/mmorpg/org/parties/player-country-party", ScriptedReply.Json(200, "[]"));
        using var w = new PartyWorld(server.BaseUrl).Enter("PoliticalParty");

        w.Resume();
        w.Click(PartyWorld.JoinPartyButton).Resume();

        Assert.Equal(1, server.RequestsTo(AffiliationPath));
        Assert.True(w.Open(PartyWorld.Join));
        Assert.Empty(w.RowTexts(PartyWorld.JoinRows));
    }

    /// <summary>
    /// An empty member list is a valid reply: the table still opens, with a total of 0.
    /// </summary>
    [Fact]
    public async Task a_party_without_members_shows_a_total_of_0_and_no_rows()
    {
        await using var server = Member(Detail());
        server.Script(MembersPath, ScriptedReply.Json(200, "[]"));
        using var w = new PartyWorld(server.BaseUrl).Enter("PoliticalParty").Click(PartyWorld.MembersButton);

        Assert.Equal("party-id=12", server.Requests.Single(r => r.Path == MembersPath).Query);
        Assert.True(w.Open(PartyWorld.PartyInfo));
        Assert.True(w.Open(PartyWorld.MemberTable));
        Assert.Equal("Total Members : 0", w.Text(PartyWorld.MembersText));
        Assert.Empty(w.RowTexts(PartyWorld.MemberRows));
    }

    /// <summary>
    /// The before-leave reply "false" means no confirmation is needed, so a single click sends both
    /// requests, each with the member id 9041 and not the player id.
    /// </summary>
    [Fact]
    public async Task a_leave_that_needs_no_confirmation_is_sent_at_once_and_opens_the_no_party_form()
    {
        await using var server = Member(Detail());
        server.Script(BeforeLeavePath, ScriptedReply.Json(200, "false"));
        server.Script(LeavePath, ScriptedReply.Json(200, "true"));
        using var w = new PartyWorld(server.BaseUrl).Enter("PoliticalParty").Click(PartyWorld.LeaveButton);

        Assert.Equal("member-id=9041", server.Requests.Single(r => r.Path == BeforeLeavePath).Query);
        Assert.Equal("member-id=9041", server.Requests.Single(r => r.Path == LeavePath).Query);
        Assert.False(w.Open(PartyWorld.LeaveDialog));
        Assert.True(w.Open(PartyWorld.NoParty));
        Assert.False(w.Open(PartyWorld.Dashboard));
    }

    /// <summary>
    /// Here the before-leave reply is "true", so the dialog opens and nothing has been sent yet.
    /// After confirming, the server's answer decides: "true" swaps dialog and dashboard for the
    /// no-party form, "false" leaves both open.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public async Task a_confirmed_leave_closes_dialog_and_dashboard_only_when_the_server_lets_the_player_go(bool left, bool noPartyForm)
    {
        await using var server = Member(Detail());
        server.Script(BeforeLeavePath, ScriptedReply.Json(200, "true"));
        server.Script(LeavePath, ScriptedReply.Json(200, left ? "true" : "false"));
        using var w = new PartyWorld(server.BaseUrl).Enter("PoliticalParty").Click(PartyWorld.LeaveButton);
        Assert.True(w.Open(PartyWorld.LeaveDialog));
        Assert.Equal(0, server.RequestsTo(LeavePath));

        w.Click(PartyWorld.ConfirmLeave);

        Assert.Equal("member-id=9041", server.Requests.Single(r => r.Path == LeavePath).Query);
        Assert.Equal(noPartyForm, w.Open(PartyWorld.NoParty));
        Assert.Equal(!left, w.Open(PartyWorld.LeaveDialog));
        Assert.Equal(!left, w.Open(PartyWorld.Dashboard));
    }

    /// <summary>
    /// LeavePath is left unscripted, and the count of 0 shows that cancelling ends the matter in
    /// the client, with the dashboard still open.
    /// </summary>
    [Fact]
    public async Task cancelling_the_leave_dialog_sends_nothing()
    {
        await using var server = Member(Detail());
        server.Script(BeforeLeavePath, ScriptedReply.Json(200, "true"));
        using var w = new PartyWorld(server.BaseUrl).Enter("PoliticalParty").Click(PartyWorld.LeaveButton).Click(PartyWorld.CancelLeave);

        Assert.False(w.Open(PartyWorld.LeaveDialog));
        Assert.True(w.Open(PartyWorld.Dashboard));
        Assert.Equal(0, server.RequestsTo(LeavePath));
    }

    /// <summary>
    /// The affiliation says "true" but the detail load fails with 404, so the client has a member
    /// without data to show. It must not open an empty dashboard, and it shows the message from the
    /// reply's body.
    /// </summary>
    [Fact]
    public async Task a_refused_party_load_shows_the_server_message_and_keeps_the_dashboard_closed()
    {
        await using var server = Member(Detail());
        server.ClearScript();
        EconomyWorld.ScriptHeader(server);
        server.Script(AffiliationPath, ScriptedReply.Json(200, "true"));
        server.Script(DetailPath, ScriptedReply.Json(404, """{"status":"404","message":"You are not a member of any party"}"""));
        using var w = new PartyWorld(server.BaseUrl).Enter("PoliticalParty");

        Assert.False(w.Open(PartyWorld.Dashboard));
        Assert.Equal("You are not a member of any party", SceneWorld.ErrorText.text);
    }
}
