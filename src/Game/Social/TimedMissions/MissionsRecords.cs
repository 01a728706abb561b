namespace Game.Social;

/// <summary>One daily mission; the reset time and the world's time are read from the first of the list.</summary>
public sealed class DailyMissionsPojo
{
    public int missionId;
    public string? missionDetail;
    public int reward;
    public int goal;
    public double currentCount;
    public bool rewardClaimed;
    public System.Text.Json.JsonElement? infos;
    public string? missionResetIn;
    public string? currentDateTime;
    public bool completed;
}

/// <summary>The milestones of the player, in the world's order.</summary>
public sealed class DailyMilestonesMainPojo
{
    public List<DailyMilestonesPojo>? list;
}

/// <summary>One milestone at the level the player is on.</summary>
public sealed class DailyMilestonesPojo
{
    public int milestoneLevel;
    public int milestoneId;
    public string? milestoneName;
    public int finalGoal;
    public double currentCount;
    public int claimableReward;
    public bool canClaimReward;
    public bool missionCompleted;
    public double rewardKey;
}
