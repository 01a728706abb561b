using Engine;
using Game.Core;
using Game.Economy;
using Game.Tests.Support;
using Game.War;
using Sandbox;
using Sandbox.Politics;
using SandboxOrder = Sandbox.Politics.PojoForPlayerToJoin;

namespace Game.Tests.War.BattleOrders;

/// <summary>The battle-order scene against the sandbox world: an order in another state is joined, flown to, and fought.</summary>
public sealed class BattleOrdersSandboxTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly SandboxWorld world;
    readonly RealWorld w;

    public BattleOrdersSandboxTests(SandboxFixture fixture)
    {
        world = fixture.World;
        world.Reset();
        // The USA's order for the battle in California; the sample player stands in Texas.
        world.State.Update<PresidentState>(s => s.BattleOrders =
        [
            new SandboxOrder { battleId = 5, battleOrderId = 900, orderSetCountryName = "USA", battleName = "California, China Vs USA", fightingWithCountryName = "USA", countryName = "USA", stateName = "California", countryId = 1, stateId = 2 },
        ]);
        w = new RealWorld(world.BaseUrl, socketUrl: world.SocketUrl);
    }

    public void Dispose()
    {
        // Leaving the battle closes its feed; the next test's reset would otherwise cut it mid-close.
        w.host.Scenes.Load("Work");
        w.PumpUntil(() => world.Feeds.All.Count == 0);
        w.Dispose();
    }

    [Fact]
    public void an_order_in_another_state_is_joined_then_the_flight_leads_on_to_the_orders_battle()
    {
        w.Load(JoinOngoingBattleForPlayer.SceneName);
        w.PumpUntil(() => w.Shown(JoinOngoingBattleForPlayer.instance.travelBtn) && !w.OverlayOpen);

        w.Click(JoinOngoingBattleForPlayer.instance.travelBtn!);
        w.PumpUntil(() => w.Active == "TravelFormJobMarketScene");
        var travel = TravelFromJobMarketSceneScript.instance;
        w.PumpUntil(() => travel.travelButton!.interactable && !w.OverlayOpen, "the ticket count");
        w.Click(travel.travelButton!);
        w.Step(TravelRoutes.FlightSeconds + 0.1);

        w.PumpUntil(() => w.Active == "RealBattle", "the battle after the flight");
        Assert.Equal(5, SceneSwitchData.Instance.battleId);
        Assert.Contains(900L, world.State.Read<PresidentState, HashSet<long>>(s => s.Joined[RealWorld.PlayerId]));
        Assert.Equal(2, world.State.Read<Sandbox.Players.PlayersState, int>(p => p.Player(RealWorld.PlayerId).StateId));
    }
}
