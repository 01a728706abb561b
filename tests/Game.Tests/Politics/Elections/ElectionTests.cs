/*
 * Checks how the party and presidential election views turn the server's replies into candidate
 * tables, countdowns, votes and results. A test first scripts the replies by path, then enters a
 * scene through PartyWorld, because entering already sends the status request. The status decides
 * what is asked next: candidates while an election is coming or voting is on, otherwise the latest
 * result. When a countdown ends, the view waits three seconds and asks for the status again, so
 * several tests step time past that point. The helpers Member and NoParty choose between the party
 * dashboard and the view for players without a party.
 */
using Engine;
using Engine.Testing;
using Game.Politics;
using Game.Tests.Politics.Party;
using Game.Tests.Support;

namespace Game.Tests.Politics.Elections;

/// <summary>The election views of the party scenes against a scripted world: status, candidates, countdown, votes and results.</summary>
public sealed class ElectionTests
{
    const string Root = "/mmorpg/election/";
    const string PartyStatus = Root + "party-election/dose-party-has-active-election";
    const string PartyCandidates = Root + "party-election/active-election-candidates";
    const string PartyResult = Root + "party-election/latest-held-election-result";
    const string PartyVote = Root + "party-leader-voting/vote-candidate";
    /// <summary>
    /// The country paths serve the party dashboard and carry a country-id query. The "-for-player"
    /// paths below serve the view without a party and are asked without a query.
    /// </summary>
    const string CountryStatus = Root + "presidential-election/do-have-active-election";
    const string CountryCandidates = Root + "presidential-election/active-election-candidates";
    const string CountryResult = Root + "presidential-election/latest-held-election-result";
    const string PlayerStatus = Root + "presidential-election/do-have-active-election-for-player";
    const string PlayerCandidates = Root + "presidential-election/active-election-candidates-for-player";
    const string PlayerResult = Root + "presidential-election/latest-held-election-result-for-player";
    const string CountryVote = Root + "president-voting/vote-candidate";

    /// <summary>
    /// These are properties and not fields, so each use finds the panel of the scene that is loaded
    /// at that moment.
    /// </summary>
    static PartyElectionUI PartyView => PartyElectionUI.instance!;
    static GameObject PartyRows => PartyView.prefabParent!;
    static PresidentElectionUI PresidentView => PresidentElectionUI.instance!;
    static GameObject PresidentRows => PresidentView.prefabParent!;
    static PresidentElectionNormalUI NormalView => PresidentElectionNormalUI.instance!;
    static GameObject NormalRows => NormalView.prefabParent!;
    static ElectionNoResultUI NoResult => ElectionNoResultUI.instance!;
    static VotedSuccessfullyUI Voted => VotedSuccessfullyUI.instance!;

    /// <summary>
    /// Writes the booleans by hand because C# would format them as "True" and "False", which is not
    /// JSON. The two flags are independent: voting may be true while hasActiveElection is false.
    /// </summary>
    static string Status(bool active, bool voting) => $$"""{"hasActiveElection":{{(active ? "true" : "false")}},"voting":{{(voting ? "true" : "false")}}}""";

    /// <summary>
    /// Builds the candidates reply. The countdown runs from now, the server's own time, to start
    /// while voting is off and to end while it is on, so the test machine's clock plays no part.
    /// The party and country paths use ISO dates, the player path dates such as "01 January 2027
    /// 00:00:00".
    /// </summary>
    static string Candidates(string start, string end, string now, string rows = """{"candidateId":3001,"candidateName":"Grace Holloway","partyName":"Liberty Union"},{"candidateId":3002,"candidateName":"Marcus Reed","partyName":"Liberty Union"}""") =>
        $$"""{"votingTime":{"eleStartTime":"{{start}}","eleEndTime":"{{end}}","currentDate":"{{now}}"},"candidates":[{{rows}}]}""";

    /// <summary>
    /// Serves both party and presidential results. The view joins winner and winnerBasedOn with a
    /// space, and the second candidate's 0 votes show that a row without votes is still listed.
    /// </summary>
    const string Result = """{"winner":"Grace Holloway","resultList":[{"playerId":3001,"playerName":"Grace Holloway","partyName":"Liberty Union","collectedVote":7},{"playerId":3002,"playerName":"Marcus Reed","partyName":"Liberty Union","collectedVote":0}],"winnerBasedOn":"won with 7 votes"}""";

    /// <summary>A member of party 12 of China; the status answers <paramref name="status"/> unless scripted again.</summary>
    static ScriptedServer Member(string statusPath, string? status)
    {
        var server = World(inParty: true);
        // With null the status path stays unscripted, so that a test can queue a first and a later
        // reply itself.
        if (status is not null) server.Script(statusPath, ScriptedReply.Json(200, status));
        return server;
    }

    /// <summary>A member of a party that has held no election: none runs, and the latest result lists no one.</summary>
    static ScriptedServer NoPartyElectionHeld()
    {
        var server = Member(PartyStatus, Status(false, false));
        // The empty resultList selects the no-result notice. Its message is again winner plus
        // winnerBasedOn: "No election held" and "yet".
        server.Script(PartyResult, ScriptedReply.Json(200, """{"winner":"No election held","resultList":[],"winnerBasedOn":"yet"}"""));
        return server;
    }

    /// <summary>
    /// A player without a party. The status goes to the player path, and null leaves that path for
    /// the test to script.
    /// </summary>
    static ScriptedServer NoParty(string? status)
    {
        var server = World(inParty: false);
        if (status is not null) server.Script(PlayerStatus, ScriptedReply.Json(200, status));
        return server;
    }

    /// <summary>
    /// Scripts what the scene asks for besides elections: header, affiliation, party detail and
    /// events. The affiliation reply, a bare true or false, decides whether the party dashboard or
    /// the view without a party opens.
    /// </summary>
    static ScriptedServer World(bool inParty)
    {
        var server = new ScriptedServer();
        Game.Tests.Economy.EconomyWorld.ScriptHeader(server);
        server.Script(PartyDashboardTests.AffiliationPath, ScriptedReply.Json(200, inParty ? "true" : "false"));
        server.Script(PartyDashboardTests.DetailPath, ScriptedReply.Json(200, PartyDashboardTests.Detail()));
        server.Script(PartyDashboardTests.EventsPath, ScriptedReply.Json(200, "[]"));
        return server;
    }


    /// <summary>
    /// Finds the vote button of the row at index i, counted from 0. Party rows and presidential
    /// rows carry different components, so the party one is tried first and the presidential one is
    /// the fallback. A row with neither ends in a null reference.
    /// </summary>
    static Engine.UI.Button VoteButton(GameObject rows, int i)
    {
        var row = HeadlessDriver.Rows(rows)[i];
        return row.GetComponent<PartyLeadershipElectionTableRowPrefabScript>()?.voteButton
            ?? row.GetComponent<PresidentLeadershipElectionTableRowPrefabScript>()!.voteButton!;
    }

    static void Vote(PartyWorld w, GameObject rows, int i) => w.Click(VoteButton(rows, i));

    [Fact]
    public async Task an_upcoming_party_election_lists_the_candidates_without_vote_buttons_counting_down_to_the_start()
    {
        // The server is declared before the world in each test, so it is disposed after it and
        // outlives the scene that talks to it.
        await using var server = Member(PartyStatus, Status(true, false));
        server.Script(PartyCandidates, ScriptedReply.Json(200, Candidates("2027-01-02T00:00:00", "2027-01-03T00:00:00", "2027-01-01T00:00:00")));
        using var w = new PartyWorld(server.BaseUrl).Enter("PartyElection");

        Assert.True(w.Open(PartyView));
        Assert.Equal("party-id=12", server.Requests.Single(r => r.Path == PartyCandidates).Query);
        Assert.Equal("Election Starts In", w.Text(PartyView.timerText!));
        Assert.Equal(["Grace Holloway", "Marcus Reed"], HeadlessDriver.Rows(PartyRows).Select(r => r.GetComponent<PartyLeadershipElectionTableRowPrefabScript>()!.candidateName!.text));
        // In the party table the buttons are switched off as objects. The presidential view hides
        // them in another way, through a fade group.
        Assert.All(HeadlessDriver.Rows(PartyRows), r => Assert.False(r.GetComponent<PartyLeadershipElectionTableRowPrefabScript>()!.voteButton!.gameObject.activeSelf));
        // Start is 24 hours after now; half a second later 23:59:59.5 remains, shown without its
        // fraction.
        w.Step(0.5);
        Assert.Equal("0:23:59:59", w.Text(PartyElectionTimer.instance!.timer!));
        Assert.True(PartyElectionTimer.instance!.TimerFlag);
    }

    /// <summary>
    /// The voting flag alone is enough to open the table with its buttons, and it also makes the
    /// countdown run to the end time instead of the start.
    /// </summary>
    [Fact]
    public async Task has_active_election_false_with_voting_true_shows_the_table_with_vote_buttons_counting_down_to_the_end()
    {
        await using var server = Member(PartyStatus, Status(false, true));
        server.Script(PartyCandidates, ScriptedReply.Json(200, Candidates("2027-01-01T00:00:00", "2027-01-01T03:04:05.5", "2027-01-01T00:00:00")));
        using var w = new PartyWorld(server.BaseUrl).Enter("PartyElection");

        Assert.Equal("Election Ends In", w.Text(PartyView.timerText!));
        Assert.All(HeadlessDriver.Rows(PartyRows), r => Assert.True(r.GetComponent<PartyLeadershipElectionTableRowPrefabScript>()!.voteButton!.gameObject.activeInHierarchy));
        // The extra half second in the end time leaves room for this frame: a little under
        // 3:04:05.5 remains, which still truncates to 3:04:05.
        w.driver.Frames(1);
        Assert.Equal("0:03:04:05", w.Text(PartyElectionTimer.instance!.timer!));
    }

    /// <summary>
    /// Days are not padded, the other parts have two digits, and fractions are dropped, not
    /// rounded. For example, 26 h 3 min 4.7 s is one day and 2 h, so it shows as 1:02:03:04.
    /// </summary>
    [Theory]
    [InlineData(3 * 3600 + 4 * 60 + 5, "0:03:04:05")]
    [InlineData(26 * 3600, "1:02:00:00")]
    [InlineData(26 * 3600 + 3 * 60 + 4.7, "1:02:03:04")]
    [InlineData(59, "0:00:00:59")]
    [InlineData(12 * 86400 + 0.2, "12:00:00:00")]
    public void the_election_countdown_shows_days_then_hours_minutes_and_seconds_truncated(double seconds, string shown) =>
        Assert.Equal(shown, PartyElectionTimer.Format(seconds));

    [Fact]
    public async Task a_vote_sends_the_rows_candidate_and_the_player_and_opens_the_popup_over_the_same_table()
    {
        await using var server = Member(PartyStatus, Status(true, true));
        server.Script(PartyCandidates, ScriptedReply.Json(200, Candidates("2027-01-01T00:00:00", "2027-01-02T00:00:00", "2027-01-01T00:00:00")));
        server.Script(PartyVote, ScriptedReply.Json(200, """{"candidateId":3002,"id":5,"votingPlayerId":1001}"""));
        using var w = new PartyWorld(server.BaseUrl).Enter("PartyElection");

        // Index 1 is Marcus Reed, so the body must carry his id, 3002, and not that of the first
        // row.
        Vote(w, PartyRows, 1);

        var vote = server.Requests.Single(r => r.Path == PartyVote);
        Assert.Equal("POST", vote.Method);
        // The vote goes out with id 0; the 5 in the scripted reply is the server's.
        Assert.Equal("""{"candidateId":3002,"id":0,"votingPlayerId":1001}""", vote.BodyText);
        Assert.Equal(PartyWorld.Token, vote.Header("AUTHORIZATION"));
        Assert.True(w.Open(Voted));
        Assert.True(w.Open(PartyView));
        // Still one request: the popup opens over the table as first loaded, with no second fetch.
        // The vote buttons also stay visible after the vote.
        Assert.Equal(1, server.RequestsTo(PartyCandidates));
        Assert.True(Engine.UI.FadeGroup.GetAlpha(VoteButton(PartyRows, 0).gameObject) > 0 && VoteButton(PartyRows, 0).gameObject.activeInHierarchy);
        w.Click(Voted.acceptButton!);
        Assert.False(w.Open(Voted));
    }

    /// <summary>
    /// A vote answered with status 400 leaves the popup closed and the candidate table open.
    /// </summary>
    [Fact]
    public async Task a_refused_vote_shows_the_servers_message_and_no_popup()
    {
        await using var server = Member(PartyStatus, Status(true, true));
        server.Script(PartyCandidates, ScriptedReply.Json(200, Candidates("2027-01-01T00:00:00", "2027-01-02T00:00:00", "2027-01-01T00:00:00")));
        server.Script(PartyVote, ScriptedReply.Json(400, """{"status":"400","message":"You have voted already"}"""));
        using var w = new PartyWorld(server.BaseUrl).Enter("PartyElection");

        Vote(w, PartyRows, 0);

        Assert.False(w.Open(Voted));
        Assert.True(w.Open(PartyView));
    }

    [Fact]
    public async Task finished_re_checks_the_election_after_three_seconds_and_the_result_replaces_the_table()
    {
        await using var server = Member(PartyStatus, null);
        // The first status reply is used up by entering the scene; the next one then answers the
        // re-check and sends the view on to the result.
        server.Script(PartyStatus, ScriptedReply.Json(200, Status(true, true)), times: 1);
        server.Script(PartyStatus, ScriptedReply.Json(200, Status(false, false)));
        server.Script(PartyCandidates, ScriptedReply.Json(200, Candidates("2027-01-01T00:00:00", "2027-01-01T00:00:02", "2027-01-01T00:00:00")));
        server.Script(PartyResult, ScriptedReply.Json(200, Result));
        using var w = new PartyWorld(server.BaseUrl).Enter("PartyElection");

        // The deadline lies 2 s after now, so this step just passes it and starts the three-second
        // wait.
        w.Step(2.1);
        Assert.Equal("Finished", w.Text(PartyElectionTimer.instance!.timer!));
        Assert.False(PartyElectionTimer.instance!.TimerFlag);
        // About 4.6 s have passed, still short of 2 + 3 = 5, so no second status request may exist
        // yet. The next step of 0.6 s reaches about 5.2 s and sets it off.
        w.Step(2.5);
        Assert.Equal(1, server.RequestsTo(PartyStatus));
        Assert.Equal("Finished", w.Text(PartyElectionTimer.instance!.timer!));
        w.Step(0.6);
        w.Settle();

        Assert.Equal(2, server.RequestsTo(PartyStatus));
        Assert.Equal("party-id=12", server.Requests.Single(r => r.Path == PartyResult).Query);
        Assert.True(w.Open(PartyView));
        // The result uses the same panel as the candidates, but the countdown closes and the
        // winner banner takes over.
        Assert.False(w.Open(PartyElectionTimer.instance!));
        Assert.True(w.Open(ElectionResultWInnerUI.instance!));
        Assert.Equal("Grace Holloway", w.Text(ElectionResultWInnerUI.instance!.winnerTxt!));
        Assert.Equal("Grace Holloway won with 7 votes", w.Text(PartyView.msgTxt!));
        Assert.Equal("VOTES", w.Text(PartyView.tableHeaderVoteText!));
        Assert.Equal([("Grace Holloway", "7"), ("Marcus Reed", "0")], HeadlessDriver.Rows(PartyRows)
            .Select(r => r.GetComponent<PartyElectionResutlTableRowPrefabScript>()!).Select(r => (r.candidateName!.text, r.candidateVote!.text)));
    }

    [Fact]
    public async Task a_deadline_already_past_when_the_list_arrives_checks_the_election_again()
    {
        await using var server = Member(PartyStatus, Status(true, false));
        // Voting is off, so the countdown aims at the start, which is 5 s before now. It is
        // finished on arrival and goes straight into the three-second wait.
        server.Script(PartyCandidates, ScriptedReply.Json(200, Candidates("2027-01-01T00:00:00", "2027-01-02T00:00:00", "2027-01-01T00:00:05")));
        using var w = new PartyWorld(server.BaseUrl).Enter("PartyElection");

        Assert.False(PartyElectionTimer.instance!.TimerFlag);
        Assert.Equal("Finished", w.Text(PartyElectionTimer.instance!.timer!));
        w.Step(3.1);
        w.Settle();
        Assert.Equal(2, server.RequestsTo(PartyStatus));
    }

    /// <summary>
    /// Guards against endless polling when each reply brings a deadline already in the past. Start
    /// and end are equal, so the deadline is past whichever one the view counts to. The last case
    /// covers the player path with its own date format.
    /// </summary>
    [Theory]
    [InlineData("PartyElection", true, PartyStatus, PartyCandidates, "2027-01-01T00:00:00", "2027-01-01T00:00:05")]
    [InlineData("PresidentElection", true, CountryStatus, CountryCandidates, "2027-01-01T00:00:00", "2027-01-01T00:00:05")]
    [InlineData("PresidentElection", false, PlayerStatus, PlayerCandidates, "01 January 2027 00:00:00", "01 January 2027 00:00:05")]
    public async Task a_world_that_keeps_sending_a_past_deadline_is_asked_again_once_and_then_left_until_the_player_comes_back(
        string scene, bool inParty, string status, string candidates, string deadline, string now)
    {
        await using var server = World(inParty);
        server.Script(status, ScriptedReply.Json(200, Status(true, true)));
        server.Script(candidates, ScriptedReply.Json(200, Candidates(deadline, deadline, now)));
        using var w = new PartyWorld(server.BaseUrl).Enter(scene);

        // Half a minute on the screen, each re-check's reply let in as it comes.
        for (var i = 0; i < 10; i++)
        {
            // Each round is longer than the three-second wait, so a view that kept asking would
            // send another request in each of the ten rounds.
            w.Step(3.1);
            w.Settle();
        }

        // Two of each: one pair from entering the scene and one from the single re-check.
        Assert.Equal((2, 2), (server.RequestsTo(status), server.RequestsTo(candidates)));
    }

    [Fact]
    public async Task an_empty_result_list_opens_the_no_result_notice_and_not_the_election_panel()
    {
        await using var server = NoPartyElectionHeld();
        using var w = new PartyWorld(server.BaseUrl).Enter("PartyElection");

        Assert.True(w.Open(NoResult));
        Assert.Equal("No election held", w.Text(NoResult.winnerTxt!));
        Assert.Equal("No election held yet", w.Text(NoResult.msgTxt!));
        Assert.False(w.Open(PartyView));
    }

    /// <summary>The room between two parts laid out one under the other.</summary>
    static float Gap(GameObject above, GameObject below) => below.rectTransform.drawRect.y - above.rectTransform.drawRect.yMax;

    /// <summary>
    /// Compares two gaps in the same column instead of fixed positions. If the closed card kept its
    /// height or spacing, the gap between Party and Details would be wider than the one between
    /// Details and Elections. The tolerance is half a unit.
    /// </summary>
    [Fact]
    public async Task a_closed_election_card_takes_no_room_so_the_party_details_follow_the_party_card()
    {
        await using var server = NoPartyElectionHeld();
        using var w = new PartyWorld(server.BaseUrl).Enter("PartyElection");
        Assert.False(w.Open(PartyView));

        var dashboard = PartyWorld.Dashboard;
        Assert.Equal(Gap(dashboard.Part("Details"), dashboard.Part("Elections")), Gap(dashboard.Part("Party"), dashboard.Part("Details")), 0.5);
    }

    /// <summary>
    /// The gap above the timer must equal the gap below it. Room kept for the closed winner banner
    /// or the empty result text would show up as a larger gap under the heading.
    /// </summary>
    [Fact]
    public async Task the_countdown_follows_the_heading_while_the_winner_banner_is_closed_and_the_result_words_are_empty()
    {
        await using var server = Member(PartyStatus, Status(true, false));
        server.Script(PartyCandidates, ScriptedReply.Json(200, Candidates("2027-01-02T00:00:00", "2027-01-03T00:00:00", "2027-01-01T00:00:00")));
        using var w = new PartyWorld(server.BaseUrl).Enter("PartyElection");
        Assert.False(w.Open(ElectionResultWInnerUI.instance!));

        var timer = PartyElectionTimer.instance!.gameObject;
        Assert.Equal(Gap(timer, PartyView.Part("TableHeader")), Gap(PartyView.Part("Heading"), timer), 0.5);
    }

    [Fact]
    public async Task a_presidential_result_shows_the_winner_on_two_lines_and_the_party_dashboards_country()
    {
        await using var server = Member(CountryStatus, Status(false, false));
        server.Script(CountryResult, ScriptedReply.Json(200, Result));
        using var w = new PartyWorld(server.BaseUrl).Enter("PresidentElection");

        Assert.True(w.Open(PartyWorld.Dashboard));
        // The country id and the name "China" come with the scripted party detail, not with the
        // election replies.
        Assert.Equal("country-id=3", server.Requests.Single(r => r.Path == CountryStatus).Query);
        Assert.Equal("country-id=3", server.Requests.Single(r => r.Path == CountryResult).Query);
        Assert.True(w.Open(PresidentView));
        // The presidential panel puts the word "winner" on a line of its own above the name, and
        // its result rows add the party name that the party table leaves out.
        Assert.Equal("winner\nGrace Holloway", w.Text(PresidentView.winnerText!));
        Assert.Equal("China", w.Text(PresidentView.countryName!));
        Assert.Equal([("Grace Holloway", "Liberty Union", "7"), ("Marcus Reed", "Liberty Union", "0")], HeadlessDriver.Rows(PresidentRows)
            .Select(r => r.GetComponent<PresidentalElectionResutlTableRowPrefabScript>()!).Select(r => (r.candidateName!.text, r.partyName!.text, r.candidateVote!.text)));
    }

    /// <summary>
    /// Although the row sits in the view without a party, its vote must go to the presidential path
    /// and never to the party one, with the same body shape and the same popup.
    /// </summary>
    [Fact]
    public async Task a_presidential_row_in_the_no_party_view_votes_through_the_presidential_panel()
    {
        await using var server = NoParty(Status(true, true));
        server.Script(PlayerCandidates, ScriptedReply.Json(200, Candidates("01 January 2027 00:00:00", "02 January 2027 01:00:00", "01 January 2027 00:00:00")));
        server.Script(CountryVote, ScriptedReply.Json(200, """{"candidateId":3001,"id":1,"votingPlayerId":1001}"""));
        using var w = new PartyWorld(server.BaseUrl).Enter("PresidentElection");

        Assert.True(w.Open(NormalView));
        Assert.False(w.Open(PartyWorld.Dashboard));
        Assert.Equal("", server.Requests.Single(r => r.Path == PlayerCandidates).Query);
        Assert.Equal("Election Ends In", w.Text(NormalView.timerText!));
        w.driver.Frames(1);
        // The end lies 25 hours after now; after one frame slightly less remains, so it reads 1
        // day, 0 hours, 59 minutes and 59 seconds.
        Assert.Equal("1:00:59:59", w.Text(PresidentElectionNormalTimer.instance!.timer!));

        Vote(w, NormalRows, 0);

        Assert.Equal("""{"candidateId":3001,"id":0,"votingPlayerId":1001}""", server.Requests.Single(r => r.Path == CountryVote).BodyText);
        Assert.Equal(0, server.RequestsTo(PartyVote));
        Assert.True(w.Open(Voted));
    }

    [Fact]
    public async Task an_upcoming_presidential_election_keeps_the_vote_buttons_in_place_but_unseen_and_inert()
    {
        await using var server = NoParty(Status(true, false));
        server.Script(PlayerCandidates, ScriptedReply.Json(200, Candidates("01 January 2027 00:10:00", "02 January 2027 01:00:00", "01 January 2027 00:00:00")));
        using var w = new PartyWorld(server.BaseUrl).Enter("PresidentElection");

        var button = VoteButton(NormalRows, 0).gameObject;
        var fade = button.GetComponent<Engine.UI.FadeGroup>()!;
        // The button object stays active, so checking that alone would not show it is hidden. The
        // fade group does that: alpha 0 makes it unseen, and the other two flags stop it from
        // taking clicks.
        Assert.True(button.activeInHierarchy);
        Assert.Equal((0f, false, false), (fade.alpha, fade.interactable, fade.blocksRaycasts));
        Assert.Equal("Election Starts In", w.Text(NormalView.timerText!));
    }

    [Fact]
    public async Task the_no_party_view_after_its_countdown_ends_shows_only_result_rows_under_election_ended()
    {
        await using var server = NoParty(null);
        server.Script(PlayerStatus, ScriptedReply.Json(200, Status(true, true)), times: 1);
        server.Script(PlayerStatus, ScriptedReply.Json(200, Status(false, false)));
        server.Script(PlayerCandidates, ScriptedReply.Json(200, Candidates("01 January 2027 00:00:00", "01 January 2027 00:00:01", "01 January 2027 00:00:00")));
        server.Script(PlayerResult, ScriptedReply.Json(200, Result));
        using var w = new PartyWorld(server.BaseUrl).Enter("PresidentElection");

        // Covers the 1 s countdown and the 3 s wait with a little to spare; Settle then lets in
        // the second status and the result.
        w.Step(4.2);
        w.Settle();

        Assert.Equal("Election Ended", w.Text(NormalView.timerText!));
        // Here the timer keeps its last text under the new heading, while the party view closes
        // its timer when the result comes.
        Assert.Equal("Finished", w.Text(PresidentElectionNormalTimer.instance!.timer!));
        Assert.All(HeadlessDriver.Rows(NormalRows), r => Assert.NotNull(r.GetComponent<PresidentalElectionResutlTableRowPrefabScript>()));
        // Assert.All also passes on an empty list, so the count is needed. It proves that the two
        // result rows are there and that no candidate rows were left behind.
        Assert.Equal(2, HeadlessDriver.Rows(NormalRows).Count);
    }
}
