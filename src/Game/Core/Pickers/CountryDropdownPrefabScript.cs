using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>The dropdown on its own object, filled from a list of countries and able to preselect one by id.</summary>
public sealed class CountryDropdownPrefabScript : Singleton<CountryDropdownPrefabScript>
{
    public List<Country> countryList = new();
    public List<string> countryStringListThisClass = new();
    public int dropdownIndex;

    /// <summary>One option per country, in order; the selection is left to the dropdown.</summary>
    public void FillDropDown(List<Country>? countries)
    {
        var dropdown = Dropdown;
        dropdown.ClearOptions();
        countryStringListThisClass.Clear();
        countryList = countries ?? new();
        foreach (var country in countryList) countryStringListThisClass.Add(country?.name ?? "");
        dropdown.AddOptions(countryStringListThisClass);
    }

    /// <summary>Fills, selects the last country with that id (the first entry when none has it) and returns its index.</summary>
    public int RefillDropDown(List<Country>? countries, int countryId)
    {
        FillDropDown(countries);
        dropdownIndex = 0;
        for (var i = 0; i < countryList.Count; i++)
            if (countryList[i]?.id == countryId) dropdownIndex = i;
        Dropdown.value = dropdownIndex;
        return dropdownIndex;
    }

    Dropdown Dropdown => GetComponent<Dropdown>() ?? throw new InvalidOperationException("the country picker has no dropdown");
}
