/*
 * Builds the market screen and wires it to its controller. The controller is added first, because
 * the later steps store their controls in its fields and bind its methods to the buttons.
 * DemandRow makes only the row template; the controller adds rows from it when a reply arrives,
 * and each row then fills itself through the references set here.
 */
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
        DemandPanelsBuilder.Filters(panel, market, market.OnClickFinishedProduct, market.OnClickSearchButtonInitialPage);
        var list = DemandPanelsBuilder.DemandList(panel, market, DemandRow, "No demands here. Try another country or product.");
        // DemandRow is static and has no controller to hand, so the link is set here; without it
        // the row's "market?." calls would silently do nothing.
        list.RowTemplate.GetComponent<PreOrderMarketTableRowPrefabScript>()!.market = market;
        Paging(panel, market);
        DemandPanelsBuilder.MessageAndPanels(screen, market);
    }

    static void Paging(GameObject panel, InitialPreOrderMarket market)
    {
        var paging = Kit.ButtonRow(panel, "Paging");
        // Previous and Next are kept in fields because Start disables both and each later page of
        // links is applied to them; "My Demands" needs no such reference.
        market.prevPageButton = Kit.SecondaryButton(paging, "Previous", market.PrevPage, "PrevButton");
        Kit.PrimaryButton(paging, "My Demands", market.onClickViewYourDemandInMarketTextField, "MyDemandsButton");
        market.nextPageButton = Kit.SecondaryButton(paging, "Next", market.NextPage, "NextButton");
    }

    /// <summary>One demand: the product's picture and name, what is wanted at what price, the buyer and the taxes; a quantity and the action.</summary>
    static GameObject DemandRow(GameObject holder)
    {
        // The action starts as "Sell"; for a demand whose needTravel is "TRUE", FillRowData
        // relabels it "Travel" and hides the quantity field.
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
        // FillRowData shows this group only when isYours is "true", and BuildRows leaves those
        // demands out, so it stays hidden in this list.
        var changes = Kit.RowChanges(parts.Root);
        (row.changesGroup, row.editButton, row.deleteButton) = (changes.Group, changes.Edit, changes.Delete);
        return parts.Root;
    }
}
