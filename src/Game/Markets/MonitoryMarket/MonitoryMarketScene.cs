/*
 * Builds the exchange screen and wires it to one MonitoryMarket controller. Build creates the
 * screen and the controller first, then Side, Filter, Offers and Paging each add their part to the
 * body, store the controls in the controller's fields and hook its handlers to the clicks. The
 * offer row is built once as a template, which the controller uses to fill its list.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Markets;

/// <summary>
/// The scene "MonitoryMarket": the side and its swap, the country filter, the offers with their column header,
/// paging with the links to placing an offer and to the player's own offers, and the market's two messages.
/// </summary>
public sealed class MonitoryMarketScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Monetary Market", withHeader: true);
        // Added before the sections, since each of them writes into its fields and takes its
        // methods as handlers.
        var market = screen.AddController<MonitoryMarket>();
        market.backGroundImage = Kit.Backdrop(screen);
        Side(screen.Body, market);
        Filter(screen.Body, market);
        Offers(screen.Body, market);
        Paging(screen.Body, market);

        var message = Kit.ScreenMessage(screen, "MessagePanel", MessageKind.Error);
        (market.messagePanel, market.messageText) = (message.Panel, message.Text);
        var confirmation = Kit.ScreenMessage(screen, "ConfirmationPanel", MessageKind.Success);
        (market.confirmationPanel, market.confirmationText) = (confirmation.Panel, confirmation.Text);
    }

    static void Side(GameObject body, MonitoryMarket market)
    {
        var side = Kit.Line(body, "Side", Theme.Spacing.Gap);
        market.sideCaption = Kit.Value(side, "SideCaption", Theme.Heading, Theme.Gold);
        Kit.Size(market.sideCaption.gameObject, flexibleWidth: 1);
        // The starting label matters: the controller reads the side from it, and this one fits the
        // GOLD offers that its Start requests.
        market.swapButton = Kit.PrimaryButton(side, MonitoryMarket.ToBuyGold, market.OnClickSwapCurrencyGoldButton, "SwapButton");
        Kit.Size(market.swapButton.gameObject, width: Theme.Controls.SwapButtonWidth, minWidth: Theme.Controls.SwapButtonWidth);
    }

    static void Filter(GameObject body, MonitoryMarket market)
    {
        var filter = Kit.SideBySide(body, "Filter");
        market.countryDropdown = Kit.DropdownField(filter, "Country", name: "CountryDropdown");
        // The handler stores the picked country; it takes the Search button below to load that
        // country's offers.
        market.countryDropdown.onValueChanged.AddPersistentListener(market.OnClickDropDown);
        Kit.PrimaryButton(filter, "Search", market.OnClickSearchButton, "SearchButton");
    }

    static void Offers(GameObject body, MonitoryMarket market)
    {
        // Kept in a field because a swap rewrites this heading between "Amount" and "Gold Amount".
        market.amountHeader = Kit.ExchangeHeads(body, MonitoryMarket.AmountHeader);

        // The lambda hands the controller on to OfferRow, as the row builder itself receives just
        // a holder.
        var list = Kit.ScrollList(body, holder => OfferRow(holder, market), name: "OfferList");
        market.rowTemplate = list.RowTemplate;
        market.listParent = list.Content;
        market.emptyText = Kit.EmptyListText(list, "No offers here. Try another country or the other side.");
    }

    static void Paging(GameObject body, MonitoryMarket market)
    {
        var links = Kit.ButtonRow(body, "Links");
        Kit.SecondaryButton(links, "Place Your Offer", market.OnClickPlaceYourOfferTextFieldClickable, "PlaceOfferButton");
        Kit.SecondaryButton(links, "Your Offers", market.onClickYourOfferInMarketTextField, "YourOffersButton");
        var paging = Kit.ButtonRow(body, "Paging");
        // These two buttons are stored as well as wired, because the controller passes them to
        // TakePaging with each reply's links.
        market.prevPageButton = Kit.SecondaryButton(paging, "Previous", market.PrevPage, "PrevButton");
        market.nextPageButton = Kit.SecondaryButton(paging, "Next", market.NextPage, "NextButton");
    }

    /// <summary>One offer: its place, the seller, the amount and ratio, and a quantity with its unit beside the buy button.</summary>
    static GameObject OfferRow(GameObject holder, MonitoryMarket market)
    {
        var parts = Kit.ExchangeRow(holder);
        var script = parts.Root.AddComponent<MonitoryMarketRowPrefabScript>();
        // The buy click runs through this reference with a null check, so without it the button
        // would do nothing and raise no error.
        script.market = market;
        (script.numberText, script.sellerText, script.amountText, script.rateText) = (parts.Number, parts.Seller, parts.Amount, parts.Rate);
        (script.quantityLabel, script.quantityField, script.buyButton) = (parts.QuantityCaption, parts.QuantityField, parts.Buy);
        return parts.Root;
    }
}
