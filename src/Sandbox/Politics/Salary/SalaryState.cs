namespace Sandbox.Politics.Salary;

/// <summary>
/// When each president may next withdraw his salary. Tests change it through <see cref="SandboxState.Update{T}"/>.
/// </summary>
public sealed class SalaryState
{
    public SalarySample Sample = new();

    /// <summary>When each president's next salary is due; a president not named here may withdraw now.</summary>
    public Dictionary<long, DateTimeOffset> NextSalary = new();

    public DateTimeOffset DueAt(long playerId) => NextSalary.GetValueOrDefault(playerId, DateTimeOffset.MinValue);
}
