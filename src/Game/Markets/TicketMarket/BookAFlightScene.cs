using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Markets;

/// <summary>
/// The scene "BookAFlight": the ticket market's three scenes as links, the ticket-type filter, the offers with a
/// line after each on a first page, paging, and the market's message.
/// </summary>
public sealed class BookAFlightScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Ticket Market", withHeader: true);
        var main = screen.AddController<TicketMarketingMain>();
        main.bgForTicketmarket = Kit.Backdrop(screen);
        TicketMarketLayout.Links(screen.Body, SceneLoader.BookAFlight);

        var filter = Kit.SideBySide(screen.Body, "Filter");
        main.dropdownForTicketMarketProductTpye = Kit.DropdownField(filter, "Ticket", name: "TicketTypeDropdown");
        main.dropdownForTicketMarketProductTpye.onValueChanged.AddPersistentListener(main.DowpDownOnclickIndex);
        Kit.PrimaryButton(filter, "Search", main.OnClickSearchTicketButton, "SearchButton");

        var list = Kit.ScrollList(screen.Body, holder => OfferRow(holder), name: "OfferList");
        main.tableColumnElementsGameObject = list.RowTemplate;
        main.Parent = list.Content;
        main.tableLine = Separator(list.RowTemplate.parent!);
        main.emptyText = Kit.EmptyListText(list, "No ticket offers here. Try another ticket type.");

        var paging = Kit.ButtonRow(screen.Body, "Paging");
        main.prevPageButton = Kit.SecondaryButton(paging, "Previous", main.PrevPage, "PrevButton");
        main.nextPageButton = Kit.SecondaryButton(paging, "Next", main.NextPage, "NextButton");

        var warning = Kit.ScreenMessage(screen, "WarningPanel", MessageKind.Info);
        (main.WarningPanel, main.WarningText) = (warning.Panel, warning.Text);
    }

    /// <summary>One offer: the ticket's picture, the seller, the tickets left and the price; a quantity and the buy button.</summary>
    static GameObject OfferRow(GameObject holder)
    {
        var parts = Kit.MarketRow(holder, new MarketRowLayout { Picture = "TicketButton", PriceColor = Theme.Gold, Action = "Buy", Quantity = true });
        var script = parts.Root.AddComponent<TicketMarketRowPrefabScript>();
        (script.iconButton, script.iconImage, script.playerNameText, script.qtyText, script.rateText) = (parts.PictureButton, parts.Picture, parts.Name, parts.Quantity, parts.Price);
        (script.quantityField, script.buyButton, script.namePopUp, script.namePopUpText) = (parts.QuantityField, parts.Action, parts.NamePopUp, parts.NamePopUpText);
        return parts.Root;
    }

    /// <summary>The line a first page puts after each offer: the kit's rule, kept beside the row template.</summary>
    static GameObject Separator(GameObject holder)
    {
        Kit.Rule(holder);
        return holder.children[^1];
    }
}
