namespace Game.Startup;

/// <summary>The counters and HP after the server's food restore, with the next restore time.</summary>
public sealed class FoodRestoreRefreshPojo
{
    public double hp;
    public int conspLimit;
    public int proteinShakeConsp;
    public int breadConsp;
    public string? foodRestoring;
    public string? currentSystemTime;
}
