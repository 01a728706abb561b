/*
 * Builds the inventory screen and connects its manager, which asks for the products, to the list
 * view that shows them.
 */
using Engine;
using Game.Core.Layout;

namespace Game.Politics;

/// <summary>The scene "InventoryForNormalPlayer": the president's products in a list, with nothing to sell from it.</summary>
public sealed class InventoryForNormalPlayerScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Inventory", withHeader: true);
        var manager = screen.AddController<InventoryManagerFromPresidentdashBoard>();
        manager.bgForInventoryForNormalPlayer = Kit.Backdrop(screen);
        var list = Kit.ScrollList(screen.Body, holder =>
        {
            var (row, icon, name, quantity) = Kit.ItemRow(holder);
            // The row script gets its texts and picture here, on the template, so the list view
            // only has to fill in the item.
            var script = row.AddComponent<ScrollablePlayerInventoryItemPrefabScriptOfProduct>();
            (script.Poduction_Img, script.name, script.qty) = (icon, name, quantity);
            return row;
        }, name: "Products");
        var view = list.Root.AddComponent<ProductScollViewForInventoriesPD>();
        view.inventoryItemPrefab = list.RowTemplate;
        view.inventoryItemPrefabParent = list.Content;
        view.emptyText = Kit.EmptyListText(list, "You hold no products.");
        // The manager passes its reply on through this field and skips the step silently if it is
        // null.
        manager.products = view;
    }
}
