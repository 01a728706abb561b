/*
 * Plays nuclear strikes and air defence against a sandbox whose clock stands still until a test
 * moves it. World signs in three players, and the tests launch as China, defend as the USA and use
 * Japan as the country that is not involved. A strike is due 60 seconds after launch; tests of the
 * landing set the clock first and then call LandAsync, which brings down what is due. Results are
 * read back through each side's board, the struck country's pending events and the battle's damage
 * total.
 */
using System.Net;
using System.Text.Json;
using Game.Tests.SandboxTests;
using Sandbox;
using Sandbox.Battles;
using Sandbox.Hub;
using Sandbox.Players;
using Sandbox.Politics.Treasury;
using Sandbox.War;

namespace Game.Tests.War;

/// <summary>The sandbox's nuclear strikes and air defence on the wire, on a clock the test moves.</summary>
public sealed class NuclearModuleTests
{
    const string China = "tok-china-president";
    const string Usa = "tok-usa-president";
    const string Japan = "tok-japan-president";
    /// <summary>
    /// Sixty seconds after this start is 07:09:09, the execution date expected on the board. The
    /// parts all differ, so a swapped hour, minute or second would show in the text.
    /// </summary>
    static readonly DateTimeOffset Start = new(2030, 5, 6, 7, 8, 9, TimeSpan.Zero);

    /// <summary>
    /// Each test starts and owns its own world and must dispose of it. The president flag is a
    /// single switch in the hub's state, so it holds for all three signed-in players at once.
    /// </summary>
    static async Task<(SandboxWorld world, MovableClock clock)> World(bool president = true)
    {
        var clock = new MovableClock(Start);
        var world = await SandboxWorld.StartAsync(new SandboxOptions { Clock = clock, War = new WarSettings { StrikeDelay = TimeSpan.FromSeconds(60) } });
        world.State.Update<PlayersState>(p =>
        {
            p.SignIn(China, 1017);
            p.SignIn(Usa, 1001);
            p.SignIn(Japan, 1077);
        });
        world.State.Update<HubState>(h => h.ActivePresident = president);
        return (world, clock);
    }

    static Task<(HttpStatusCode status, JsonElement body)> Get(SandboxWorld world, string token, string path) =>
        Http.Send(world.BaseUrl, token, path);

    /// <summary>
    /// Both sides read the same route. The caller decides whether a strike appears as executed by
    /// him or against him.
    /// </summary>
    static async Task<JsonElement> Board(SandboxWorld world, string token, long player) =>
        (await Get(world, token, NuclearModule.StrikeDataPath + "?playerId=" + player)).body;

    /// <summary>
    /// Launches as China's player. The default, 103, is the weapon China's own board offers.
    /// </summary>
    static Task<(HttpStatusCode status, JsonElement body)> Strike(SandboxWorld world, long battle, long weapon = 103) =>
        Get(world, China, NuclearModule.ExecutePath + "?playerId=1017&battleId=" + battle + "&nuclearWeaponId=" + weapon);

    /// <summary>
    /// Defends as the USA's player. The modelId parameter takes the id of the strike, and
    /// nuclearWeaponId takes the defence system, where 201 is the one the USA is given.
    /// </summary>
    static Task<(HttpStatusCode status, JsonElement body)> Defend(SandboxWorld world, long strike, long system = 201) =>
        Get(world, Usa, NuclearModule.DeployPath + "?playerId=1001&modelId=" + strike + "&nuclearWeaponId=" + system);

    /// <summary>
    /// Lists the struck states from the pending events of a USA player. A strike is in this list
    /// only while it is on its way: it drops out when it lands and when a defence stops it.
    /// </summary>
    static async Task<List<string?>> Incoming(SandboxWorld world) =>
        (await Get(world, Usa, TreasuryModule.PendingEventsPath + "?playerId=1001")).body.GetProperty("bombList").EnumerateArray()
            .Select(b => b.GetProperty("stateName").GetString()).ToList();

    static IEnumerable<string?> Texts(JsonElement board, string list, string field) =>
        board.GetProperty(list).EnumerateArray().Select(e => e.GetProperty(field).GetString());

    /// <summary>
    /// China is the attacker in the battles struck here, and a landed strike adds its damage to the
    /// first team's total.
    /// </summary>
    static double AttackerTotal(SandboxWorld world, long battle) => world.State.Read<BattlesState, double>(b => b.Battles[battle].FirstTeamTotDamage);

    /// <summary>
    /// No strike has been launched, so the strike 1 named in the last row does not exist. The
    /// expected reply is still the one about the office, which means that rule is checked ahead of
    /// the strike and the weapon.
    /// </summary>
    [Theory]
    [InlineData(NuclearModule.StrikeDataPath + "?playerId=1017")]
    [InlineData(NuclearModule.ExecutePath + "?playerId=1017&battleId=7&nuclearWeaponId=103")]
    [InlineData(NuclearModule.AirDefencePath + "?playerId=1017")]
    [InlineData(NuclearModule.DeployPath + "?playerId=1017&modelId=1&nuclearWeaponId=203")]
    public async Task a_citizen_is_forbidden_and_nothing_is_launched(string path)
    {
        var (world, _) = await World(president: false);
        // A variable from a deconstructed tuple cannot itself be declared with await using, so a
        // second name takes the world and disposes of it when the test ends.
        await using var _w = world;

        var (status, body) = await Get(world, China, path);

        Assert.Equal(HttpStatusCode.Forbidden, status);
        Assert.Equal("Only the president in office can do this", body.GetProperty("message").GetString());
        Assert.Empty(world.State.Read<NuclearState, List<LaunchedStrike>>(n => n.Strikes));
    }

    [Fact]
    public async Task a_country_strikes_the_battles_it_attacks_and_the_strike_shows_on_both_boards_and_in_the_struck_citizens_events()
    {
        var (world, _) = await World();
        await using var _w = world;
        var before = await Board(world, China, 1017);
        Assert.Equal(["California", "Texas"], Texts(before, "stateList", "stateName"));
        Assert.Equal(["USA", "USA"], Texts(before, "stateList", "countryName"));
        Assert.Equal((103, "Nuclear Missile", 5000.0), (before.GetProperty("weaponDetail").GetProperty("id").GetInt64(), before.GetProperty("weaponDetail").GetProperty("name").GetString(), before.GetProperty("weaponDetail").GetProperty("damage").GetDouble()));

        Assert.True((await Strike(world, 7)).body.GetBoolean());

        var china = await Board(world, China, 1017);
        // A struck battle is no longer offered as a target, so only California is left of the two.
        Assert.Equal(["California"], Texts(china, "stateList", "stateName"));
        var launched = china.GetProperty("nuclearBombExecutedByYou").EnumerateArray().Single();
        // The execution date is the launch time plus the delay, 07:08:09 + 60 s = 07:09:09, while
        // systemDate below still gives the unmoved clock.
        Assert.Equal(("Texas", "USA", "2030-05-06 07:09:09"), (launched.GetProperty("stateName").GetString(), launched.GetProperty("stateCountryName").GetString(), launched.GetProperty("executionDate").GetString()));
        Assert.Equal("2030-05-06 07:08:09", china.GetProperty("systemDate").GetString());
        var usa = await Board(world, Usa, 1001);
        var against = usa.GetProperty("nuclearBombExecutedAgainstYouList").EnumerateArray().Single();
        Assert.Equal(("China", "Texas", 7L), (against.GetProperty("initiatedBy").GetString(), against.GetProperty("stateName").GetString(), against.GetProperty("battleId").GetInt64()));
        Assert.Equal(["Texas"], await Incoming(world));
        // Japan has no part in the battle, so an entry here would mean that strikes are listed
        // without regard to the country they hit.
        Assert.Empty(Texts(await Board(world, Japan, 1077), "nuclearBombExecutedAgainstYouList", "stateName"));
    }

    /// <summary>
    /// The first two rows pair China's own weapon with a battle it cannot strike, and the last
    /// pairs a battle it can strike with a weapon it does not have, so each message comes from one
    /// wrong value.
    /// </summary>
    [Theory]
    [InlineData(12, 103, "That battle cannot be struck")] // Russia attacks there, not China
    [InlineData(0, 103, "That battle cannot be struck")]
    [InlineData(7, 101, "Your country has no such weapon")]
    public async Task a_strike_on_a_battle_the_country_does_not_attack_or_with_another_weapon_is_refused(long battle, long weapon, string message)
    {
        var (world, _) = await World();
        await using var _w = world;

        var (status, body) = await Strike(world, battle, weapon);

        Assert.Equal((HttpStatusCode.BadRequest, message), (status, body.GetProperty("message").GetString()));
        Assert.Empty(await Incoming(world));
    }

    [Fact]
    public async Task an_undefended_strike_lands_on_its_battle_at_its_time_and_leaves_the_pending_events()
    {
        var (world, clock) = await World();
        await using var _w = world;
        await Strike(world, 7);
        // The total is taken after the launch, so the checks below measure the landing alone.
        var total = AttackerTotal(world, 7);

        // One second short of the delay nothing may land; at exactly 60 seconds the strike is due.
        clock.Now = Start.AddSeconds(59);
        await NuclearModule.LandAsync(world.State);
        Assert.Equal(total, AttackerTotal(world, 7));
        clock.Now = Start.AddSeconds(60);
        await NuclearModule.LandAsync(world.State);
        // The second call at the same time must find nothing left to land. Were a strike landed
        // twice, the total would rise by 10,000 and not by 5,000.
        await NuclearModule.LandAsync(world.State);

        Assert.Equal(total + 5000, AttackerTotal(world, 7));
        Assert.Empty(await Incoming(world));
        // The board keeps a landed strike as a record, although the pending events have dropped
        // it.
        Assert.Equal(["Texas"], Texts(await Board(world, Usa, 1001), "nuclearBombExecutedAgainstYouList", "stateName"));
    }

    [Fact]
    public async Task a_defence_deployed_in_time_stops_the_strike_and_both_boards_show_it()
    {
        var (world, clock) = await World();
        await using var _w = world;
        await Strike(world, 7);
        // The defender learns the strike's id from the board, where it is called modelId, and
        // sends it back under that name.
        var strike = (await Board(world, Usa, 1001)).GetProperty("nuclearBombExecutedAgainstYouList")[0].GetProperty("modelId").GetInt64();
        var system = (await Get(world, Usa, NuclearModule.AirDefencePath + "?playerId=1001")).body;
        Assert.Equal((201L, "Air Defence Shield"), (system.GetProperty("id").GetInt64(), system.GetProperty("name").GetString()));

        Assert.True((await Defend(world, strike)).body.GetBoolean());
        // A second defence against the same strike is answered with false, not with an error.
        Assert.False((await Defend(world, strike)).body.GetBoolean());

        var usa = await Board(world, Usa, 1001);
        // A stopped strike moves from the lists of executed bombs to those of air defence:
        // adsExecutedByYou for the defender and adsExecutedForYourBomb for the attacker.
        Assert.Empty(usa.GetProperty("nuclearBombExecutedAgainstYouList").EnumerateArray());
        Assert.Equal(["USA"], Texts(usa, "adsExecutedByYou", "countryName"));
        var china = await Board(world, China, 1017);
        Assert.Empty(china.GetProperty("nuclearBombExecutedByYou").EnumerateArray());
        Assert.Equal(["Texas"], Texts(china, "adsExecutedForYourBomb", "stateName"));
        Assert.Equal(["USA"], Texts(china, "adsExecutedForYourBomb", "stateCountryName"));
        Assert.Empty(await Incoming(world));
        var total = AttackerTotal(world, 7);
        // Two minutes is well past the landing time, so an unchanged total shows that the strike
        // was stopped for good and not merely hidden from the boards.
        clock.Now = Start.AddMinutes(2);
        await NuclearModule.LandAsync(world.State);
        Assert.Equal(total, AttackerTotal(world, 7));
    }

    [Fact]
    public async Task a_defence_after_the_strike_has_landed_or_with_another_system_is_refused()
    {
        var (world, clock) = await World();
        await using var _w = world;
        await Strike(world, 7);

        // The strike launched above has id 1 in this fresh world. Both refusals come before the
        // clock moves and leave the strike undefended, so the last attempt can only fail for being
        // late.
        Assert.Equal("Your country has no such weapon", (await Defend(world, 1, system: 203)).body.GetProperty("message").GetString());
        Assert.Equal("No such strike against your country", (await Defend(world, 99)).body.GetProperty("message").GetString());
        // The test does not call LandAsync here. Reaching the landing time is enough to make a
        // defence too late, so the last moment to deploy lies before the 60th second.
        clock.Now = Start.AddSeconds(60);
        var (status, body) = await Defend(world, 1);

        Assert.Equal((HttpStatusCode.BadRequest, "The strike has already landed"), (status, body.GetProperty("message").GetString()));
    }

    [Fact]
    public async Task a_country_without_air_defence_gets_the_system_of_id_0()
    {
        var (world, _) = await World();
        await using var _w = world;

        // A country without a system still gets an object to read, with id 0 standing for none,
        // and not an error or a null.
        var system = (await Get(world, Japan, NuclearModule.AirDefencePath + "?playerId=1077")).body;

        Assert.Equal(0, system.GetProperty("id").GetInt64());
    }
}
