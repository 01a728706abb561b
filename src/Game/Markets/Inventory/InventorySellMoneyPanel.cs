using Engine;
using Game.Core.Layout;

namespace Game.Markets;

/// <summary>The inventory's sell-money panel: its top line back to the inventory, the side toggles and the two sides.</summary>
internal static class InventorySellMoneyPanel
{
    public static void Build(GameObject panels, InventoryManager manager, KitScreen screen)
    {
        var panel = Kit.Panel(panels, "SellMoney");
        var money = panel.AddComponent<MyInventorySellMoneyParentUI>();
        Kit.TopLine(panel, "Sell Gold and Currency", "Inventory", manager.BackButton);
        InventorySellMoneyBuilder.Build(panel, money, screen);
    }
}
