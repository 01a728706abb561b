/*
 * Builds the product market screen from code. Build makes the screen and its controllers, stacks
 * the panels in one holder and adds the messages last. The parts find each other through fields
 * assigned here, so a widget or controller has to exist before the line that hands it on.
 * OffersPanel links the offers manager to its filters, paging and table, and gives the table the
 * row template that OfferRow makes.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Markets;

/// <summary>
/// The scene "ProductMarket": the offers panel with its filters, rows and paging, and the place-offer form, one in
/// front at a time below the header; the below-minimum popup and the market's messages sit above them.
/// </summary>
public sealed class ProductMarketScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Product Market", withHeader: true);
        // Made first, because the back button below takes one of its methods as its click action
        // and the place-offer form is built with it.
        var manager = screen.AddController<ProductManager>();
        manager.backGroundImage = Kit.Backdrop(screen);
        // PressedByEscape hands back the button it is given, so one chain makes the button, ties
        // it to the Escape key and stores its game object.
        manager.backToBattleButton = Kit.PressedByEscape(Kit.SecondaryButton(screen.Body, "Back to Battle", manager.OnClickReturnToBattle, "BackToBattleButton")).gameObject;

        var panels = new GameObject("Panels", screen.Body);
        // A height of 0 with a flexible share of 1 claims no fixed room and lets the holder grow
        // into what the body has left.
        Kit.Size(panels, height: 0, flexibleHeight: 1);
        // Needed before the panels: OffersPanel stores it in the offers manager and in the row
        // template.
        var table = screen.AddController<ProductMarketOfferTable>();
        OffersPanel(panels, manager, table);
        PlaceOfferFormBuilder.Build(panels, manager);
        MyOffersPanelBuilder.Build(panels, screen);
        PlaceOfferFormBuilder.MinimumPopup(screen);

        var success = Kit.ScreenMessage(screen, "SuccessPanel", MessageKind.Success);
        table.successPanel = success.Panel;
        table.successText = success.Text;
        var warning = Kit.ScreenMessage(screen, "WarningPanel", MessageKind.Error);
        table.warningPanel = warning.Panel;
        table.warningText = warning.Text;
    }

    /// <summary>
    /// Lays out filters, list and paging from top to bottom, and passes the table its row template,
    /// row parent and empty text.
    /// </summary>
    static void OffersPanel(GameObject panels, ProductManager manager, ProductMarketOfferTable table)
    {
        var panel = Kit.Panel(panels, "Offers");
        // Both components come before the filters, whose callbacks are methods of the offers
        // manager and whose dropdowns are stored in the other.
        var offers = panel.AddComponent<ProductMarketOfferManager>();
        var dropdowns = panel.AddComponent<ProductMarketOfferDropdownManager>();
        offers.dropdowns = dropdowns;
        offers.table = table;

        (dropdowns.countryDropdown, dropdowns.productTypeDropdown, dropdowns.productDropdown) = Kit.ProductFilters(panel,
            offers.OnClickSelectCountryIdFromDropdown, offers.OnClickProductTypeDropdownSelectProduct,
            offers.OnClickProductDropdownSelectProduct, offers.SearchProductMarketOffer);

        var list = Kit.ScrollList(panel, OfferRow, name: "OfferList");
        // OfferRow is static and knows only its holder, so the table is set on the template here.
        // The ! counts on OfferRow having added the script to the root it returns.
        list.RowTemplate.GetComponent<ProductMarketOffersTableRowPrefabScript>()!.table = table;
        table.rowTemplate = list.RowTemplate;
        table.rowParent = list.Content;
        table.emptyText = Kit.EmptyListText(list, "No offers here. Try another country or product.");

        var paging = Kit.ButtonRow(panel, "Paging");
        offers.prevPageButton = Kit.SecondaryButton(paging, "Previous", offers.PrevPage, "PrevButton");
        Kit.SecondaryButton(paging, "My Offers", offers.OpenYourOfferPanel, "MyOffersButton");
        Kit.PrimaryButton(paging, "Place Offer", offers.OnClickPlaceOffer, "PlaceOfferButton");
        offers.nextPageButton = Kit.SecondaryButton(paging, "Next", offers.NextPage, "NextButton");
        _ = manager;
    }

    /// <summary>One offer: the product's picture, the seller, quantity and price; a quantity field and the action button.</summary>
    static GameObject OfferRow(GameObject holder)
    {
        var parts = Kit.MarketRow(holder, new MarketRowLayout
        {
            PriceColor = Theme.Money, Action = ProductMarketOffersTableRowPrefabScript.BuyLabel, ActionName = "ActionButton", Quantity = true,
        });
        // Goes on the root, because OffersPanel looks for the script on the row template itself.
        var script = parts.Root.AddComponent<ProductMarketOffersTableRowPrefabScript>();
        (script.iconButton, script.iconImage, script.sellerText, script.quantityText, script.priceText) = (parts.PictureButton, parts.Picture, parts.Name, parts.Quantity, parts.Price);
        (script.quantityField, script.actionButton, script.namePopUp, script.namePopUpText) = (parts.QuantityField, parts.Action, parts.NamePopUp, parts.NamePopUpText);
        return parts.Root;
    }
}
