using Game.Social;

namespace Game.Economy;

/// <summary>The result of a performed shift, and the two server times of the next one.</summary>
public sealed class WorkResponse
{
    public string? companyName;
    public string? playerName;
    public string? productionName;
    public string? productionType;
    public string? address;
    public double salary;
    public double grossSalary;
    public double netSalary;
    public double incomeTax;
    public double productivity;
    public double businessManBoost;
    public double highSkillBoost;
    public double totProductivity;
    public double newSkill;
    public string? nextWorkTime;
    public string? currentTime;
    public bool associated;
    public bool completed;
    public string? currency;
}

/// <summary>The reply of leaving a job; only its arrival matters.</summary>
public sealed class ResponseAfterLeaveJob
{
    public bool success;
    public List<TaskList>? taskList;
}

/// <summary>The reply of a claimed ad reward; the screens fetch their state again instead of reading it.</summary>
public sealed class ResponseFromWatchAdd
{
    public double timeDecreaseBy;
    public string? newEndDate;
    public string? currentSystemDate;
}
