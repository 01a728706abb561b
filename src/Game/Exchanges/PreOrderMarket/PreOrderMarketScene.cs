using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Exchanges;

/// <summary>
/// The scene "PreOrderMarket": the filters, the demands a page at a time, and the paging line with the way to the
/// player's own demands; the market's messages sit above them.
/// </summary>
public sealed class PreOrderMarketScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Pre-order Market", withHeader: true);
        var market = screen.AddController<InitialPreOrderMarket>();
        market.backGroundImage = Kit.Backdrop(screen);
        var panel = screen.Body;
        (market.countryDropdown, market.productTypeDropdown, market.productDropdown) = Kit.ProductFilters(panel,
            market.OnClickCountryDropDown, market.OnClickFinishedProduct, market.OnClickProductsDropDown, market.OnClickSearchButtonInitialPage);
        DemandList(panel, market);
        Paging(panel, market);
        var message = Kit.ScreenMessage(screen, "ErrorPanel", MessageKind.Info);
        (market.ErrorPanel, market.errorMessage) = (message.Panel, message.Text);
        EditPanel(screen, message);
        DeletePanel(screen);
    }

    /// <summary>The demand's figures now beside the new ones, under the product's price limits.</summary>
    static void EditPanel(KitScreen screen, KitMessage message)
    {
        var dialog = Kit.Dialog(screen, "Change Your Demand", "", "DemandEditPanel");
        dialog.Message.gameObject.SetActive(false);
        var panel = dialog.Root.AddComponent<DemandEditPanel>();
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
    }

    static void DeletePanel(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Delete Your Demand", "Take this demand off the market? The money it holds comes back to you.", "DemandDeletePanel");
        var panel = dialog.Root.AddComponent<DemandDeletePanel>();
        panel.cancelButton = Kit.SecondaryButton(dialog.Buttons, "Keep It", name: "CancelButton");
        panel.confirmButton = Kit.PrimaryButton(dialog.Buttons, "Delete", name: "ConfirmButton");
    }

    static void DemandList(GameObject panel, InitialPreOrderMarket market)
    {
        var list = Kit.ScrollList(panel, DemandRow, name: "DemandList");
        list.RowTemplate.GetComponent<PreOrderMarketTableRowPrefabScript>()!.market = market;
        market.rowTemplate = list.RowTemplate;
        market.rowParent = list.Content;
        market.emptyText = Kit.EmptyListText(list, "No demands here. Try another country or product.");
    }

    static void Paging(GameObject panel, InitialPreOrderMarket market)
    {
        var paging = Kit.ButtonRow(panel, "Paging");
        market.prevPageButton = Kit.SecondaryButton(paging, "Previous", market.PrevPage, "PrevButton");
        Kit.PrimaryButton(paging, "My Demands", market.onClickViewYourDemandInMarketTextField, "MyDemandsButton");
        market.nextPageButton = Kit.SecondaryButton(paging, "Next", market.NextPage, "NextButton");
    }

    /// <summary>One demand: the product's picture and name, what is wanted at what price, the buyer and the taxes; a quantity and the action.</summary>
    static GameObject DemandRow(GameObject holder)
    {
        var parts = Kit.MarketRow(holder, new MarketRowLayout
        {
            NameText = "ProductName", PriceColor = Theme.Money, Action = PreOrderMarketTableRowPrefabScript.SellLabel, ActionName = "ActionButton", Quantity = true,
        });
        var row = parts.Root.AddComponent<PreOrderMarketTableRowPrefabScript>();
        var taxes = Kit.Line(parts.Words, "Taxes", Theme.Rows.Spacing);
        row.vatText = Kit.Figure(taxes, "VAT", "Vat", Theme.TextSecondary);
        row.importTaxText = Kit.Figure(taxes, "IMPORT", "ImportTax", Theme.TextSecondary);
        row.netPriceText = Kit.Figure(Kit.Line(parts.Words, "Net", Theme.Rows.Spacing), "NET", "NetPrice", Theme.Money);
        row.buyerText = Kit.Figure(Kit.Line(parts.Words, "Buyer", Theme.Rows.Spacing), "BUYER", "Buyer", Theme.TextSecondary);
        (row.iconButton, row.iconImage, row.productNameText, row.quantityText, row.priceText) = (parts.PictureButton, parts.Picture, parts.Name, parts.Quantity, parts.Price);
        (row.quantityField, row.actionButton, row.namePopUp, row.namePopUpText) = (parts.QuantityField, parts.Action, parts.NamePopUp, parts.NamePopUpText);
        var changes = row.changesGroup = Kit.Stack(parts.Root, "Changes", Theme.Spacing.Stack, width: Theme.Rows.OfferButtonWidth, flexible: false);
        row.editButton = Kit.RowButton(changes, "Edit", "EditButton", Theme.Rows.OfferButtonWidth);
        row.deleteButton = Kit.RowButton(changes, "Delete", "DeleteButton", Theme.Rows.OfferButtonWidth);
        return parts.Root;
    }
}
