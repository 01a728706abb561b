using Engine;
using Engine.UI;
using Game.Core;
using Game.Politics;

namespace Game.War;

/// <summary>One country of a friend row: its flag and its name.</summary>
public sealed class FriendListCountryIconPrefabScript : Behaviour
{
    // Set in the scene.
    public Text? countryName;
    public Image? flag;

    public void FillRowData(CountryList country)
    {
        ArgumentNullException.ThrowIfNull(country);
        SetText(countryName, country.name);
        if (flag.IsAlive()) IconManager.instance.DisplayFlagIcons(country.name, flag);
    }
}
