using Engine;
using Game.Core.Layout;

namespace Game.Markets;

/// <summary>The inventory's sell-products panel.</summary>
internal static class InventorySellProductPanel
{
    public static void Build(GameObject panels, InventoryManager manager, KitScreen screen)
    {
        var panel = Kit.Panel(panels, "SellProducts");
        panel.AddComponent<MyInventorySellProductParentUI>();
        Kit.TopLine(panel, "Sell Products", "Inventory", manager.BackButton);
        _ = screen;
    }
}

/// <summary>The inventory's sell-estates panel.</summary>
internal static class InventorySellEstatePanel
{
    public static void Build(GameObject panels, InventoryManager manager, KitScreen screen)
    {
        var panel = Kit.Panel(panels, "SellEstates");
        panel.AddComponent<MyInventorySellEstateParentUI>();
        Kit.TopLine(panel, "Sell Estates", "Inventory", manager.BackButton);
        _ = screen;
    }
}
