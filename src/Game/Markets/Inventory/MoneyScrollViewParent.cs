namespace Game.Markets;

/// <summary>The money tab: gold and the currencies, each currency under its flag.</summary>
public sealed class MoneyScrollViewParent : InventoryTab<MoneyScrollViewParent>
{
    public void LoadMoniesInInventory(List<PlayerInventoryItem>? monies) => Rebuild(monies, (row, item) => row.FillRowData(item));
}
