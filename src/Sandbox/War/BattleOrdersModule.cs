using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Battles;
using Sandbox.Pickers;
using Sandbox.Players;
using Sandbox.Politics;
using Sandbox.Politics.Report;

namespace Sandbox.War;

/// <summary>
/// Battle orders: the president in office lists his country's live battles with the allies that may fight beside
/// it, and orders his citizens to fight for one side of one of them, which replaces his country's order before;
/// every citizen of the country then has the order, with travel needed unless he stands in the battle's state, and
/// joins it for himself.
/// </summary>
public sealed class BattleOrdersModule : ISandboxModule
{
    public const string LiveBattlesPath = "mmorpg/president-dashboard/battle-order/get-live-battle";
    public const string SetOrderPath = "mmorpg/president-dashboard/battle-order/set-battle-order";
    public const string OrdersPath = "mmorpg/president-dashboard/battle-order/get-battle-order-for-player";
    public const string JoinPath = "mmorpg/president-dashboard/battle-order/join-battle-order";

    public const string NoOrder = "Battle order not found";

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(LiveBattlesPath, (HttpRequest request) => WarMap.ForPresident(request, state, president =>
            SandboxJson.Reply(LiveBattles(state, president.CitizenshipId))));

        // An order for a battle the country does not fight, or for a country that is no side of it, is answered false.
        app.MapPost(SetOrderPath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<SetBattleOrderPost>(request).ConfigureAwait(false);
            return WarMap.ForPresident(request, state, president =>
                sent is null ? SandboxJson.Refuse("Send an order") : Caller.Foreign(president, sent.playerId) ?? SandboxJson.Reply(SetOrder(state, president, sent)));
        });

        app.MapGet(OrdersPath, (HttpRequest request) => Caller.Answer(request, state, p =>
            SandboxJson.Reply(For(state, p)), ["playerId"], required: true));

        app.MapGet(JoinPath, (HttpRequest request) => Caller.Answer(request, state, p =>
        {
            var orders = state.Get<PresidentState>();
            if (!long.TryParse(request.Query["battleOrderId"], NumberStyles.None, CultureInfo.InvariantCulture, out var orderId) || For(state, p).All(o => o.battleOrderId != orderId))
                return SandboxJson.Refuse(NoOrder, StatusCodes.Status404NotFound);
            if (!orders.Joined.TryGetValue(p.Id, out var joined)) orders.Joined[p.Id] = joined = new HashSet<long>();
            joined.Add(orderId);
            return SandboxJson.Reply(true);
        }, ["playerId"], required: true));
    }

    /// <summary>The standing orders of the player's country, each with the travel he needs from where he stands. Hold the state's lock.</summary>
    public static List<PojoForPlayerToJoin> For(SandboxState state, PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(player);
        var country = WarMap.NameOf(state, player.CitizenshipId);
        return state.Get<PresidentState>().BattleOrders.Where(o => o.orderSetCountryName == country).Select(o => ForCaller(o, player)).ToList();
    }

    /// <summary>The battle's name as lists show it: its state, then the attacker against the defender.</summary>
    public static string NameOf(Battle battle)
    {
        ArgumentNullException.ThrowIfNull(battle);
        return $"{battle.State}, {battle.Attacker} Vs {battle.Defender}";
    }

    static OngoingRealBattleMain LiveBattles(SandboxState state, int own)
    {
        var battles = WarMap.LiveBattles(state, own);
        var ownName = WarMap.NameOf(state, own);
        var allies = Allies(state, own);
        var order = state.Get<PresidentState>().BattleOrders.FirstOrDefault(o => o.orderSetCountryName == ownName);
        return new OngoingRealBattleMain
        {
            onGoingBattleList = battles.Select(b => new BattleList
            {
                battleId = b.Id,
                battleName = NameOf(b),
                participateCountries =
                [
                    new ParticipateCountry { id = b.AttackerCountryId, name = b.Attacker },
                    new ParticipateCountry { id = b.DefenderCountryId, name = b.Defender },
                ],
            }).ToList(),
            friendCountryList = battles.Select(b => new FriendCountryList
            {
                countryName = ownName,
                stateName = b.State,
                battle = $"Allies of {ownName} in {NameOf(b)}",
                countryList = allies.Select(a => new FriendCountryName { name = a }).ToList(),
            }).ToList(),
            ownBattleOrder = order is null ? null : $"Your citizens are ordered to fight for {order.fightingWithCountryName} in {order.battleName}.",
        };
    }

    static List<string> Allies(SandboxState state, int country) =>
        state.Get<ReportState>().Sample.alliances
            .Where(a => a.first == country || a.second == country)
            .Select(a => WarMap.NameOf(state, a.first == country ? a.second : a.first))
            .ToList();

    static bool SetOrder(SandboxState state, PlayerState president, SetBattleOrderPost sent)
    {
        var own = president.CitizenshipId;
        if (WarMap.LiveBattles(state, own).FirstOrDefault(b => b.Id == sent.battleId) is not { } battle) return false;
        if (sent.friendCountryId != battle.AttackerCountryId && sent.friendCountryId != battle.DefenderCountryId) return false;
        var where = state.Get<PickersState>().Countries.FirstOrDefault(c => c.states.Any(s => s.id == battle.StateId));
        var orders = state.Get<PresidentState>();
        var country = WarMap.NameOf(state, own);
        orders.BattleOrders.RemoveAll(o => o.orderSetCountryName == country);
        orders.BattleOrders.Add(new PojoForPlayerToJoin
        {
            battleId = battle.Id,
            battleOrderId = orders.NextOrderId++,
            orderSetCountryName = country,
            battleName = NameOf(battle),
            fightingWithCountryName = WarMap.NameOf(state, sent.friendCountryId),
            countryName = where?.name ?? "",
            stateName = battle.State,
            countryId = where?.id ?? 0,
            stateId = (int)battle.StateId,
        });
        return true;
    }

    /// <summary>Travel is needed unless the caller stands in the order's state already.</summary>
    static PojoForPlayerToJoin ForCaller(PojoForPlayerToJoin o, PlayerState p) => new()
    {
        battleId = o.battleId, battleOrderId = o.battleOrderId, orderSetCountryName = o.orderSetCountryName, battleName = o.battleName,
        fightingWithCountryName = o.fightingWithCountryName, needTravel = p.StateId != o.stateId, countryName = o.countryName,
        stateName = o.stateName, countryId = o.countryId, stateId = o.stateId,
    };
}
