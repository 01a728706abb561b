namespace Sandbox.Dashboard;

/// <summary>
/// The sample player as the dashboard sees him: the food he may still eat until the next restore, his health, his
/// skins and events, and the share rewards he claimed. Tests may change it while the world runs.
/// </summary>
public sealed class DashboardState
{
    /// <summary>How often the world restores the food counters.</summary>
    public static readonly TimeSpan RestoreEvery = TimeSpan.FromMinutes(20);

    public PlayerDashBoardPojo Player = new();

    /// <summary>Bread and protein shakes still to eat before the next restore.</summary>
    public int BreadLeft;
    public int ProteinShakesLeft;

    /// <summary>The world's time of the next food restore.</summary>
    public DateTime NextRestore;

    public List<SkinPojo> Skins = new();
    public List<PlayerDashBoardEventNotificationPojo> Events = new();
    public Dictionary<long, EventBattleCheckTravelPOJO> TravelChecks = new();

    /// <summary>The sharing players whose link already paid its reward.</summary>
    public HashSet<long> SharesRewarded = new();

    /// <summary>Restores the counters when the restore time has come, and moves it to the next one.</summary>
    public void Roll(DateTime now)
    {
        if (now < NextRestore) return;
        BreadLeft = ProteinShakesLeft = (int)Player.conspLimit;
        while (NextRestore <= now) NextRestore += RestoreEvery;
    }
}
