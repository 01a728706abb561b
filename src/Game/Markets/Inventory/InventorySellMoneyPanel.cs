using Engine;
using Game.Core.Layout;

namespace Game.Markets;

/// <summary>The inventory's sell-money panel: its top line back to the inventory and the room its sides fill.</summary>
internal static class InventorySellMoneyPanel
{
    /// <summary>Returns the panel's content column, where the gold and currency sides go.</summary>
    public static GameObject Build(GameObject panels, InventoryManager manager)
    {
        var panel = Kit.Panel(panels, "SellMoney");
        panel.AddComponent<MyInventorySellMoneyParentUI>();
        Kit.TopLine(panel, "Sell Gold and Currency", "Inventory", manager.BackButton);
        var (_, content) = Kit.ScrollArea(panel, "Scroll");
        return content;
    }
}
