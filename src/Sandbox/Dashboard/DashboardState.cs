namespace Sandbox.Dashboard;

/// <summary>
/// The dashboard's part of the world: the skins on offer, the events every player sees and the places of their
/// battles. The player's own figures (food, health, shares) are the players' state.
/// </summary>
public sealed class DashboardState
{
    public List<SkinPojo> Skins = new();
    public List<PlayerDashBoardEventNotificationPojo> Events = new();
    public Dictionary<long, EventBattleCheckTravelPOJO> TravelChecks = new();
}
