/*
 * Runs election requests over HTTP against a newly started sandbox that reads its time from a
 * clock the test holds. Send puts a player's token on a request and returns the status with the
 * parsed body, Vote builds the ballot, and moving the clock between requests carries an election
 * from upcoming through voting to none. The default lengths of 40, 60 and 40 s make a cycle of 140
 * s, and the offsets 45, 110 and 140 are chosen against it. The phase-length tests need no server
 * and hand their words straight to ElectionsModule.Switch.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Game.Tests.SandboxTests;
using Sandbox;
using Sandbox.Players;
using Sandbox.Politics;

namespace Game.Tests.Politics.Elections;

/// <summary>The sandbox's elections on the wire, on a clock the test moves: the phases, one vote per player, the result.</summary>
public sealed class ElectionsModuleTests
{
    /// <summary>
    /// Time stands still until a test assigns Now, so slow requests cannot push the sandbox over a
    /// phase boundary.
    /// </summary>
    sealed class MovableClock(DateTimeOffset start) : TimeProvider
    {
        public DateTimeOffset Now = start;
        public override DateTimeOffset GetUtcNow() => Now;
    }

    /// <summary>
    /// Month, day, hour, minute and second all differ, so swapped parts would show in the expected
    /// date texts.
    /// </summary>
    static readonly DateTimeOffset Start = new(2030, 5, 6, 7, 8, 9, TimeSpan.Zero);

    /// <summary>
    /// The reply must hold JSON even when it is a refusal, because Parse throws on an empty body.
    /// Clone detaches the element from its JsonDocument, so it can be returned on its own.
    /// </summary>
    static async Task<(HttpStatusCode status, JsonElement body)> Send(SandboxWorld world, HttpMethod method, string path, string token, string? json = null)
    {
        using var http = Http.Client();
        using var request = new HttpRequestMessage(method, world.BaseUrl + path);
        request.Headers.Add("AUTHORIZATION", token);
        if (json is not null) request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        using var reply = await http.SendAsync(request, Http.Failsafe());
        return (reply.StatusCode, JsonDocument.Parse(await reply.Content.ReadAsStringAsync()).RootElement.Clone());
    }

    /// <summary>
    /// The voter's id travels in the body, apart from the token, which lets a test vote in another
    /// player's name.
    /// </summary>
    static string Vote(long candidate, long voter) => $$"""{"candidateId":{{candidate}},"id":0,"votingPlayerId":{{voter}}}""";

    /// <summary>
    /// Walks one whole cycle: upcoming from 0 to 40 s, voting from 40 to 100 s, none from 100 to
    /// 140 s, then the next election.
    /// </summary>
    [Fact]
    public async Task a_party_election_runs_upcoming_voting_and_none_by_the_clock_with_one_vote_per_player_and_its_result()
    {
        var clock = new MovableClock(Start);
        await using var world = await SandboxWorld.StartAsync(new SandboxOptions { Clock = clock });
        world.State.Update<PlayersState>(p =>
        {
            p.SignIn("tok-grace", 3001);
            p.SignIn("tok-marcus", 3002);
            p.SignIn("tok-nia", 3003);
        });
        const string party = "?party-id=1";

        // An upcoming election already counts as active; just the voting flag tells the two phases
        // apart.
        var upcoming = (await Send(world, HttpMethod.Get, ElectionsModule.PartyStatusPath + party, "tok-marcus")).body;
        Assert.Equal((true, false), (upcoming.GetProperty("hasActiveElection").GetBoolean(), upcoming.GetProperty("voting").GetBoolean()));
        var list = (await Send(world, HttpMethod.Get, ElectionsModule.PartyCandidatesPath + party, "tok-marcus")).body;
        Assert.Equal("06 May 2030 07:08:09", list.GetProperty("votingTime").GetProperty("currentDate").GetString());
        Assert.Equal("06 May 2030 07:08:49", list.GetProperty("votingTime").GetProperty("eleStartTime").GetString());
        Assert.Equal("06 May 2030 07:09:49", list.GetProperty("votingTime").GetProperty("eleEndTime").GetString());
        Assert.Equal(["Grace Holloway"], list.GetProperty("candidates").EnumerateArray().Select(c => c.GetProperty("candidateName").GetString()));
        // A ballot sent before voting opens is refused and leaves the result list empty.
        Assert.Equal(HttpStatusCode.BadRequest, (await Send(world, HttpMethod.Post, ElectionsModule.PartyVotePath, "tok-marcus", Vote(3001, 3002))).status);
        Assert.Equal(0, (await Send(world, HttpMethod.Get, ElectionsModule.PartyResultPath + party, "tok-marcus")).body.GetProperty("resultList").GetArrayLength());

        // 45 s is 5 s into voting, which opened at 40 s.
        clock.Now = Start.AddSeconds(45);
        var voting = (await Send(world, HttpMethod.Get, ElectionsModule.PartyStatusPath + party, "tok-marcus")).body;
        Assert.True(voting.GetProperty("voting").GetBoolean());
        Assert.Equal(HttpStatusCode.OK, (await Send(world, HttpMethod.Post, ElectionsModule.PartyVotePath, "tok-marcus", Vote(3001, 3002))).status);
        // Three refusals follow: a second vote by the same player (400), a ballot whose voter is
        // not the token's player (403), and a vote for 3002, who is not on the candidate list
        // (400).
        Assert.Equal(HttpStatusCode.BadRequest, (await Send(world, HttpMethod.Post, ElectionsModule.PartyVotePath, "tok-marcus", Vote(3001, 3002))).status);
        Assert.Equal(HttpStatusCode.Forbidden, (await Send(world, HttpMethod.Post, ElectionsModule.PartyVotePath, "tok-nia", Vote(3001, 3002))).status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Send(world, HttpMethod.Post, ElectionsModule.PartyVotePath, "tok-nia", Vote(3002, 3003))).status);

        // 110 s is 10 s after voting closed; the one accepted ballot decides the result.
        clock.Now = Start.AddSeconds(110);
        var none = (await Send(world, HttpMethod.Get, ElectionsModule.PartyStatusPath + party, "tok-marcus")).body;
        Assert.Equal((false, false), (none.GetProperty("hasActiveElection").GetBoolean(), none.GetProperty("voting").GetBoolean()));
        var result = (await Send(world, HttpMethod.Get, ElectionsModule.PartyResultPath + party, "tok-marcus")).body;
        Assert.Equal("Grace Holloway", result.GetProperty("winner").GetString());
        Assert.Equal(1, result.GetProperty("resultList")[0].GetProperty("collectedVote").GetInt32());

        // 40 + 60 + 40 = 140 s is the first instant of the next cycle, so an election is active
        // again.
        clock.Now = Start.AddSeconds(140);
        Assert.True((await Send(world, HttpMethod.Get, ElectionsModule.PartyStatusPath + party, "tok-marcus")).body.GetProperty("hasActiveElection").GetBoolean());
    }

    [Fact]
    public async Task a_player_without_a_party_votes_in_his_countrys_presidential_election_once_and_the_dashboard_knows()
    {
        var clock = new MovableClock(Start);
        await using var world = await SandboxWorld.StartAsync(new SandboxOptions { Clock = clock });
        world.State.Update<PlayersState>(p => p.SignIn("tok-player", 1001));
        // Moved after the world started, so the requests below fall 5 s into voting.
        clock.Now = Start.AddSeconds(45);

        var list = (await Send(world, HttpMethod.Get, ElectionsModule.PlayerCandidatesPath, "tok-player")).body;
        var names = list.GetProperty("candidates").EnumerateArray().Select(c => (c.GetProperty("candidateName").GetString(), c.GetProperty("partyName").GetString())).ToList();
        Assert.Contains(("Grace Holloway", "Liberty Union"), names);
        // The dashboard is read before and after the ballot to show that voted follows the
        // player's own vote.
        var before = (await Send(world, HttpMethod.Get, Sandbox.Dashboard.DashboardModule.DashboardPath, "tok-player")).body;
        Assert.Equal((true, false), (before.GetProperty("activeElection").GetBoolean(), before.GetProperty("voted").GetBoolean()));

        Assert.Equal(HttpStatusCode.OK, (await Send(world, HttpMethod.Post, ElectionsModule.CountryVotePath, "tok-player", Vote(3001, 1001))).status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Send(world, HttpMethod.Post, ElectionsModule.CountryVotePath, "tok-player", Vote(3001, 1001))).status);
        Assert.True((await Send(world, HttpMethod.Get, Sandbox.Dashboard.DashboardModule.DashboardPath, "tok-player")).body.GetProperty("voted").GetBoolean());
    }

    /// <summary>
    /// Phases left out of the words keep the lengths already in the state: " voting=1.5 " changes
    /// voting alone and leaves 40 s on either side. Outer spaces are ignored and fractions
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("upcoming=5,voting=10,none=2", 5, 10, 2)]
    [InlineData(" voting=1.5 ", 40, 1.5, 40)]
    public void the_phases_lengths_come_from_their_words(string words, double upcoming, double voting, double none)
    {
        var e = new ElectionsState { Upcoming = ElectionsModule.DefaultUpcoming, Voting = ElectionsModule.DefaultVoting, None = ElectionsModule.DefaultNone };
        ElectionsModule.Switch(e, words);
        Assert.Equal((upcoming, voting, none), (e.Upcoming.TotalSeconds, e.Voting.TotalSeconds, e.None.TotalSeconds));
    }

    /// <summary>
    /// A word without a value, an unknown phase and a negative length each throw instead of being
    /// skipped.
    /// </summary>
    [Theory]
    [InlineData("voting")]
    [InlineData("later=5")]
    [InlineData("none=-1")]
    public void a_typo_in_the_phases_is_refused(string words) =>
        Assert.Throws<InvalidOperationException>(() => ElectionsModule.Switch(new ElectionsState(), words));
}
