namespace Game.Economy;

/// <summary>
/// The before-work status: whether the player holds a job, where, and the times of his next shift. Times are the
/// server's texts; only the difference of two of them is ever used.
/// </summary>
public sealed class CheckPlayerWorkStatus
{
    public string? companyName;
    public string? playerName;
    public string? productionName;
    public string? productionType;

    /// <summary>"State,Country": the company's place for a player with a job, else his own.</summary>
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
    public long memberId;
    public bool hasToTravel;
    public bool completed;
    public string? travelMsg;
    public long countryId;
    public long stateId;
    public string? currency;
    public int adCount;
    public string? nextAdAvailableIn;
}
