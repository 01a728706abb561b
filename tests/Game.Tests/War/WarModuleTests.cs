/*
 * Checks declaring war and attacking a state by sending requests to a sandbox server started for
 * each test. World builds that server on a movable clock, signs in one player and sets whether a
 * president is in office; Send then carries the player's token on each request. The tests compare
 * the JSON replies with the server's own state, so a reply that claims success without the
 * matching charge, war or battle fails. Time moves only when a test sets the clock, which is how a
 * war passes from preparation to attack and a battle to its end.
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

/// <summary>The sandbox's wars on the wire, on a clock the test moves: who may ask, what a declaration and an attack cost, and the phases.</summary>
public sealed class WarModuleTests
{
    const string Token = "tok-war-president";
    const long President = 1001;
    /// <summary>
    /// Expected timer texts are worked out from this moment: 07:08:09 plus the 60 second wait set
    /// in World gives "07:09:09". Changing either value breaks those assertions.
    /// </summary>
    static readonly DateTimeOffset Start = new(2030, 5, 6, 7, 8, 9, TimeSpan.Zero);

    static async Task<(SandboxWorld world, MovableClock clock)> World(bool president = true)
    {
        var clock = new MovableClock(Start);
        var world = await SandboxWorld.StartAsync(new SandboxOptions { Clock = clock, War = new WarSettings { Wait = TimeSpan.FromSeconds(60) } });
        // Ties the token to player 1001, the same id that the request paths and attack bodies
        // spell out as text, so the three must change together.
        world.State.Update<PlayersState>(p => p.SignIn(Token, President));
        world.State.Update<HubState>(h => h.ActivePresident = president);
        return (world, clock);
    }

    static Task<(HttpStatusCode status, JsonElement body)> Send(SandboxWorld world, string path, string? json = null) =>
        Http.Send(world.BaseUrl, Token, path, json);

    static string Declare(long country) => DeclareWarModule.DeclarePath + "?playerId=1001&countryId=" + country;

    /// <summary>
    /// Country 1 is the president's own side: its treasury pays for the declarations and attacks
    /// below. The lock is needed because the server may be handling a request on another thread.
    /// </summary>
    static double Gold(SandboxWorld world)
    {
        lock (world.State.Sync) return WarMap.Gold(world.State, 1).resource;
    }

    /// <summary>
    /// Single throws when the country is missing or listed twice, so a malformed reply fails here
    /// rather than in a later assertion.
    /// </summary>
    static JsonElement StatesOf(JsonElement reply, string country) =>
        reply.GetProperty("detailList").EnumerateArray().Single(d => d.GetProperty("countryName").GetString() == country).GetProperty("stateStatusList");

    /// <summary>
    /// The player is still signed in with a valid token here, so the 403 and its message come from
    /// the office check and not from a failed sign-in.
    /// </summary>
    [Theory]
    [InlineData(DeclareWarModule.CountryListPath + "?playerId=1001")]
    [InlineData(DeclareWarModule.SelectCountryPath + "?playerId=1001&countryId=2")]
    [InlineData(DeclareWarModule.DeclarePath + "?playerId=1001&countryId=2")]
    [InlineData(AttackRegionModule.CountryListPath + "?playerId=1001")]
    [InlineData(AttackRegionModule.StateStatusPath + "?playerId=1001&declaredCountryId_=0")]
    [InlineData(AttackRegionModule.StateDetailPath + "?playerId=1001&stateId=6")]
    public async Task only_the_president_in_office_is_answered_anyone_else_is_forbidden(string path)
    {
        var (world, _) = await World(president: false);
        await using var _w = world;

        var (status, body) = await Send(world, path);

        Assert.Equal(HttpStatusCode.Forbidden, status);
        Assert.Equal("Only the president in office can do this", body.GetProperty("message").GetString());
    }

    [Fact]
    public async Task two_quick_declarations_charge_the_treasury_once_and_the_war_shows_in_both_lists_and_the_country_report()
    {
        var (world, _) = await World();
        await using var _w = world;
        var before = Gold(world);
        var cost = (await Send(world, DeclareWarModule.SelectCountryPath + "?playerId=1001&countryId=2")).body.GetProperty("requiredGold").GetDouble();

        // Both requests start before either is awaited, so either may win. The replies are
        // therefore sorted before comparison, false ordering before true, and exactly one must be
        // true.
        var replies = await Task.WhenAll(Send(world, Declare(2)), Send(world, Declare(2)));

        Assert.Equal([false, true], replies.Select(r => r.body.GetBoolean()).Order());
        Assert.Equal(400, cost);
        // A double charge would leave the treasury 800 lower instead of 400.
        Assert.Equal(before - 400, Gold(world));
        var list = (await Send(world, DeclareWarModule.CountryListPath + "?playerId=1001")).body;
        var declared = list.GetProperty("declaredCountryList").EnumerateArray().Single();
        Assert.Equal(("Japan", "2030-05-06 07:09:09"), (declared.GetProperty("name").GetString(), declared.GetProperty("timerEndDate").GetString()));
        Assert.DoesNotContain("Japan", list.GetProperty("countryList").EnumerateArray().Select(c => c.GetProperty("name").GetString()));
        var attackList = (await Send(world, AttackRegionModule.CountryListPath + "?playerId=1001")).body;
        // Order matters in this comparison: the newly declared country 2 must come last, after
        // entries 0 and 3, which this test did not declare.
        Assert.Equal([0L, 3, 2], attackList.GetProperty("countryList").EnumerateArray().Select(c => c.GetProperty("id").GetInt64()));
        var report = (await Send(world, ReportModule.AllianceWarPath + "?countryId=-1")).body;
        Assert.Contains(report.GetProperty("warList").EnumerateArray(), w => w.GetProperty("defender").GetString() == "Japan" && w.GetProperty("attacker").GetString() == "USA");
    }

    [Fact]
    public async Task a_declaration_the_treasury_cannot_pay_is_refused_and_changes_nothing()
    {
        var (world, _) = await World();
        await using var _w = world;
        // One less than the price of 400, so this is the closest whole amount that must still be
        // refused.
        lock (world.State.Sync) WarMap.Gold(world.State, 1).resource = 399;
        // Kept as a baseline, so the check holds however many wars the report starts with.
        var wars = world.State.Read<ReportState, int>(r => r.Wars.Count);

        var (status, body) = await Send(world, Declare(2));

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal("The treasury does not have enough gold", body.GetProperty("message").GetString());
        Assert.Equal(399, Gold(world));
        Assert.Equal(wars, world.State.Read<ReportState, int>(r => r.Wars.Count));
        Assert.Empty((await Send(world, DeclareWarModule.CountryListPath + "?playerId=1001")).body.GetProperty("declaredCountryList").EnumerateArray());
    }

    [Fact]
    public async Task a_declared_war_s_states_prepare_then_may_be_attacked_and_an_attack_opens_a_battle_whose_end_ends_the_phase()
    {
        var (world, clock) = await World();
        await using var _w = world;
        await Send(world, Declare(2));
        // Relies on Tokyo being the first state listed for Japan; the attack further down
        // addresses the same state as stateId 6.
        var preparing = StatesOf((await Send(world, AttackRegionModule.StateStatusPath + "?playerId=1001&declaredCountryId_=2")).body, "Japan")[0];
        Assert.Equal(("Tokyo", "WarPreparation", "f", "2030-05-06 07:09:09"),
            (preparing.GetProperty("stateName").GetString(), preparing.GetProperty("status").GetString(), preparing.GetProperty("attack").GetString(), preparing.GetProperty("timerEndDate").GetString()));

        // Just past the 60 second wait, so preparation is over and the attack flag turns from "f"
        // to "t".
        clock.Now = Start.AddSeconds(60.4);
        var ready = StatesOf((await Send(world, AttackRegionModule.StateStatusPath + "?playerId=1001&declaredCountryId_=2")).body, "Japan")[0];
        Assert.Equal(("t", 100), (ready.GetProperty("attack").GetString(), ready.GetProperty("goldRequired").GetDouble()));
        // Read after the declaration has been paid, so the later difference of 100 is the attack's
        // price alone.
        var gold = Gold(world);

        Assert.True((await Send(world, AttackRegionModule.AttackPath, """{"initiateResistance":false,"playerId":1001,"stateId":6}""")).body.GetBoolean());
        // Repeating the attack while the battle runs is answered with false, not an error, and the
        // gold check below shows it costs nothing.
        Assert.False((await Send(world, AttackRegionModule.AttackPath, """{"initiateResistance":false,"playerId":1001,"stateId":6}""")).body.GetBoolean());

        Assert.Equal(gold - 100, Gold(world));
        // SingleOrDefault also guards against a second battle over the state, since it throws on
        // two matches.
        var battle = world.State.Read<BattlesState, Battle?>(b => b.Battles.Values.SingleOrDefault(x => x.StateId == 6));
        Assert.Equal(("USA", "Japan", "Tokyo"), (battle!.Attacker, battle.Defender, battle.State));
        var fought = StatesOf((await Send(world, AttackRegionModule.StateStatusPath + "?playerId=1001&declaredCountryId_=2")).body, "Japan")[0];
        Assert.Equal(("In_war", "f"), (fought.GetProperty("status").GetString(), fought.GetProperty("attack").GetString()));
        Assert.Equal("Tokyo is in war with USA.", (await Send(world, AttackRegionModule.StateDetailPath + "?playerId=1001&stateId=6")).body.GetProperty("message").GetString());

        // Counted from Start, not from the attack at 60.4 seconds, so the battle has had 3 h 58
        // min 59.6 s to end.
        clock.Now = Start.AddHours(4);
        var after = StatesOf((await Send(world, AttackRegionModule.StateStatusPath + "?playerId=1001&declaredCountryId_=2")).body, "Japan")[0];
        Assert.Equal("t", after.GetProperty("attack").GetString());
        Assert.False(world.State.Read<BattlesState, bool>(b => b.Battles.ContainsKey(battle.Id)));
    }
}
