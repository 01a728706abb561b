namespace Game.Politics;

/// <summary>The salary screen's reply: the treasury, the population, the salary percentage and when the next salary is due.</summary>
public sealed class PresidentCurrencyTreasury
{
    public List<PresidentResources> treasure = new();
    public int people;
    public double salaryPercentage;
    public bool isAvailable;
    public string? nextSalaryAvailableDate;
    public string? systemCurrentDate;
    public string? countryName;
}
