using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Exchanges;

/// <summary>
/// What a row of either auction screen shows of one auction: the product's picture with its name behind a tap, the
/// company, the world's figure for it, the top bidder and bid, and the countdown to the end, which removes the row.
/// </summary>
public abstract class AuctionRowBase : Behaviour
{
    public const float NameSeconds = 3f;

    // Set in the scene.
    public Button? iconButton;
    public Image? iconImage;
    public GameObject? namePopUp;
    public Text? namePopUpText;
    public Text? companyNameText;
    public Text? attributesText;
    public Text? topBidderText;
    public Text? topBidText;
    public Text? countdownText;

    // The auction's id, kept by the row.
    public long auctionId;

    /// <summary>Fills the auction's parts; the top bid is followed by " GOLD" where <paramref name="goldUnit"/> asks.</summary>
    protected void FillAuction(AuctionMarketList auction, bool goldUnit)
    {
        ArgumentNullException.ThrowIfNull(auction);
        auctionId = auction.auctionId;
        SetText(namePopUpText, auction.productType);
        if (iconImage.IsAlive()) IconManager.instance.DisplayiconForImageObject(auction.productType, iconImage);
        SetClick(iconButton, OnclickOnIcons);
        ShowFigures(auction.companyName, auction.attributes, auction.topBidder, auction.topBiddingPrice, goldUnit);
        StartCountdown(auction.systemTime, auction.timmer);
    }

    /// <summary>The figures a bid changes: the company, its figure, the top bidder and the bare top bid.</summary>
    protected void ShowFigures(string? companyName, double attributes, string? topBidder, double topBid, bool goldUnit)
    {
        SetText(companyNameText, companyName);
        SetText(attributesText, Numbers.General(attributes));
        SetText(topBidderText, string.IsNullOrEmpty(topBidder) ? "None yet" : topBidder);
        SetText(topBidText, Numbers.General(topBid) + (goldUnit ? " GOLD" : ""));
    }

    // Shown at once rather than after the first second; a time the row cannot read leaves the other rows listed.
    void StartCountdown(string? serverTime, string? endTime) => Guard(() =>
    {
        var timer = countdownText.IsAlive() ? countdownText.GetComponent<TimerPrefabScript>() : null;
        if (timer is null) return;
        SetText(countdownText, ServerTimes.Clock(ServerTimes.Between(serverTime, endTime)));
        timer.SetTimer(serverTime!, endTime!, gameObject);
    });

    public void OnclickOnIcons() => Guard(() => ShowForSeconds(this, namePopUp, NameSeconds));
}
