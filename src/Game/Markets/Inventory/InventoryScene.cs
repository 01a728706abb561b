/*
 * Lays out the inventory scene and wires its controllers together. Build adds the InventoryManager
 * first, because the tab buttons and the sell panels take its methods as callbacks, then puts the
 * inventory panel and the three sell panels under one parent. Tab makes the widgets of a tab and
 * returns them as TabParts, whose AddComponentAs attaches the view class and hands it what
 * InventoryTab.Rebuild works with.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Markets;

/// <summary>
/// The scenes "Inventory" and "InventoryMonie" (opened on the money tab): the inventory panel with its four tabs,
/// and the three sell panels that take its place one at a time below the header.
/// </summary>
public sealed class InventoryScene(bool openFromHeader) : SceneBuilder
{
    public static readonly string[] TabLabels = ["PRODUCTS", "MONEY", "ESTATES", "STOCK"];

    public override void Build()
    {
        var screen = Kit.Screen("Inventory", withHeader: true);
        var manager = screen.AddController<InventoryManager>();
        // Read when the inventory arrives: true leads to LoadUIFromHeader, false to LoadUI.
        manager.openFromHeader = openFromHeader;
        manager.backGround = Kit.Backdrop(screen);
        screen.AddController<Countries>();

        var panels = new GameObject("Panels", screen.Body);
        Kit.Size(panels, height: 0, flexibleHeight: 1);
        InventoryPanel(panels, manager);
        InventorySellPanels.Products(panels, manager, screen);
        InventorySellMoneyPanel.Build(panels, manager, screen);
        InventorySellPanels.Estates(panels, manager, screen);
        PlaceOfferFormBuilder.MinimumPopup(screen);
    }

    static void InventoryPanel(GameObject panels, InventoryManager manager)
    {
        var panel = Kit.Panel(panels, "Inventory");
        var ui = panel.AddComponent<MyInventoryParentUI>();
        ui.tabs = Kit.TabStrip(panel, TabLabels, name: "Tabs", onPress: ui.OnClickTab).Tabs;

        var area = new GameObject("TabPanels", panel);
        Kit.Size(area, height: 0, flexibleHeight: 1);
        // The tabs are made in the same order as TabLabels; keep the two in step when adding or
        // moving one.
        Tab(area, "Products", "You hold no products.", "Sell Products", manager.OnClickOpenSellProductInMyInventoryForm)
            .AddComponentAs<ProductScrollViewParent>();
        Tab(area, "Money", "You hold no money.", "Sell Gold or Currency", manager.OnClickOpenSellMoneyParent)
            .AddComponentAs<MoneyScrollViewParent>();
        Tab(area, "Estates", "You own no estates.", "Sell Estates", manager.OnClickOpenEstateForm)
            .AddComponentAs<EstateScrollViewParent>();
        Tab(area, "Stock", "You hold no stock.", "Stock Market", manager.OpenStockScene)
            .AddComponentAs<StockScrollViewParent>();
    }

    /// <summary>One tab: its list of items and the button that leads on from it.</summary>
    static TabParts Tab(GameObject area, string name, string empty, string action, Action onAction)
    {
        var tab = Kit.Panel(area, name);
        var list = Kit.ScrollList(tab, ItemRow, name: "Items");
        var emptyText = Kit.EmptyListText(list, empty);
        var buttons = Kit.ButtonRow(tab, "Actions");
        Kit.PrimaryButton(buttons, action, onAction, name + "ActionButton");
        return new TabParts(tab, list, emptyText);
    }

    sealed record TabParts(GameObject Tab, KitList List, GameObject EmptyText)
    {
        /// <summary>
        /// The constraint to InventoryTab lets one method set the fields of whichever view is asked
        /// for. Rebuild makes rows from the template under the parent, and emptyText shows when
        /// that parent has no rows, so all three must belong to the same list.
        /// </summary>
        public void AddComponentAs<T>() where T : InventoryTab<T>, new()
        {
            var view = Tab.AddComponent<T>();
            view.inventoryItemPrefab = List.RowTemplate;
            view.inventoryItemPrefabParent = List.Content;
            view.emptyText = EmptyText;
        }
    }

    /// <summary>One item: its picture, its name, and how much of it the player holds.</summary>
    static GameObject ItemRow(GameObject holder)
    {
        var (row, icon, name, quantity) = Kit.ItemRow(holder);
        // Rebuild looks for this component on each new row and leaves a row without it unfilled.
        var script = row.AddComponent<ScrollablePlayerInventoryItemPrefabScript>();
        (script.iconImage, script.nameText, script.quantityText) = (icon, name, quantity);
        return row;
    }
}
