using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// The state dropdown of the creation panel: the opening reply's states, until a country pick replaces them with
/// that country's; a pick always reads the list the dropdown shows.
/// </summary>
public sealed class CompanyDropownFilterState : Singleton<CompanyDropownFilterState>
{
    // Set in the scene.
    public Dropdown? dropdown;

    /// <summary>The states of the opening reply.</summary>
    public List<CountryForOverAllMarket> states = new();

    /// <summary>The states fetched after a country pick; none while the opening reply's show.</summary>
    public List<State>? countryStates;

    public int position;

    public void Fill(List<CountryForOverAllMarket> entries)
    {
        states = entries.ToList();
        countryStates = null;
        FillNames(dropdown, states.Select(s => s.name));
        position = Math.Max(0, states.FindLastIndex(s => s.current));
        dropdown!.SetValueWithoutNotify(position);
        if (states.Count > 0) CompanyCreationDropdownManager.instance.stateId = states[position].id;
    }

    /// <summary>A country's states: shown from the first, which the filter takes; none leaves the filter's state.</summary>
    public void ShowCountryStates(List<State> fetched)
    {
        countryStates = fetched.ToList();
        FillNames(dropdown, countryStates.Select(s => s.name));
        dropdown!.SetValueWithoutNotify(0);
        if (countryStates.Count > 0) CompanyCreationDropdownManager.instance.stateId = countryStates[0].id;
    }

    /// <summary>The player picked entry <paramref name="index"/> of the list shown.</summary>
    public void OnClick(int index) => Guard(() =>
    {
        long? id = countryStates is { } fetched
            ? (index >= 0 && index < fetched.Count ? fetched[index].id : null)
            : (index >= 0 && index < states.Count ? states[index].id : null);
        if (id is { } stateId) CompanyCreationDropdownManager.instance.stateId = stateId;
    });
}
