using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>A withdraw row: one currency of the treasury, with the button that takes the salary in it.</summary>
public sealed class CountryTreasuryCurrencyItemPrefabScript : Behaviour
{
    public int currencyId;
    public string? currencyName;
    public double resource;
    public string? exchangeWith;

    // Set in the scene.
    public Text? tortalCurrency;
    public Button? withdrawButton;
    public Image? currencyIconImg;

    public void FillRowData(PresidentResources holding)
    {
        ArgumentNullException.ThrowIfNull(holding);
        currencyId = holding.currencyId;
        currencyName = holding.currencyName;
        resource = holding.resource;
        exchangeWith = holding.exchangeWith;
        SetText(tortalCurrency, Numbers.General(resource) + " " + currencyName);
        if (currencyIconImg.IsAlive()) IconManager.instance.DisplayFlagIconsForCurrency(currencyName, currencyIconImg);
        var id = currencyId;
        SetClick(withdrawButton, () => PresidentSaleryWithdrawCurrencyTreasuryList.instance.WithdrawSalery(id));
    }
}
