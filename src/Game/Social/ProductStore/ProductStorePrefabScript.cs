using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>One package of the product store: its products with their counts, its prices in gold and its discount, and its Buy button.</summary>
public sealed class ProductStorePrefabScript : Behaviour
{
    public int pid;

    // Set in the row template.
    public GameObject? itemTemplate;
    public GameObject? itemParent;
    public Text? infoTxt;
    public Text? disTxt;
    public Text? offTxt;
    public Image? gld1;
    public Image? gld2;
    public Button? buyBtn;

    public void FillRowData(ProductStorePackage package)
    {
        ArgumentNullException.ThrowIfNull(package);
        pid = package.packageId;
        DestroyRows(itemParent);
        AddRows(itemTemplate, itemParent, package.productList ?? [], FillItem);
        SetText(offTxt, Numbers.General(package.discoutedPer) + "% off");
        SetText(infoTxt, Numbers.General(package.actualPrice));
        SetText(disTxt, Numbers.General(package.priceAfterDiscount));
        foreach (var gold in new[] { gld1, gld2 })
            if (gold.IsAlive()) IconManager.instance.DisplayiconForImageObject("Gold", gold);
        var price = package.priceAfterDiscount;
        SetClick(buyBtn, () => Guard(() =>
        {
            if (ProductStoreConfirmationUI.instance.IsAlive()) ProductStoreConfirmationUI.instance.DisplayConfirmation(pid, price);
        }));
    }

    /// <summary>An item: the product's picture first, its count second.</summary>
    static void FillItem(GameObject item, ProductStoreList product)
    {
        if (item.GetChild(0).GetComponent<Image>() is { } icon) IconManager.instance.DisplayiconForImageObject(product.productName, icon);
        if (item.GetChild(1).GetComponent<Text>() is { } count) count.text = Numbers.General(product.quantity);
    }
}
