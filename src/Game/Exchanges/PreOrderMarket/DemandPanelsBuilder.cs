using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Exchanges;

/// <summary>What the pre-order lists build alike: the filters, the list with its empty line, the message and the edit and delete panels.</summary>
internal static class DemandPanelsBuilder
{
    public static void Filters<T>(GameObject panel, DemandFilterScreen<T> screen, Action<int> onType, Action onSearch) where T : DemandFilterScreen<T>, new() =>
        (screen.countryDropdown, screen.productTypeDropdown, screen.productDropdown) = Kit.ProductFilters(panel, screen.OnClickCountryDropDown, onType, screen.OnClickProductsDropDown, onSearch);

    /// <summary>The list of demands, its rows built by <paramref name="row"/>, and the line it shows while it holds none.</summary>
    public static KitList DemandList<T>(GameObject panel, DemandFilterScreen<T> screen, Func<GameObject, GameObject> row, string empty) where T : DemandFilterScreen<T>, new()
    {
        var list = Kit.ScrollList(panel, row, name: "DemandList");
        (screen.rowTemplate, screen.rowParent) = (list.RowTemplate, list.Content);
        screen.emptyText = Kit.EmptyListText(list, empty);
        return list;
    }

    /// <summary>The screen's message, which the edit panel's checks speak through too, and the edit and delete panels.</summary>
    public static void MessageAndPanels<T>(KitScreen screen, DemandFilterScreen<T> owner, bool ownDemands = false) where T : DemandFilterScreen<T>, new()
    {
        var message = Kit.ScreenMessage(screen, "ErrorPanel", MessageKind.Info);
        (owner.ErrorPanel, owner.errorMessage) = (message.Panel, message.Text);
        EditPanel(screen, message, ownDemands);
        DeletePanel(screen);
    }

    /// <summary>The demand's figures now beside the new ones, under the product's price limits; the panel's messages go to <paramref name="message"/>.</summary>
    static DemandEditPanel EditPanel(KitScreen screen, KitMessage message, bool ownDemands)
    {
        var dialog = Kit.Dialog(screen, "Change Your Demand", "", "DemandEditPanel");
        dialog.Message.gameObject.SetActive(false);
        var panel = dialog.Root.AddComponent<DemandEditPanel>();
        panel.ownDemands = ownDemands;
        panel.minimumText = Kit.Label(dialog.Content, "", Theme.Small, Theme.TextSecondary, "Minimum");
        panel.maximumText = Kit.Label(dialog.Content, "", Theme.Small, Theme.TextSecondary, "Maximum");
        var now = Kit.SideBySide(dialog.Content, "Now");
        panel.currentQuantityField = Kit.FormField(now, "Quantity now", "", name: "CurrentQuantityField");
        panel.currentPriceField = Kit.FormField(now, "Price now", "", name: "CurrentPriceField");
        panel.currentQuantityField.interactable = panel.currentPriceField.interactable = false;
        var next = Kit.SideBySide(dialog.Content, "New");
        panel.newQuantityField = Kit.FormField(next, "New quantity", "0", InputField.ContentType.DecimalNumber, "NewQuantityField");
        panel.newPriceField = Kit.FormField(next, "New price per unit", "0.00", InputField.ContentType.DecimalNumber, "NewPriceField");
        panel.cancelButton = Kit.SecondaryButton(dialog.Buttons, "Cancel", name: "CancelButton");
        panel.confirmButton = Kit.PrimaryButton(dialog.Buttons, "Save", name: "ConfirmButton");
        (panel.messagePanel, panel.messageText) = (message.Panel, message.Text);
        return panel;
    }

    static DemandDeletePanel DeletePanel(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Delete Your Demand", "Take this demand off the market? The money it holds comes back to you.", "DemandDeletePanel");
        var panel = dialog.Root.AddComponent<DemandDeletePanel>();
        panel.cancelButton = Kit.SecondaryButton(dialog.Buttons, "Keep It", name: "CancelButton");
        panel.confirmButton = Kit.PrimaryButton(dialog.Buttons, "Delete", name: "ConfirmButton");
        return panel;
    }
}
