using Engine;
using Game.Core.Layout;

namespace Game.Exchanges;

/// <summary>
/// The scene "AuctionMarketYourOffer": the way back to the auction market, the product filter, the player's own
/// auctions with their Delete buttons, and the withdrawal's confirmation above.
/// </summary>
public sealed class AuctionMarketYourOfferScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("My Auctions", withHeader: true);
        var mine = screen.AddController<YourOfferAuctionMarket>();
        mine.backgroundImage = Kit.Backdrop(screen);
        var links = Kit.ButtonRow(screen.Body, "Links");
        Kit.SecondaryButton(links, "Auction Market", mine.onClickBackToAuctionMarket, "AuctionMarketButton");
        mine.productDropdown = CompanyAuctionLayout.Filter(screen.Body, mine.onClickProductDropDown, mine.OnClickSearchButton);

        var list = Kit.ScrollList(screen.Body, holder => AuctionRow(holder), name: "AuctionList");
        mine.rowTemplate = list.RowTemplate;
        mine.rowParent = list.Content;
        mine.emptyText = Kit.EmptyListText(list, "No auction of yours here. Put a company up for auction from its company screen.");

        DeletePanel(screen, mine);
    }

    /// <summary>One own auction: the auction's parts with the company as its name, and the Delete button.</summary>
    static GameObject AuctionRow(GameObject holder)
    {
        var parts = Kit.MarketRow(holder, new MarketRowLayout { NameText = "CompanyName", Action = "Delete", ActionName = "DeleteButton" }, "AuctionRow");
        var script = parts.Root.AddComponent<YourOfferAuctionRowPrefabScript>();
        CompanyAuctionLayout.Auction(parts, script, companyIsName: true);
        script.deleteButton = parts.Action;
        return parts.Root;
    }

    static void DeletePanel(KitScreen screen, YourOfferAuctionMarket mine)
    {
        var dialog = Kit.Dialog(screen, "Withdraw Your Auction", "", "DeletePanel");
        mine.deletePanel = Kit.ShownByActivation(dialog);
        mine.deletePanelText = dialog.Message;
        Kit.SecondaryButton(dialog.Buttons, "Cancel", mine.onClickCancelButton, "CancelButton");
        Kit.PrimaryButton(dialog.Buttons, "Delete", mine.onClickDeleteInsidePanel, "DeleteButton");
    }
}
