using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>The dropdown of the countries a treaty may be proposed to.</summary>
public sealed class PeaceTreatyPossibleCountriesDropdown : Singleton<PeaceTreatyPossibleCountriesDropdown>
{
    public Dropdown? peaceTreatyPossibleCountriesDropdown;

    protected override void Start() => peaceTreatyPossibleCountriesDropdown = GetComponent<Dropdown>();

    /// <summary>Replaces the options with the countries' names in list order, the first one chosen.</summary>
    public void GetCountryListData(List<PossibleCountry> countries)
    {
        ArgumentNullException.ThrowIfNull(countries);
        FillNames(peaceTreatyPossibleCountriesDropdown ?? GetComponent<Dropdown>(), countries.Select(c => c?.name));
    }
}
