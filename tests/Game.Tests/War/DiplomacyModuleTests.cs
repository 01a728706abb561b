/*
 * Drives a sandbox world over HTTP as two signed-in presidents and checks both the replies and the
 * state behind them. Each test starts its own world through World, so charges and treaties in one
 * test cannot reach another. Requests go through Send, with Views, Propose, Answer and Alliances
 * wrapping the single calls, while Gold and State.Read look at the world's state directly. The
 * treaty tests run in a fixed order: China proposes, the treaty id is read from the USA's pending
 * list, and that id is then used for the answer.
 */
using System.Net;
using System.Text.Json;
using Game.Tests.SandboxTests;
using Sandbox;
using Sandbox.Battles;
using Sandbox.Hub;
using Sandbox.Players;
using Sandbox.Politics.Report;
using Sandbox.War;

namespace Game.Tests.War;

/// <summary>
/// The sandbox's resistance and peace treaties on the wire, between China's president, whose Sichuan the USA holds
/// in the sample, and the USA's: where resistance may start, what it opens, and what a treaty costs each side.
/// </summary>
public sealed class DiplomacyModuleTests
{
    /// <summary>
    /// The tokens are made up here and mean something only once World signs them in. The player ids
    /// must agree with the ids written into the JSON bodies below, 1017 for China and 1001 for the
    /// USA.
    /// </summary>
    const string China = "tok-china-president";
    const string Usa = "tok-usa-president";
    const long ChinaPresident = 1017;
    const long UsaPresident = 1001;
    /// <summary>
    /// Both states count as China's own in the resistance list or its refusals, but only Sichuan is
    /// under another country, which is what separates the accepted case from the refused ones.
    /// </summary>
    const int Sichuan = 13;
    const int Beijing = 10;

    /// <summary>
    /// Both sign-ins happen before any request, because each request identifies its sender by
    /// token. ActivePresident is set on the hub state for the whole world, not per player.
    /// </summary>
    static async Task<SandboxWorld> World()
    {
        var world = await SandboxWorld.StartAsync(new SandboxOptions());
        world.State.Update<PlayersState>(p =>
        {
            p.SignIn(China, ChinaPresident);
            p.SignIn(Usa, UsaPresident);
        });
        world.State.Update<HubState>(h => h.ActivePresident = true);
        return world;
    }

    static Task<(HttpStatusCode status, JsonElement body)> Send(SandboxWorld world, string token, string path, string? json = null) =>
        Http.Send(world.BaseUrl, token, path, json);

    /// <summary>
    /// Reads the treasury under the state's lock, since the server may be handling requests on
    /// other threads. The number is returned after the lock is released, so it is a snapshot to
    /// compare with a later one. Country 3 is China and country 1 the USA.
    /// </summary>
    static double Gold(SandboxWorld world, int country)
    {
        lock (world.State.Sync) return WarMap.Gold(world.State, country).resource;
    }

    /// <summary>
    /// The player id is fixed to China's president, so this body belongs with the China token. The
    /// doubled dollar sign makes only double braces an insertion, which lets the JSON keep its
    /// single ones.
    /// </summary>
    static string Resistance(int stateId) => $$"""{"initiateResistance":true,"playerId":1017,"stateId":{{stateId}}}""";

    static Task<(HttpStatusCode status, JsonElement body)> Views(SandboxWorld world, string token, long player) =>
        Send(world, token, ProposeAlliesModule.ViewsPath + "?playerId=" + player);

    /// <summary>
    /// Sent by China in every test; only the receiving country varies. The treaty id is 0 because
    /// the proposal has none yet, and tests read the real one from the receiver's pending list.
    /// </summary>
    static Task<(HttpStatusCode status, JsonElement body)> Propose(SandboxWorld world, long to) =>
        Send(world, China, ProposeAlliesModule.SendPath, $$"""{"action":null,"countryId":{{to}},"peaceTreatyId":0,"playerId":1017}""");

    /// <summary>
    /// Sent with the USA's token and player id, so it can only stand for the receiving side. A test
    /// that needs China to answer has to build its own request.
    /// </summary>
    static Task<(HttpStatusCode status, JsonElement body)> Answer(SandboxWorld world, string action, long treaty) =>
        Send(world, Usa, ProposeAlliesModule.ExecutePath, $$"""{"action":"{{action}}","countryId":0,"peaceTreatyId":{{treaty}},"playerId":1001}""");

    /// <summary>
    /// Reads the alliances from the report endpoint rather than from the treaty views, so a test
    /// using it shows that an accepted treaty reaches the other module too.
    /// </summary>
    static async Task<List<string?>> Alliances(SandboxWorld world, string token, int country) =>
        (await Send(world, token, ReportModule.AllianceWarPath + "?countryId=" + country)).body.GetProperty("allianceList").EnumerateArray()
            .Select(a => a.GetProperty("allianceWith").GetString()).ToList();

    static List<string?> Names(JsonElement list, string name = "name") => list.EnumerateArray().Select(e => e.GetProperty(name).GetString()).ToList();

    [Fact]
    public async Task the_resistance_list_shows_the_own_country_then_its_occupiers_and_resistance_in_an_occupied_state_opens_a_battle_once_paid()
    {
        await using var world = await World();
        // The list's order matters to the rest of the test: entry 0 must be China for the state
        // lookups below to find Sichuan.
        var list = (await Send(world, China, AttackRegionModule.ResistanceStatusPath + "?playerId=1017")).body;
        Assert.Equal(["China", "USA"], Names(list.GetProperty("detailList"), "countryName"));
        var sichuan = list.GetProperty("detailList")[0].GetProperty("stateStatusList").EnumerateArray().Single(s => s.GetProperty("stateId").GetInt32() == Sichuan);
        Assert.Equal(("t", "t", "USA", 30), (sichuan.GetProperty("own").GetString(), sichuan.GetProperty("initiateResistance").GetString(),
            sichuan.GetProperty("currentCountry").GetString(), sichuan.GetProperty("goldRequired").GetDouble()));
        // Taken just before the attack, so the difference afterwards is the price alone: the 30
        // gold that the list announced as goldRequired.
        var gold = Gold(world, 3);

        Assert.True((await Send(world, China, AttackRegionModule.AttackPath, Resistance(Sichuan))).body.GetBoolean());

        Assert.Equal(gold - 30, Gold(world, 3));
        // SingleOrDefault fails the test if two battles exist for Sichuan, and a missing battle
        // gives null, which the next line turns into a failure.
        var battle = world.State.Read<BattlesState, Battle?>(b => b.Battles.Values.SingleOrDefault(x => x.StateId == Sichuan));
        Assert.Equal(("China", "USA", "Sichuan"), (battle!.Attacker, battle.Defender, battle.State));
        var after = (await Send(world, China, AttackRegionModule.ResistanceStatusPath + "?playerId=1017")).body.GetProperty("detailList")[0].GetProperty("stateStatusList")
            .EnumerateArray().Single(s => s.GetProperty("stateId").GetInt32() == Sichuan);
        // Once the battle is open the same state reports the resistance as started and the flag
        // turns from t to f, so the list no longer offers it.
        Assert.Equal(("InitiateResistance", "f"), (after.GetProperty("status").GetString(), after.GetProperty("initiateResistance").GetString()));
    }

    /// <summary>
    /// The three cases reach three different refusals: China's capital, a state China still holds,
    /// and a state that is not China's to resist in. The messages are compared exactly, spelling
    /// included, so changing a text on the server means changing it here.
    /// </summary>
    [Theory]
    [InlineData(Beijing, "This is your own capital")]
    [InlineData(11, "This state belongs to you")]
    [InlineData(2, "You need top declare war")]
    public async Task resistance_anywhere_else_is_refused_with_the_reason_and_changes_nothing(int stateId, string reason)
    {
        await using var world = await World();
        var gold = Gold(world, 3);
        // Counting all battles, not only those in the chosen state, also catches a refused request
        // that opens a battle somewhere else.
        var battles = world.State.Read<BattlesState, int>(b => b.Battles.Count);

        var (status, body) = await Send(world, China, AttackRegionModule.AttackPath, Resistance(stateId));

        Assert.Equal((HttpStatusCode.BadRequest, reason), (status, body.GetProperty("message").GetString()));
        Assert.Equal(gold, Gold(world, 3));
        Assert.Equal(battles, world.State.Read<BattlesState, int>(b => b.Battles.Count));
    }

    [Fact]
    public async Task a_proposal_charges_the_proposer_waits_for_the_other_president_and_an_accepted_one_charges_him_and_is_an_alliance_of_both_reports()
    {
        await using var world = await World();
        var (chinaGold, usaGold) = (Gold(world, 3), Gold(world, 1));
        Assert.Contains("USA", Names((await Views(world, China, ChinaPresident)).body.GetProperty("possibleCountries")));

        Assert.True((await Propose(world, 1)).body.GetBoolean());
        // A second proposal while the first is pending gets a plain false, not an error. The gold
        // check comes after both calls, so the drop of exactly 200 also shows that the repeat cost
        // nothing.
        Assert.False((await Propose(world, 1)).body.GetBoolean());

        Assert.Equal(chinaGold - 200, Gold(world, 3));
        var chinaViews = (await Views(world, China, ChinaPresident)).body;
        // A country with a treaty pending drops out of the possible ones, which is how the
        // proposer's list reflects the refusal of a second proposal.
        Assert.DoesNotContain("USA", Names(chinaViews.GetProperty("possibleCountries")));
        Assert.EndsWith(": waiting for an answer", chinaViews.GetProperty("peaceTreatyRequestByYouHistory")[0].GetString());
        var usaViews = (await Views(world, Usa, UsaPresident)).body;
        // Single requires exactly one pending entry, so a repeat that had stored a second treaty
        // would fail here.
        var pending = usaViews.GetProperty("pendingCountries").EnumerateArray().Single();
        Assert.Equal((3, "China"), (pending.GetProperty("countryId").GetInt32(), pending.GetProperty("countryName").GetString()));
        Assert.Equal((7, 200), (usaViews.GetProperty("peaceTreatyTime").GetInt32(), usaViews.GetProperty("requiredGold").GetDouble()));

        Assert.True((await Answer(world, "Accept", pending.GetProperty("id").GetInt64())).body.GetBoolean());

        // The receiver pays the same 200 on acceptance only; until then just the proposer has been
        // charged.
        Assert.Equal(usaGold - 200, Gold(world, 1));
        // An alliance has two sides, so each president's report must name the other country.
        Assert.Contains("China", await Alliances(world, Usa, 1));
        Assert.Contains("USA", await Alliances(world, China, 3));
        var answered = (await Views(world, Usa, UsaPresident)).body;
        Assert.Empty(answered.GetProperty("pendingCountries").EnumerateArray());
        Assert.EndsWith(": you accepted it", answered.GetProperty("peaceTreatyRequestToYouHistory")[0].GetString());
        Assert.DoesNotContain("China", Names(answered.GetProperty("possibleCountries")));
    }

    [Fact]
    public async Task a_declined_treaty_charges_nothing_more_makes_no_alliance_and_may_be_proposed_again()
    {
        await using var world = await World();
        await Propose(world, 1);
        // Read after the proposal and before the answer, so the comparison isolates what declining
        // does to the USA's treasury.
        var usaGold = Gold(world, 1);
        var id = (await Views(world, Usa, UsaPresident)).body.GetProperty("pendingCountries")[0].GetProperty("id").GetInt64();

        Assert.True((await Answer(world, "Decline", id)).body.GetBoolean());

        Assert.Equal(usaGold, Gold(world, 1));
        Assert.DoesNotContain("China", await Alliances(world, Usa, 1));
        Assert.EndsWith(": declined", (await Views(world, China, ChinaPresident)).body.GetProperty("peaceTreatyRequestByYouHistory")[0].GetString());
        // A declined treaty is closed: its id can no longer be accepted. The new proposal below is
        // possible because nothing is pending between the two any more.
        Assert.Equal(HttpStatusCode.BadRequest, (await Answer(world, "Accept", id)).status);
        Assert.True((await Propose(world, 1)).body.GetBoolean());
    }

    [Fact]
    public async Task a_treaty_a_treasury_cannot_pay_is_refused_on_either_side_and_changes_nothing()
    {
        await using var world = await World();
        // 199 is one gold short of the 200 price, the largest whole amount that must still be
        // refused.
        lock (world.State.Sync) WarMap.Gold(world.State, 3).resource = 199;

        var (status, body) = await Propose(world, 1);

        Assert.Equal((HttpStatusCode.BadRequest, "The treasury does not have enough gold"), (status, body.GetProperty("message").GetString()));
        Assert.Equal(199, Gold(world, 3));
        Assert.Empty((await Views(world, Usa, UsaPresident)).body.GetProperty("pendingCountries").EnumerateArray());

        // With 500 China can pay and keeps 300, so the second half tests the other treasury: the
        // USA, set to 10, cannot pay its own 200 when it accepts.
        lock (world.State.Sync) WarMap.Gold(world.State, 3).resource = 500;
        await Propose(world, 1);
        lock (world.State.Sync) WarMap.Gold(world.State, 1).resource = 10;
        var id = (await Views(world, Usa, UsaPresident)).body.GetProperty("pendingCountries")[0].GetProperty("id").GetInt64();

        Assert.Equal(HttpStatusCode.BadRequest, (await Answer(world, "Accept", id)).status);
        Assert.Equal(10, Gold(world, 1));
        Assert.DoesNotContain("China", await Alliances(world, Usa, 1));
        // A failed acceptance leaves the treaty pending instead of using it up, so it can still be
        // answered.
        Assert.Single((await Views(world, Usa, UsaPresident)).body.GetProperty("pendingCountries").EnumerateArray());
    }

    [Fact]
    public async Task only_the_country_a_treaty_was_sent_to_may_answer_it()
    {
        await using var world = await World();
        await Propose(world, 1);
        var id = (await Views(world, Usa, UsaPresident)).body.GetProperty("pendingCountries")[0].GetProperty("id").GetInt64();

        // China knows a real treaty id but is its sender. The server answers as if the treaty did
        // not exist, and the pending entry on the USA's side must survive the attempt.
        var (status, body) = await Send(world, China, ProposeAlliesModule.ExecutePath, $$"""{"action":"Accept","countryId":0,"peaceTreatyId":{{id}},"playerId":1017}""");

        Assert.Equal((HttpStatusCode.BadRequest, "Peace treaty not found"), (status, body.GetProperty("message").GetString()));
        Assert.Single((await Views(world, Usa, UsaPresident)).body.GetProperty("pendingCountries").EnumerateArray());
    }
}
