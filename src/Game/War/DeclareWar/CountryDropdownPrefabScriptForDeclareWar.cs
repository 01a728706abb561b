using Engine;
using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>The declare screen's country picker: "Select a country", then every country's name in list order.</summary>
public sealed class CountryDropdownPrefabScriptForDeclareWar : Singleton<CountryDropdownPrefabScriptForDeclareWar>
{
    public const string SelectACountry = "Select a country";

    public List<Country> countryList = new();
    public List<string> countryStringListThisClass = new();

    /// <summary>Adds the options after the ones there; the scene fills the dropdown once.</summary>
    public void FillDropDown(List<Country>? countries)
    {
        countryList = countries ?? new();
        countryStringListThisClass.Add(SelectACountry);
        foreach (var country in countryList) countryStringListThisClass.Add(country?.name ?? "");
        Dropdown.AddOptions(countryStringListThisClass);
    }

    Dropdown Dropdown => GetComponent<Dropdown>() ?? throw new InvalidOperationException("the country picker has no dropdown");
}
