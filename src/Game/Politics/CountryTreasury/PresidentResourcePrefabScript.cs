using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>One holding of the treasury: the amount with its currency, the currency's flag and the exchange button.</summary>
public sealed class PresidentResourcePrefabScript : Behaviour
{
    // Set in the scene.
    public CountryTreasureInitial? treasury;
    public Text? amount;
    public Image? currencyIconImg;
    public Button? ExchangeButton;

    public long currencyId;

    public void FillData(PresidentResources holding)
    {
        ArgumentNullException.ThrowIfNull(holding);
        SetText(amount, Numbers.General(holding.resource) + " " + holding.currencyName);
        currencyId = holding.currencyId;
        if (currencyIconImg.IsAlive()) IconManager.instance.DisplayFlagIconsForCurrency(holding.currencyName, currencyIconImg);
        var exchangeWith = holding.exchangeWith;
        var id = holding.currencyId;
        SetClick(ExchangeButton, () => treasury?.onclickExchangeOnTable(exchangeWith, id));
    }
}
