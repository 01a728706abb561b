using Engine;
using Game.Core.Layout;

namespace Game.Exchanges;

/// <summary>
/// The scene "InitialAuctionMarketView": the links to a fresh list and to the player's own auctions, the auction
/// types and the product filter, the auctions with an amount to bid on each, and the market's two messages.
/// </summary>
public sealed class InitialAuctionMarketViewScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Auction Market", withHeader: true);
        var market = screen.AddController<InitialAuctionMarketScript>();
        market.backgroundImage = Kit.Backdrop(screen);
        Links(screen.Body, market);
        Filters(screen.Body, market);

        var list = Kit.ScrollList(screen.Body, holder => AuctionRow(holder), name: "AuctionList");
        market.rowTemplate = list.RowTemplate;
        market.rowParent = list.Content;
        market.emptyText = Kit.EmptyListText(list, "No company is at auction here. Try another product.");

        var message = Kit.ScreenMessage(screen, "MessagePanel", MessageKind.Info);
        (market.messagePanel, market.messageText) = (message.Panel, message.Text);
        var warning = Kit.ScreenMessage(screen, "WarningPanel", MessageKind.Error);
        (market.warningPanel, market.warningText) = (warning.Panel, warning.Text);
    }

    static void Links(GameObject body, InitialAuctionMarketScript market)
    {
        var links = Kit.ButtonRow(body, "Links");
        Kit.SecondaryButton(links, "Refresh", market.refreshAuctionMarket, "RefreshButton");
        Kit.SecondaryButton(links, "My Auctions", market.onClickYourOffer, "YourOfferButton");
    }

    static void Filters(GameObject body, InitialAuctionMarketScript market)
    {
        var types = Kit.SideBySide(body, "Types");
        market.auctionTypeDropdown = Kit.DropdownField(types, "Auction type", name: "AuctionTypeDropdown");
        market.productDropdown = CompanyAuctionLayout.Filter(body, market.onClickProductDropDown, market.OnClickSearchButton);
    }

    /// <summary>One auction: its number, the seller and the auction's parts; a whole amount of gold and the Bid button.</summary>
    static GameObject AuctionRow(GameObject holder)
    {
        var parts = Kit.MarketRow(holder, new MarketRowLayout { Numbered = true }, "AuctionRow");
        var script = parts.Root.AddComponent<AuctionMarketRowPrefabScript>();
        (script.numberText, script.sellerNameText) = (parts.Number, parts.Name);
        CompanyAuctionLayout.Auction(parts, script, companyIsName: false);
        // The amount over the button, so the auction's figures keep the row's width.
        var bid = Kit.Stack(parts.Root, "Bid", Theme.Spacing.Stack, width: Theme.Rows.OfferButtonWidth, flexible: false);
        script.amountField = Kit.RowQuantityField(bid, "Gold", "AmountField");
        Kit.Size(script.amountField.gameObject, width: Theme.Rows.OfferButtonWidth, minWidth: Theme.Rows.OfferButtonWidth);
        script.bidButton = Kit.RowButton(bid, "Bid", "BidButton", Theme.Rows.OfferButtonWidth, primary: true);
        return parts.Root;
    }
}
