using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Companies;
using Sandbox.Players;

namespace Sandbox.Auctions;

/// <summary>
/// The company auctions: a player puts his company up from its dashboard; everyone's auctions are listed, narrowed
/// to one product, soonest end first; a bid in whole gold above the top bid holds the bidder's gold and gives the
/// outbid player his back; only the seller withdraws an auction, which gives the company back and the top bidder
/// his gold. Auctions end on the world's clock and hand the company to the top bidder. The auctions and their
/// companies are the companies' state; gold is the players'.
/// </summary>
public sealed class AuctionsModule : ISandboxModule
{
    public const string PlacePath = "mmorpg/market/company-auction-markets/place-my-company-in-auction";
    public const string ListPath = "mmorpg/market/company-auction-markets/get-all-company-auction";
    public const string MinePath = "mmorpg/market/company-auction-markets/get-all-auction-by-player";
    public const string BidPath = "mmorpg/market/company-auction-markets/bid-in-auction-for-company";
    public const string DeletePath = "mmorpg/market/company-auction-markets/delete";
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";
    public const string AllTypes = "All";
    public const string AnyProduct = "Any";

    public static readonly TimeSpan AuctionLength = TimeSpan.FromHours(12);

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapPost(PlacePath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<PlaceCompanyInAuction>(request).ConfigureAwait(false);
            return Signed(request, state, (c, player) => Place(state, c, player, sent));
        });

        // Without a product the reply is the whole market with its products and types; with one, its auctions alone.
        app.MapGet(ListPath, (HttpRequest request) => Signed(request, state, (c, player) =>
        {
            var now = state.Clock.GetUtcNow();
            var productId = ProductId(request);
            var rows = Listed(c, productId).Select(a => Row(state, c, a, player.Id, now)).ToList();
            return productId > 0 ? SandboxJson.Reply(rows) : SandboxJson.Reply(Market(c, rows));
        }));

        app.MapGet(MinePath, (HttpRequest request) => Signed(request, state, (c, player) =>
        {
            var now = state.Clock.GetUtcNow();
            return SandboxJson.Reply(Listed(c, ProductId(request)).Where(a => a.SellerId == player.Id).Select(a => Row(state, c, a, player.Id, now)).ToList());
        }));

        app.MapPost(BidPath, async (HttpRequest request) =>
        {
            var bid = await SandboxJson.ReadAsync<ObjectToSendForBidButtonClick>(request).ConfigureAwait(false);
            return Signed(request, state, (c, player) => bid is null ? SandboxJson.Refuse("Send a bid") : Caller.Foreign(player, bid.playerId) ?? Bid(state, c, player, bid));
        });

        // The withdrawal names only the auction: the seller is the one the token names.
        app.MapGet(DeletePath, (HttpRequest request) => Signed(request, state, (c, player) =>
        {
            if (!long.TryParse(request.Query["auctionId"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
                || c.Auctions.FirstOrDefault(a => a.AuctionId == id) is not { } auction)
                return SandboxJson.Refuse("This auction is no longer on the market", StatusCodes.Status404NotFound);
            if (auction.SellerId != player.Id) return Caller.NotYours();
            Release(state, auction);
            c.Auctions.Remove(auction);
            c.Hand(auction.Company, auction.SellerId);
            return SandboxJson.Reply(true);
        }));
    }

    /// <summary>The auctions are the companies' state, which its own module seeds.</summary>
    public void Reset(SandboxState state) => ArgumentNullException.ThrowIfNull(state);

    static IResult Place(SandboxState state, CompaniesState c, PlayerState player, PlaceCompanyInAuction? sent)
    {
        if (sent is not null && Caller.Foreign(player, sent.playerId) is { } foreign) return foreign;
        if (sent is null || c.Owned(player.Id, sent.companyId) is not { } company) return SandboxJson.Refuse("Company not found", StatusCodes.Status404NotFound);
        if (!double.IsFinite(sent.auctionPrice) || sent.auctionPrice < 0) return SandboxJson.Refuse("Give a starting price of 0 or more");
        var now = state.Clock.GetUtcNow();
        c.Companies.Remove(company);
        c.Auctions.Add(new CompanyAuction { AuctionId = c.NextAuctionId++, SellerId = player.Id, Company = company, EndsAt = now + AuctionLength, TopBid = sent.auctionPrice });
        var mine = c.Auctions.Where(a => a.SellerId == player.Id).Select(a => Row(state, c, a, player.Id, now)).ToList();
        var players = state.Get<PlayersState>();
        return SandboxJson.Reply(new PlaceCompanyInAuctionResponce
        {
            myOfferList = mine,
            playerStatus = new PlayerStatus
            {
                id = player.Id, healthPoint = (int)player.Hp, workSkill = (int)player.Skill, strength = (int)player.Strength, gold = player.Gold,
                money = player.Money.GetValueOrDefault(players.CurrencyOf(player)), bread = player.Food.Bread,
            },
            auction = mine.LastOrDefault(),
        });
    }

    static IResult Bid(SandboxState state, CompaniesState c, PlayerState bidder, ObjectToSendForBidButtonClick bid)
    {
        if (c.Auctions.FirstOrDefault(a => a.AuctionId == bid.auctionId) is not { } auction) return SandboxJson.Refuse("This auction has ended");
        if (auction.SellerId == bidder.Id) return SandboxJson.Refuse("You cannot bid on your own auction");
        var price = bid.biddingPrice;
        if (!double.IsFinite(price) || price <= 0 || price != Math.Floor(price)) return SandboxJson.Refuse("Bid a whole number of gold above 0");
        if (price <= auction.TopBid) return SandboxJson.Refuse($"Bid more than the top bid of {Text(auction.TopBid)} gold");
        // A player raising his own top bid adds only the difference to what the world holds of his.
        var held = auction.TopBidderId == bidder.Id ? auction.TopBid : 0;
        if (bidder.Gold < price - held) return SandboxJson.Refuse("You do not have enough gold");

        Release(state, auction);
        bidder.Gold = Math.Round(bidder.Gold - price, 2);
        (auction.TopBidderId, auction.TopBid) = (bidder.Id, price);
        return SandboxJson.Reply(new AuctionMarketReturnedObject { auction = Row(state, c, auction, bidder.Id, state.Clock.GetUtcNow()) });
    }

    /// <summary>The top bidder's held gold goes back to him.</summary>
    static void Release(SandboxState state, CompanyAuction auction)
    {
        if (auction.TopBidderId == 0) return;
        var top = state.Get<PlayersState>().Player(auction.TopBidderId);
        top.Gold = Math.Round(top.Gold + auction.TopBid, 2);
        auction.TopBidderId = 0;
    }

    static AuctionMarketReturnedObject Market(CompaniesState c, List<AuctionMarketList> rows)
    {
        var products = c.Sample.products
            .Where(p => c.Sample.allocations.Any(a => a.productId == p.productId) || c.Auctions.Any(a => a.Company.ProductId == p.productId))
            .ToList();
        return new AuctionMarketReturnedObject
        {
            myOfferList = rows,
            productList = [new ProductReply { productId = 0, productName = AnyProduct, productType = "" },
                .. products.Select(p => new ProductReply { productId = p.productId, productName = p.productName, productType = p.productType })],
            auctionTypeList = [new AuctionTypeList { type = AllTypes }, .. products.Select(p => p.productType).Distinct(StringComparer.Ordinal).Select(t => new AuctionTypeList { type = t })],
        };
    }

    static IEnumerable<CompanyAuction> Listed(CompaniesState c, long productId) =>
        c.Auctions.Where(a => productId <= 0 || a.Company.ProductId == productId).OrderBy(a => a.EndsAt).ThenBy(a => a.AuctionId);

    // The company's product names its picture on the client, so it goes out as the product's name.
    static AuctionMarketList Row(SandboxState state, CompaniesState c, CompanyAuction a, long caller, DateTimeOffset now) => new()
    {
        auctionId = a.AuctionId,
        sellerName = Employers.NameOf(state, a.SellerId),
        companyName = a.Company.Name,
        productType = c.Product(a.Company.ProductId)?.productName ?? "",
        attributes = a.Company.Stage,
        topBidder = a.TopBidderId == 0 ? "" : Employers.NameOf(state, a.TopBidderId),
        topBiddingPrice = a.TopBid,
        timmer = Text(a.EndsAt),
        isYours = a.SellerId == caller ? "true" : "false",
        systemTime = Text(now),
    };

    static long ProductId(HttpRequest request) =>
        long.TryParse(request.Query["itemId_"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : 0;

    /// <summary>Answers for the caller under the state's lock with the auctions whose time is up ended first; a player id in the query must be his.</summary>
    static IResult Signed(HttpRequest request, SandboxState state, Func<CompaniesState, PlayerState, IResult> answer) =>
        Caller.Answer(request, state, player =>
        {
            var companies = state.Get<CompaniesState>();
            companies.EndAuctions(state.Clock.GetUtcNow(), state.Get<PlayersState>());
            return answer(companies, player);
        }, checkedKeys: ["playerId"]);

    static string Text(DateTimeOffset time) => time.UtcDateTime.ToString(TimeFormat, CultureInfo.InvariantCulture);

    static string Text(double gold) => gold.ToString("0.##", CultureInfo.InvariantCulture);
}
