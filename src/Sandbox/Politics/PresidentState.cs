using Sandbox.Dashboard;

namespace Sandbox.Politics;

/// <summary>The president's part of the world: the country's president events and battle orders, and the orders joined.</summary>
public sealed class PresidentState
{
    public List<PlayerDashBoardEventNotificationPojo> Events = new();
    public List<PojoForPlayerToJoin> BattleOrders = new();

    /// <summary>Battle orders joined, by player: order ids.</summary>
    public Dictionary<long, HashSet<long>> Joined = new();
}
