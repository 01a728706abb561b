namespace Sandbox.Missions;

/// <summary>A package of finished tasks as the claim-reward screen reads it.</summary>
public sealed class ClaimRewardData
{
    public long taskPackage;
    public List<Accounts.PlayerTaskData> taskList = new();
}

/// <summary>One daily mission as the missions screen reads it.</summary>
public sealed class DailyMissionsPojo
{
    public int missionId;
    public string? missionDetail;
    public int reward;
    public int goal;
    public double currentCount;
    public bool rewardClaimed;
    public object? infos;
    public string? missionResetIn;
    public string? currentDateTime;
    public bool completed;
}

public sealed class DailyMilestonesMainPojo
{
    public List<DailyMilestonesPojo> list = new();
}

/// <summary>One milestone at the player's level.</summary>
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

/// <summary>The sample: which tasks make a package and what it pays, the daily missions and the milestones.</summary>
public sealed class MissionsSample
{
    public List<TaskPackageSample> packages = new();
    public List<MissionSample> missions = new();
    public List<MilestoneSample> milestones = new();
}

public sealed class TaskPackageSample
{
    public long taskPackage;
    public List<long> taskIds = new();
    public int keys;
}

public sealed class MissionSample
{
    public int missionId;
    public string missionDetail = "";
    public int reward;
    public int goal;
    public string deed = "";
}

public sealed class MilestoneSample
{
    public int milestoneId;
    public string milestoneName = "";
    public string deed = "";
    public List<MilestoneLevelSample> levels = new();
}

public sealed class MilestoneLevelSample
{
    public int goal;
    public int keys;
}
