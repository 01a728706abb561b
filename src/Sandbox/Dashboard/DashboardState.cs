namespace Sandbox.Dashboard;

/// <summary>
/// The dashboard's part of the world: the events every player sees and the places of their battles. The player's
/// own figures (food, health, shares) are the players' state, his skins the skin store's.
/// </summary>
public sealed class DashboardState
{
    public List<PlayerDashBoardEventNotificationPojo> Events = new();
    public Dictionary<long, EventBattleCheckTravelPOJO> TravelChecks = new();
}
