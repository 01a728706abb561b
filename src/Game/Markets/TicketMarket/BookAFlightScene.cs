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
        var row = Kit.RowCard(holder, "OfferRow", minHeight: 168, color: Theme.Surface, spacing: Theme.Spacing.Gap, lip: true);
        var script = row.AddComponent<TicketMarketRowPrefabScript>();
        script.iconButton = Kit.PictureButton(row, "TicketButton", 104);
        script.iconImage = (Image)script.iconButton.targetGraphic!;

        var words = Kit.Stack(row, "Words", 6);
        script.playerNameText = Kit.Value(words, "Seller");
        var figures = Kit.Line(words, "Figures", 12);
        Kit.Caption(figures, "QTY");
        script.qtyText = Kit.Label(figures, "", Theme.Small, Theme.TextPrimary, "Quantity", TextAnchor.MiddleLeft);
        script.qtyText.horizontalOverflow = HorizontalWrapMode.Overflow;
        Kit.Size(new GameObject("Gap", figures), width: 16);
        Kit.Caption(figures, "PRICE");
        script.rateText = Kit.Label(figures, "", Theme.Small, Theme.Gold, "Price", TextAnchor.MiddleLeft);
        script.rateText.horizontalOverflow = HorizontalWrapMode.Overflow;

        script.quantityField = Kit.RowQuantityField(row);
        script.buyButton = Kit.RowButton(row, "Buy", "BuyButton", Theme.Rows.BuyButtonWidth, primary: true);
        (script.namePopUp, script.namePopUpText) = Kit.NamePopUp(row, new Vector2(20, -8), TextAnchor.UpperLeft);
        return row;
    }

    /// <summary>The line a first page puts after each offer: the kit's rule, kept beside the row template.</summary>
    static GameObject Separator(GameObject holder)
    {
        Kit.Rule(holder);
        return holder.children[^1];
    }
}
