using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>A country dropdown that preselects the country the player is in.</summary>
public sealed class CountryDropdown : Behaviour
{
    public Dropdown? countryDropdown;
    public int position;

    protected override void Awake() => countryDropdown = GetComponent<Dropdown>();

    /// <summary>
    /// Fills the dropdown in reply order and selects the last current country; with none current the previous
    /// position stays. Selecting goes through the dropdown's value, so the screen's change handler runs.
    /// </summary>
    public void GetCountryListData(List<CountryForOverAllMarket>? countries)
    {
        var dropdown = Dropdown;
        dropdown.ClearOptions();
        var options = new List<Dropdown.OptionData>(countries?.Count ?? 0);
        if (countries is not null)
        {
            for (var i = 0; i < countries.Count; i++)
            {
                options.Add(new Dropdown.OptionData(countries[i]?.name ?? ""));
                if (countries[i]?.current == true) position = i;
            }
        }
        dropdown.AddOptions(options);
        dropdown.value = position;
    }

    public void SetDropdownValue(int index) => Dropdown.value = index;

    Dropdown Dropdown => countryDropdown.IsAlive() ? countryDropdown : throw new InvalidOperationException("the country picker has no dropdown");
}
