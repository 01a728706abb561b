/*
 * Sends party and election requests straight to the sandbox and checks the status, the message and
 * the membership left behind. The constructor resets the shared world and signs in three party
 * members, after which Send carries a token and Join or Found supplies the body. Tokens and player
 * ids are passed separately, so a test can pair one player's token with another's id and see the
 * request refused. Where a refusal must change nothing, the test reads the sandbox's state
 * directly afterwards.
 */
using System.Net;
using System.Text;
using Game.Tests.SandboxTests;
using Game.Tests.Support;
using Sandbox.Players;
using Sandbox.Politics;

namespace Game.Tests.Politics.Party;

/// <summary>The sandbox's party endpoints on the wire: whose membership a token speaks for, and what the world refuses.</summary>
public sealed class PartiesModuleTests : IClassFixture<SandboxFixture>
{
    readonly SandboxFixture sandbox;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this reset also runs between
    /// the rows of a theory. The default token "tok" is not signed in here, though the tests use it
    /// as player 1001, who has no party.
    /// </summary>
    public PartiesModuleTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        sandbox.World.Reset();
        sandbox.SignIn("tok-grace", 3001);
        sandbox.SignIn("tok-marcus", 3002);
        sandbox.SignIn("tok-yumi", 3007);
    }

    /// <summary>
    /// A null token leaves the header out altogether, which is how a caller who is not signed in is
    /// tested. The body is returned as plain text, because some endpoints answer with a bare true
    /// or false.
    /// </summary>
    async Task<(HttpStatusCode status, string body)> Send(HttpMethod method, string path, string? token = "tok", string? json = null)
    {
        using var http = Http.Client();
        using var request = new HttpRequestMessage(method, sandbox.World.BaseUrl + path);
        if (token is not null) request.Headers.Add("AUTHORIZATION", token);
        if (json is not null) request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        using var reply = await http.SendAsync(request, Http.Failsafe());
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// The player id is a claim made by the body; the world compares it with the token's player.
    /// </summary>
    static string Join(long partyId, long playerId) =>
        $$"""{"id":0,"leader":false,"partyId":{{partyId}},"partyName":null,"playerId":{{playerId}},"playerName":null}""";

    static string Found(string name, long owner) =>
        $$"""{"description":"","id":0,"image":null,"name":"{{name}}","ownerPlayerId":{{owner}},"imageUri":null}""";

    /// <summary>
    /// Four separate refusals: a party of another country, a player who already has a party, a join
    /// in the name of 1002, and a party that does not exist. Player 1001 must still be without a
    /// party after each.
    /// </summary>
    [Theory]
    [InlineData("tok", 3, 1001, HttpStatusCode.BadRequest, "You can only join a party of your country")]
    [InlineData("tok-marcus", 2, 3002, HttpStatusCode.BadRequest, PartiesModule.AlreadyMember)]
    [InlineData("tok", 1, 1002, HttpStatusCode.Forbidden, Caller.NotYou)]
    [InlineData("tok", 77, 1001, HttpStatusCode.NotFound, "Party not found")]
    public async Task a_join_the_world_refuses(string token, long partyId, long playerId, HttpStatusCode status, string message)
    {
        var (got, body) = await Send(HttpMethod.Post, PartiesModule.JoinPath, token, Join(partyId, playerId));

        Assert.Equal(status, got);
        Assert.Contains(message, body, StringComparison.Ordinal);
        Assert.Null(sandbox.Read(1001, p => p.Party));
    }

    /// <summary>
    /// A founder who has a party, a blank name and a name taken in the same country are refused.
    /// The party count staying at 5 shows that nothing was founded.
    /// </summary>
    [Theory]
    [InlineData("tok-grace", "New Dawn", 3001, PartiesModule.AlreadyMember)]
    [InlineData("tok", "  ", 1001, "Enter a party name")]
    [InlineData("tok", "Green Frontier", 1001, "A party of that name already exists in your country")]
    public async Task a_founding_the_world_refuses_costs_nothing(string token, string name, long owner, string message)
    {
        var (got, body) = await Send(HttpMethod.Post, PartiesModule.CreatePath, token, Found(name, owner));

        Assert.Equal(HttpStatusCode.BadRequest, got);
        Assert.Contains(message, body, StringComparison.Ordinal);
        Assert.Equal(5, sandbox.World.State.Read<PartiesState, int>(s => s.Parties.Count));
    }

    [Fact]
    public async Task a_founder_without_the_gold_is_refused()
    {
        // Half a Gold short of the price of 10, so a check that rounded up would let it pass. The
        // balance must still be 9.5 after the refusal.
        sandbox.Change(1001, p => p.Gold = 9.5);

        var (got, body) = await Send(HttpMethod.Post, PartiesModule.CreatePath, "tok", Found("Dock Union", 1001));

        Assert.Equal(HttpStatusCode.BadRequest, got);
        Assert.Contains("You need 10 Gold to found a party", body, StringComparison.Ordinal);
        Assert.Equal(9.5, sandbox.Read(1001, p => p.Gold));
    }

    /// <summary>
    /// Player 3007 is of another country than the existing party of that name. The first attempt
    /// fails for her current membership and not for the name; with the membership cleared, the
    /// identical request succeeds.
    /// </summary>
    [Fact]
    public async Task a_party_of_the_same_name_may_stand_in_another_country()
    {
        var (got, _) = await Send(HttpMethod.Post, PartiesModule.CreatePath, "tok-yumi", Found("Liberty Union", 3007));
        Assert.Equal(HttpStatusCode.BadRequest, got); // Yumi leads a party already

        sandbox.Change(3007, p => p.Party = null);
        (got, _) = await Send(HttpMethod.Post, PartiesModule.CreatePath, "tok-yumi", Found("Liberty Union", 3007));
        Assert.Equal(HttpStatusCode.OK, got);
        Assert.Equal("true", (await Send(HttpMethod.Get, PartiesModule.AffiliationPath + "?player-id=3007", "tok-yumi")).body);
    }

    /// <summary>
    /// Three answers to the same question: 403 when "tok" asks about 3001, 401 without a token, and
    /// "false" when the caller asks about himself.
    /// </summary>
    [Fact]
    public async Task membership_is_asked_only_for_the_caller_and_a_member_id_only_by_its_owner()
    {
        Assert.Equal(HttpStatusCode.Forbidden, (await Send(HttpMethod.Get, PartiesModule.AffiliationPath + "?player-id=3001")).status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await Send(HttpMethod.Get, PartiesModule.AffiliationPath + "?player-id=1001", token: null)).status);
        Assert.Equal("false", (await Send(HttpMethod.Get, PartiesModule.AffiliationPath + "?player-id=1001")).body);

        // Member ids are a numbering of their own, separate from player ids, so the id is read
        // from the state before another player tries to use it.
        var grace = sandbox.Read(3001, p => p.Party!.MemberId);
        Assert.Equal(HttpStatusCode.Forbidden, (await Send(HttpMethod.Get, PartiesModule.LeavePath + "?member-id=" + grace, "tok-marcus")).status);
        Assert.NotNull(sandbox.Read(3001, p => p.Party));
    }

    [Fact]
    public async Task the_leader_is_asked_before_leaving_and_his_leadership_passes_to_the_longest_member()
    {
        // Both member ids are read before anyone leaves, since 3001's membership is null
        // afterwards.
        var grace = sandbox.Read(3001, p => p.Party!.MemberId);
        var marcus = sandbox.Read(3002, p => p.Party!.MemberId);
        // "true" means the client has to ask for confirmation first: an ordinary member gets
        // "false", the leader "true". Asking does not end the membership; the separate leave
        // request does.
        Assert.Equal("false", (await Send(HttpMethod.Get, PartiesModule.BeforeLeavePath + "?member-id=" + marcus, "tok-marcus")).body);
        Assert.Equal("true", (await Send(HttpMethod.Get, PartiesModule.BeforeLeavePath + "?member-id=" + grace, "tok-grace")).body);

        Assert.Equal("true", (await Send(HttpMethod.Get, PartiesModule.LeavePath + "?member-id=" + grace, "tok-grace")).body);

        Assert.Null(sandbox.Read(3001, p => p.Party));
        // The new leader is read through 3002, who stays in the party. The leadership did not pass
        // to him but to a third member.
        var (_, detail) = await Send(HttpMethod.Get, PartiesModule.DetailPath + "?player-id=3002", "tok-marcus");
        Assert.Contains("\"leaderName\":\"Maria Lopez\"", detail, StringComparison.Ordinal);
        Assert.Contains("\"noOfMembers\":3", (await Send(HttpMethod.Get, PartiesModule.CountryPartiesPath + "?player-id=1001")).body, StringComparison.Ordinal);
    }

    [Fact]
    public async Task a_member_hears_of_his_party_and_country_elections_in_his_event_feed_and_a_player_without_a_party_does_not()
    {
        // The path starts without a slash, like the module constants, because Send appends it
        // directly to the base URL.
        var (_, member) = await Send(HttpMethod.Get, "mmorpg/common/event-notification/get-player-event?playerId=3002", "tok-marcus");
        var (_, none) = await Send(HttpMethod.Get, "mmorpg/common/event-notification/get-player-event?playerId=1001");

        Assert.Contains("\"header\":\"Political Leader Election\",\"description\":\"Liberty Union elects its leader.", member, StringComparison.Ordinal);
        Assert.Contains("\"header\":\"Presidential Election\",\"description\":\"USA elects its president.", member, StringComparison.Ordinal);
        Assert.DoesNotContain("Political Leader Election", none, StringComparison.Ordinal);
    }

    /// <summary>
    /// Standing for president takes a party leader, so both a plain member and a player without a
    /// party are refused. Standing for party leader takes a member of that very party who does not
    /// lead it yet.
    /// </summary>
    [Theory]
    [InlineData("tok-marcus", ElectionsModule.ApplyForPresidentPath, """{"id":0,"playerId":3002}""", "Only a party leader may stand for president")]
    [InlineData("tok", ElectionsModule.ApplyForPresidentPath, """{"id":0,"playerId":1001}""", "Only a party leader may stand for president")]
    [InlineData("tok-grace", ElectionsModule.ApplyForLeaderPath, """{"id":0,"partyId":1,"playerId":3001}""", "You lead this party already")]
    [InlineData("tok-marcus", ElectionsModule.ApplyForLeaderPath, """{"id":0,"partyId":2,"playerId":3002}""", "You are not a member of this party")]
    public async Task an_application_the_world_refuses(string token, string path, string json, string message)
    {
        var (got, body) = await Send(HttpMethod.Post, path, token, json);

        Assert.Equal(HttpStatusCode.BadRequest, got);
        Assert.Contains(message, body, StringComparison.Ordinal);
    }

    /// <summary>
    /// The same body is sent twice; the second is refused because the first application is on
    /// record, not because of the player's position.
    /// </summary>
    [Fact]
    public async Task a_leader_stands_for_president_once()
    {
        Assert.Equal(HttpStatusCode.OK, (await Send(HttpMethod.Post, ElectionsModule.ApplyForPresidentPath, "tok-grace", """{"id":0,"playerId":3001}""")).status);
        var (again, body) = await Send(HttpMethod.Post, ElectionsModule.ApplyForPresidentPath, "tok-grace", """{"id":0,"playerId":3001}""");

        Assert.Equal(HttpStatusCode.BadRequest, again);
        Assert.Contains("You have applied already", body, StringComparison.Ordinal);
    }
}
