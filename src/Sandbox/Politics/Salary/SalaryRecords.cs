namespace Sandbox.Politics.Salary;

/// <summary>The sample figures every country's treasury and salary start from.</summary>
public sealed class SalarySample
{
    public double salaryPercentage;
    public double salaryHours = 24;
    public int people;
    public double gold;
    public double ownCurrency;
    public int goldCurrencyId;
    public string goldName = "Gold";
}

/// <summary>One holding of a country's treasury.</summary>
public sealed class PresidentResources
{
    public int currencyId;
    public string? currencyName;
    public double resource;
    public string? exchangeWith;
    public bool own;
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
