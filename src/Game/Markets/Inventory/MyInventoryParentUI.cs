using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Markets;

/// <summary>The inventory panel: four tabs, one shown at a time, filled from the last inventory received.</summary>
public sealed class MyInventoryParentUI : SingletonUi<MyInventoryParentUI>
{
    public const int ProductTab = 0;
    public const int MoneyTab = 1;
    public const int EstateTab = 2;
    public const int StockTab = 3;

    // Set in the scene: the tab strip's tabs, in the order above, so the strip marks the tab shown.
    public Toggle[] tabs = [];

    public void LoadUI(PlayerInventoryItemList inventory) => Show(inventory, ProductTab);

    /// <summary>The same, opened on the money tab.</summary>
    public void LoadUIFromHeader(PlayerInventoryItemList inventory) => Show(inventory, MoneyTab);

    void Show(PlayerInventoryItemList inventory, int tab)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        ProductScrollViewParent.instance?.Close();
        MoneyScrollViewParent.instance?.Close();
        EstateScrollViewParent.instance?.Close();
        StockScrollViewParent.instance?.Close();
        ProductScrollViewParent.instance?.LoadProductsInInventory(inventory.products);
        MoneyScrollViewParent.instance?.LoadMoniesInInventory(inventory.monies);
        EstateScrollViewParent.instance?.LoadEstatesInInventory(inventory.estates);
        StockScrollViewParent.instance?.LoadStockInInventory();
        if (tab == MoneyTab) OpenOnly(MoneyScrollViewParent.instance, MoneyTab);
        else OpenOnly(ProductScrollViewParent.instance, ProductTab);
        Open();
    }

    public void OnClickOpenProductScrollViewParent() => Guard(() => OpenOnly(ProductScrollViewParent.instance, ProductTab));

    public void OnClickOpenMoneyScrollViewParent() => Guard(() => OpenOnly(MoneyScrollViewParent.instance, MoneyTab));

    public void OnClickOpenEstateScrollViewParent() => Guard(() => OpenOnly(EstateScrollViewParent.instance, EstateTab));

    /// <summary>The holding is asked again on every opening of the stock tab.</summary>
    public void OnClickOpenStockScrollViewParent() => Guard(() =>
    {
        CloseAllBut(StockTab);
        StockScrollViewParent.instance?.LoadStockInInventory();
        StockScrollViewParent.instance?.Open();
        Mark(StockTab);
    });

    /// <summary>A press on a tab of the strip, by its place.</summary>
    public void OnClickTab(int index)
    {
        switch (index)
        {
            case ProductTab: OnClickOpenProductScrollViewParent(); break;
            case MoneyTab: OnClickOpenMoneyScrollViewParent(); break;
            case EstateTab: OnClickOpenEstateScrollViewParent(); break;
            case StockTab: OnClickOpenStockScrollViewParent(); break;
        }
    }

    /// <summary>The tab shown now, or -1 while none is.</summary>
    public int ShownTab =>
        Shown(ProductScrollViewParent.instance) ? ProductTab
        : Shown(MoneyScrollViewParent.instance) ? MoneyTab
        : Shown(EstateScrollViewParent.instance) ? EstateTab
        : Shown(StockScrollViewParent.instance) ? StockTab
        : -1;

    static bool Shown<T>(SingletonUi<T>? tab) where T : SingletonUi<T> => tab.IsAlive() && tab.c is { alpha: > 0 };

    void OpenOnly<T>(SingletonUi<T>? tab, int index) where T : SingletonUi<T>
    {
        CloseAllBut(index);
        tab?.Open();
        Mark(index);
    }

    static void CloseAllBut(int index)
    {
        if (index != ProductTab) ProductScrollViewParent.instance?.Close();
        if (index != MoneyTab) MoneyScrollViewParent.instance?.Close();
        if (index != EstateTab) EstateScrollViewParent.instance?.Close();
        if (index != StockTab) StockScrollViewParent.instance?.Close();
    }

    void Mark(int index)
    {
        if (index >= 0 && index < tabs.Length && tabs[index].IsAlive()) tabs[index].isOn = true;
    }
}
