using Sandbox.Hub;

namespace Sandbox.Politics.Treasury;

/// <summary>
/// Each country's treasury, made from the sample on first use, and the raise-fund campaign each country runs.
/// Tests change it through <see cref="SandboxState.Update{T}"/>.
/// </summary>
public sealed class TreasuryState
{
    public TreasurySample Sample = new();
    public Dictionary<int, CountryTreasury> Countries = new();

    /// <summary>The campaign each country runs, by country id; a country not named here runs none.</summary>
    public Dictionary<int, RaiseFundPOJO> Campaigns = new();

    public long NextEventId = 501;
}
