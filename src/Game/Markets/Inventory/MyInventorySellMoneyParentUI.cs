using Game.Core;

namespace Game.Markets;

/// <summary>
/// The sell-money panel: gold and currencies put on the monetary market from the inventory. It keeps the monies
/// handed in; its sides, forms and tables are built into the panel that <see cref="InventorySellMoneyPanel"/> makes.
/// </summary>
public sealed class MyInventorySellMoneyParentUI : SingletonUi<MyInventorySellMoneyParentUI>
{
    public List<PlayerInventoryItem> monies = new();

    public void LoadUI(List<PlayerInventoryItem>? items)
    {
        monies = (items ?? []).Where(m => m is not null).ToList();
        Open();
    }
}
