using Sandbox.Dashboard;

namespace Sandbox.Politics;

/// <summary>The president's part of the world: the country's president events, the battle orders that stand, and the orders joined.</summary>
public sealed class PresidentState
{
    public List<PlayerDashBoardEventNotificationPojo> Events = new();

    /// <summary>The orders presidents have set, one per country at most, by the setting country's name.</summary>
    public List<PojoForPlayerToJoin> BattleOrders = new();

    /// <summary>The sample's orders, which stand as the world begins only where the hub's switch says so.</summary>
    public List<PojoForPlayerToJoin> SampleBattleOrders = new();

    /// <summary>Battle orders joined, by player: order ids.</summary>
    public Dictionary<long, HashSet<long>> Joined = new();

    /// <summary>The id the next order set gets, above the sample's.</summary>
    public long NextOrderId = 601;
}
