using Engine;
using Engine.UI;
using Game.Politics;

namespace Game.War;

/// <summary>One friend row: its text and a flag with its name for each of its countries.</summary>
public sealed class FriendCountryPrefabScript : Behaviour
{
    // Set in the scene.
    public Text? msg;
    public GameObject? friendListInpanelOngoingRealBattle;
    public GameObject? Parent;

    public void FillRowData(FriendCountryList entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        SetText(msg, entry.battle);
        AddPlacedRows(friendListInpanelOngoingRealBattle, Parent, entry.countryList ?? new List<CountryList>(),
            (icon, country, _) => icon.GetComponent<FriendListCountryIconPrefabScript>()?.FillRowData(country));
    }
}
