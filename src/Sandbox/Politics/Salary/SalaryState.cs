namespace Sandbox.Politics.Salary;

/// <summary>
/// Each country's treasury and population, made from the sample on first use, and when each president may
/// next withdraw his salary. Tests change it through <see cref="SandboxState.Update{T}"/>.
/// </summary>
public sealed class SalaryState
{
    public SalarySample Sample = new();
    public Dictionary<int, CountryTreasury> Countries = new();

    /// <summary>When each president's next salary is due; a president not named here may withdraw now.</summary>
    public Dictionary<long, DateTimeOffset> NextSalary = new();

    public DateTimeOffset DueAt(long playerId) => NextSalary.GetValueOrDefault(playerId, DateTimeOffset.MinValue);
}

/// <summary>A country's treasury: gold first, then its currencies; and how many people it has.</summary>
public sealed class CountryTreasury
{
    public string Name = "";
    public int People;
    public List<PresidentResources> Treasure = new();
}
