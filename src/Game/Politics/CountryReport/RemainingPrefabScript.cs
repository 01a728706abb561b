using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>The report's country picker: filled from the opening reply, opening on the country marked current.</summary>
public sealed class RemainingPrefabScript : Singleton<RemainingPrefabScript>
{
    public List<CountryLists>? listOfCountries;
    public List<string> listOfCountriesNameInString = new();
    public int position;

    /// <summary>Fills the picker and the report's country; selecting the current one works as a player's choice.</summary>
    public void FillDropDownCountryFromRemaing(List<CountryLists> countries)
    {
        ArgumentNullException.ThrowIfNull(countries);
        listOfCountries = countries;
        var names = new List<string>();
        for (var i = 0; i < countries.Count; i++)
        {
            var country = countries[i] ?? throw new InvalidDataException("an empty country entry");
            names.Add(country.name ?? "");
            if (!country.current) continue;
            // With several current entries the last one wins.
            position = i;
            CountryIdRemainingWorkStaticUtility.instance.countryId = country.id;
        }
        listOfCountriesNameInString.AddRange(names);
        var dropdown = GetComponent<Dropdown>() ?? throw new InvalidOperationException("the picker has no dropdown");
        dropdown.AddOptions(names);
        dropdown.value = position;
    }
}
