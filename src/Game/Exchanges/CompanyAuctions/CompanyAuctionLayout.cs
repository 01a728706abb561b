using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Exchanges;

/// <summary>What the two auction screens share: a row's auction parts under the row's name, and the product filter.</summary>
internal static class CompanyAuctionLayout
{
    /// <summary>
    /// The auction's parts on a market row: the product's picture and its name tag, the company (the row's name, or a
    /// line under it), the world's figure and the countdown, then the top bidder and the top bid.
    /// </summary>
    public static void Auction(KitMarketRow parts, AuctionRowBase script, bool companyIsName)
    {
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(script);
        (script.iconButton, script.iconImage, script.namePopUp, script.namePopUpText) = (parts.PictureButton, parts.Picture, parts.NamePopUp, parts.NamePopUpText);
        script.companyNameText = companyIsName ? parts.Name : Kit.Label(parts.Words, "", Theme.Body, Theme.TextPrimary, "CompanyName", TextAnchor.MiddleLeft);
        var company = Kit.Line(parts.Words, "Company", Theme.Rows.Spacing);
        script.attributesText = Kit.Figure(company, "ATTRIBUTES", "Attributes", Theme.TextSecondary);
        script.countdownText = Kit.Figure(company, "ENDS IN", "Countdown", Theme.Accent);
        script.countdownText.gameObject.AddComponent<TimerPrefabScript>();
        var bid = Kit.Line(parts.Words, "TopBid", Theme.Rows.Spacing);
        script.topBidderText = Kit.Figure(bid, "TOP BIDDER", "TopBidder");
        script.topBidText = Kit.Figure(bid, "TOP BID", "TopBidPrice", Theme.Gold);
    }

    /// <summary>The product list with its Search button.</summary>
    public static Dropdown Filter(GameObject body, Action<int> chosen, Action search)
    {
        var filter = Kit.SideBySide(body, "Filter");
        var products = Kit.DropdownField(filter, "Product", name: "ProductDropdown");
        products.onValueChanged.AddPersistentListener(chosen);
        Kit.PrimaryButton(filter, "Search", search, "SearchButton");
        return products;
    }
}
