using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>A treasury row: the currency's flag, its name and the amount held.</summary>
public sealed class RemainingCountryTreasurePrefabScript : Behaviour
{
    // Set in the scene.
    public Text? t_currencyName;
    public Text? t_currencyAmount;
    public Image? currImg;

    public void FillData(PresidentResources holding)
    {
        ArgumentNullException.ThrowIfNull(holding);
        SetText(t_currencyName, holding.currencyName);
        SetText(t_currencyAmount, Numbers.General(holding.resource));
        if (currImg.IsAlive()) IconManager.instance.DisplayFlagIconsForCurrency(holding.currencyName, currImg);
    }
}
