using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>One country row of the short registration.</summary>
public sealed class CountrySelectionPrefabScript : Behaviour
{
    public int countryId;
    public Text? countryName;
    public Button? countryBtn;
    public Image? flag;

    public void FillRowData(Country country)
    {
        ArgumentNullException.ThrowIfNull(country);
        countryId = country.id;
        SetText(countryName, country.name ?? "");
        if (flag.IsAlive()) IconManager.instance.DisplayFlagIcons(country.name, flag);
        if (!countryBtn.IsAlive()) return;
        // A row filled twice must still send one request per tap.
        countryBtn.onClick.RemoveAllListeners();
        var id = countryId;
        countryBtn.onClick.AddListener(() => GoogleRegistrationManger.instance.SelectCountry(id));
    }
}
