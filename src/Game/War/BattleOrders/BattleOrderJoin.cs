using Engine;
using Engine.UI;
using Game.Core;
using Game.Economy;

namespace Game.War;

/// <summary>
/// What every place that offers a battle order does alike: it keeps the first order of a list, joins it on the
/// server with the pressed button greyed until the reply, and then enters the battle, or flies to its state first.
/// </summary>
public static class BattleOrderJoin
{
    public const string NotJoined = "You could not join this battle order.";

    /// <summary>The first order of the list, or none: an empty list keeps nothing and opens nothing.</summary>
    public static PojoForPlayerToJoin? First(IReadOnlyList<PojoForPlayerToJoin?>? orders) => orders is { Count: > 0 } ? orders[0] : null;

    /// <summary>The order as its place keeps it; the destination only where it needs travel.</summary>
    public static RememberedBattleOrder Remember(PojoForPlayerToJoin order)
    {
        ArgumentNullException.ThrowIfNull(order);
        var kept = new RememberedBattleOrder { battleOrderId = order.battleOrderId, selectedBattleId = order.battleId };
        if (!order.needTravel) return kept;
        kept.selectedCountryId = order.countryId;
        kept.selectedCountryName = order.countryName;
        kept.selectedStateId = order.stateId;
        kept.selectedStateName = order.stateName;
        return kept;
    }

    /// <summary>
    /// Joins the order for the player, the button greyed while the request is out so a second tap joins nothing
    /// twice; true goes on, false stays and says so.
    /// </summary>
    public static void Join(Behaviour owner, Button? button, long playerId, RememberedBattleOrder? order, Action<RememberedBattleOrder> then) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(owner);
        var kept = order ?? throw new InvalidOperationException("no battle order in hand");
        var url = UrlBuilder.Query(UrlBuilder.Query(Urls.urlForJoinBattleForPlayerFromPresidentDashBoard, "playerId", playerId), "battleOrderId", kept.battleOrderId);
        owner.StartRoutine(Locking(button, Rest.GetWebRequestWithTokenWithErrorHandling<bool>(url, joined => Guard(() =>
        {
            if (joined) then(kept);
            else SayWhy(NotJoined);
        }))));
    });

    /// <summary>Into the order's battle, from this scene.</summary>
    public static void GoToBattle(RememberedBattleOrder order)
    {
        ArgumentNullException.ThrowIfNull(order);
        BattleRoads.ToBattle(order.selectedBattleId);
    }

    /// <summary>To the travel screen for the order's state; the flight then ends in its battle.</summary>
    public static void GoToTravel(RememberedBattleOrder order)
    {
        ArgumentNullException.ThrowIfNull(order);
        BattleRoads.ToTravel(order.selectedBattleId, order.selectedCountryId, order.selectedStateId, order.selectedCountryName, order.selectedStateName);
    }
}
