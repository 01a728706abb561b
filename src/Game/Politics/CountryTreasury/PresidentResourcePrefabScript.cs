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
        if (amount.IsAlive()) amount.text = Numbers.General(holding.resource) + " " + holding.currencyName;
        currencyId = holding.currencyId;
        if (currencyIconImg.IsAlive()) IconManager.instance.DisplayFlagIconsForCurrency(holding.currencyName, currencyIconImg);
        if (!ExchangeButton.IsAlive()) return;
        var exchangeWith = holding.exchangeWith;
        var id = holding.currencyId;
        ExchangeButton.onClick.RemoveAllListeners();
        ExchangeButton.onClick.AddListener(() => treasury?.onclickExchangeOnTable(exchangeWith, id));
    }
}
