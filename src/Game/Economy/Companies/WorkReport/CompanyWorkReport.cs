namespace Game.Economy;

/// <summary>What one employee produced on one day.</summary>
public sealed class CompanyWorkReport
{
    public long playerId { get; set; }
    public string? name { get; set; }

    /// <summary>The day, shown exactly as sent.</summary>
    public string? postedDate { get; set; }

    public double workDone { get; set; }

    /// <summary>The employee's skill then; not shown.</summary>
    public double workSkill { get; set; }
}
