using Sandbox.Politics.Treasury;

namespace Sandbox.Politics.Report;

/// <summary>The treasury rows the report sends are the salary part's holdings.</summary>
internal static class TreasuryRows
{
    internal static List<PresidentResources> Of(CountryTreasury treasury) => treasury.Treasure.Select(TreasuryModule.Copy).ToList();
}
