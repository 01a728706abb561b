using Sandbox.Politics.Treasury;

namespace Sandbox.Politics.Salary;

/// <summary>The sample figures every president's salary starts from: the percentage, the hours between and the population.</summary>
public sealed class SalarySample
{
    public double salaryPercentage;
    public double salaryHours = 24;
    public int people;
}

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
