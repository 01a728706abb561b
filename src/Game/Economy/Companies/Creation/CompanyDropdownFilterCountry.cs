using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// The country dropdown of the creation panel: the player's country comes preselected; picking another fetches
/// its non-capital states for the state dropdown.
/// </summary>
public sealed class CompanyDropdownFilterCountry : Singleton<CompanyDropdownFilterCountry>
{
    // Set in the scene.
    public Dropdown? dropdown;

    public List<CountryForOverAllMarket> countries = new();
    public int position;

    bool _listening;

    /// <summary>Fills and preselects without fetching; the pick handler is attached once, however often the panel opens.</summary>
    public void Fill(List<CountryForOverAllMarket> entries)
    {
        countries = entries.ToList();
        FillNames(dropdown, countries.Select(c => c.name));
        position = Math.Max(0, countries.FindLastIndex(c => c.current));
        dropdown!.SetValueWithoutNotify(position);
        if (countries.Count > 0) CompanyCreationDropdownManager.instance.countryId = countries[position].id;
        if (_listening) return;
        dropdown.onValueChanged.AddListener(OnClick);
        _listening = true;
    }

    /// <summary>The player picked entry <paramref name="index"/>: its states are fetched, one request a pick.</summary>
    public void OnClick(int index) => Guard(() =>
    {
        if (index < 0 || index >= countries.Count) return;
        var country = countries[index];
        CompanyCreationDropdownManager.instance.countryId = country.id;
        var url = UrlBuilder.Append(Urls.urlForStatesCompanyCreation, country.id);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<State>>(url,
            states => CompanyDropownFilterState.instance.ShowCountryStates(states ?? [])));
    });
}
