/*
 * Talks to a running sandbox over HTTP to check its battle-order rules: what the president sees,
 * who may set an order, and what a citizen gets and joins. World starts a sandbox for the test and
 * signs in two tokens, player 1001 as president and player 1002 as citizen. The tests set and read
 * orders through Send, then look into the sandbox's state as well, so a refusal is proved by
 * unchanged state and not only by its status.
 */
using System.Net;
using System.Text.Json;
using Game.Tests.SandboxTests;
using Sandbox;
using Sandbox.Hub;
using Sandbox.Players;
using Sandbox.Politics;

namespace Game.Tests.War;

/// <summary>The sandbox's battle orders on the wire: the president's live battles, who may set an order, and what the citizens then have.</summary>
public sealed class BattleOrdersModuleTests
{
    const string President = "tok-orders-president";
    const string Citizen = "tok-orders-citizen";
    const string LivePath = "mmorpg/president-dashboard/battle-order/get-live-battle?playerId=1001";
    const string SetPath = "mmorpg/president-dashboard/battle-order/set-battle-order";
    const string EventsPath = "mmorpg/president-dashboard/country-treasury/get-all-event-for-player?playerId=";
    const string OrdersPath = "mmorpg/president-dashboard/battle-order/get-battle-order-for-player?playerId=";

    /// <summary>
    /// With president set to false nobody holds the office through ActivePresident, while both
    /// tokens remain signed in.
    /// </summary>
    static async Task<SandboxWorld> World(bool president = true)
    {
        var world = await SandboxWorld.StartAsync(new SandboxOptions());
        world.State.Update<PlayersState>(p =>
        {
            p.SignIn(President, 1001);
            // A citizen of the USA who stands in state 1, away from the battles in Texas and California.
            p.SignIn(Citizen, 1002);
        });
        world.State.Update<HubState>(h => h.ActivePresident = president);
        return world;
    }

    /// <summary>
    /// A call without json sends no body; the tests use that for reading and for joining, and pass
    /// json only to set an order.
    /// </summary>
    static Task<(HttpStatusCode status, JsonElement body)> Send(SandboxWorld world, string token, string path, string? json = null) =>
        Http.Send(world.BaseUrl, token, path, json);

    /// <summary>
    /// The player is fixed to 1001, so this body fits the president's token only. The citizen's
    /// attempt writes its own.
    /// </summary>
    static string Order(long battleId, long side) => $$"""{"battleId":{{battleId}},"friendCountryId":{{side}},"playerId":1001}""";

    /// <summary>
    /// Counts in the sandbox's state, past the wire, so it also sees an order that no reply would
    /// show.
    /// </summary>
    static int Orders(SandboxWorld world) => world.State.Read<PresidentState, int>(s => s.BattleOrders.Count);

    [Fact]
    public async Task the_president_sees_his_countrys_live_battles_with_both_sides_the_allies_and_no_order_yet()
    {
        await using var world = await World();

        var (status, body) = await Send(world, President, LivePath);

        Assert.Equal(HttpStatusCode.OK, status);
        var battles = body.GetProperty("onGoingBattleList").EnumerateArray().ToList();
        // The list is compared in order, which makes battles[1] below the one in Texas.
        Assert.Equal(["California, China Vs USA", "Texas, China Vs USA"], battles.Select(b => b.GetProperty("battleName").GetString()));
        Assert.Equal(["China", "USA"], battles[1].GetProperty("participateCountries").EnumerateArray().Select(c => c.GetProperty("name").GetString()));
        var friends = body.GetProperty("friendCountryList").EnumerateArray().First();
        Assert.Equal("Allies of USA in California, China Vs USA", friends.GetProperty("battle").GetString());
        Assert.NotEmpty(friends.GetProperty("countryList").EnumerateArray());
        // The key is present with a null value until an order is set; GetProperty would throw if
        // it were missing.
        Assert.Equal(JsonValueKind.Null, body.GetProperty("ownBattleOrder").ValueKind);
    }

    [Fact]
    public async Task a_citizen_who_is_not_president_is_refused_an_order_with_403_and_nothing_changes()
    {
        await using var world = await World(president: false);

        // Battle 7 with side 1 is an order the president can set, so the refusal is due to the
        // caller and not to the order.
        var (status, body) = await Send(world, Citizen, SetPath, """{"battleId":7,"friendCountryId":1,"playerId":1002}""");

        Assert.Equal(HttpStatusCode.Forbidden, status);
        Assert.Equal("Only the president in office can do this", body.GetProperty("message").GetString());
        Assert.Equal(0, Orders(world));
        Assert.Empty((await Send(world, Citizen, EventsPath + "1002")).body.GetProperty("battleOrderList").EnumerateArray());
    }

    /// <summary>
    /// Battle 7 accepts side 1 in the other tests, so in the last case only the side is wrong. A
    /// bad order from the president is answered 200 with false, unlike the 403 for a caller without
    /// the office.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(12, 8)]
    [InlineData(7, 2)]
    public async Task an_order_for_no_battle_of_the_country_or_for_no_side_of_it_is_answered_false_and_sets_nothing(long battleId, long side)
    {
        await using var world = await World();

        var (status, body) = await Send(world, President, SetPath, Order(battleId, side));

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.False(body.GetBoolean());
        Assert.Equal(0, Orders(world));
    }

    [Fact]
    public async Task an_order_replaces_the_last_and_reaches_every_citizen_with_travel_as_he_stands_and_the_president_reads_it()
    {
        await using var world = await World();
        // An earlier order for another battle, so that the count of one below means replaced and
        // not merely set.
        await Send(world, President, SetPath, Order(5, 1));

        var (_, set) = await Send(world, President, SetPath, Order(7, 1));

        Assert.True(set.GetBoolean());
        Assert.Equal(1, Orders(world));
        // The president reads the new battle in Texas, so the second order is the one that was
        // kept.
        Assert.Equal("Your citizens are ordered to fight for USA in Texas, China Vs USA.", (await Send(world, President, LivePath)).body.GetProperty("ownBattleOrder").GetString());
        var citizens = (await Send(world, Citizen, EventsPath + "1002")).body.GetProperty("battleOrderList").EnumerateArray().Single();
        // The citizen stands in state 1 and the battle is in state 3, so travel is needed. The
        // flag is worked out for the reader, as the same order gives the president false.
        Assert.Equal((7, "USA", true, "Texas", 3), (citizens.GetProperty("battleId").GetInt64(), citizens.GetProperty("fightingWithCountryName").GetString(),
            citizens.GetProperty("needTravel").GetBoolean(), citizens.GetProperty("stateName").GetString(), citizens.GetProperty("stateId").GetInt32()));
        // The president stands in Texas: no travel for him.
        Assert.False((await Send(world, President, OrdersPath + "1001")).body.EnumerateArray().Single().GetProperty("needTravel").GetBoolean());
    }

    [Fact]
    public async Task joining_acts_for_the_player_of_the_token_only()
    {
        await using var world = await World();
        await Send(world, President, SetPath, Order(7, 1));
        // The sandbox gives the order its id, so the test reads it from the citizen's own list.
        var orderId = (await Send(world, Citizen, OrdersPath + "1002")).body.EnumerateArray().Single().GetProperty("battleOrderId").GetInt64();

        // Token and order are the same in both calls; only the playerId differs, so the 403 can
        // come only from asking on behalf of player 1001.
        var (other, _) = await Send(world, Citizen, $"mmorpg/president-dashboard/battle-order/join-battle-order?playerId=1001&battleOrderId={orderId}");
        var (own, joined) = await Send(world, Citizen, $"mmorpg/president-dashboard/battle-order/join-battle-order?playerId=1002&battleOrderId={orderId}");

        Assert.Equal(HttpStatusCode.Forbidden, other);
        Assert.Equal(HttpStatusCode.OK, own);
        Assert.True(joined.GetBoolean());
        // Just one key in Joined shows that the refused call recorded nothing for player 1001.
        Assert.Equal([1002L], world.State.Read<PresidentState, List<long>>(s => s.Joined.Keys.ToList()));
    }
}
