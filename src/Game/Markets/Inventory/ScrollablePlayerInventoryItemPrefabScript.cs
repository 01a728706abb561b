using Engine;
using Engine.UI;
using Game.Core;
using Game.Exchanges;

namespace Game.Markets;

/// <summary>One row of an inventory tab: the item's picture, its name and how much of it the player holds.</summary>
public sealed class ScrollablePlayerInventoryItemPrefabScript : Behaviour
{
    public const string CurrencyType = "Currency";

    // Set in the scene.
    public Text? nameText;
    public Text? quantityText;
    public Image? iconImage;

    public long itemId;

    public void FillRowData(PlayerInventoryItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        itemId = item.id;
        SetText(nameText, item.name);
        SetText(quantityText, Numbers.General(item.qty));
        if (!iconImage.IsAlive()) return;
        if (item.type == CurrencyType) IconManager.instance.DisplayFlagIconsForCurrency(item.name, iconImage);
        else IconManager.instance.DisplayiconForImageObject(item.name, iconImage);
    }

    /// <summary>One company's shares: its name and the shares held, under the stock picture.</summary>
    public void FillRowDataStock(StockCompany company)
    {
        ArgumentNullException.ThrowIfNull(company);
        itemId = company.companyId;
        SetText(nameText, company.companyName);
        SetText(quantityText, company.remQty.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (iconImage.IsAlive()) IconManager.instance.DisplayStockIcon(iconImage);
    }
}
