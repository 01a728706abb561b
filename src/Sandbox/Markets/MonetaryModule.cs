/*
 * Runs the exchange of gold against country currencies and keeps its offers in MonetaryState.
 * Reset fills that state from the sample, and Map registers the routes, handing the seller's own
 * list, edit and delete to MapOwnOffers. Place takes the offered amount out of the seller's
 * balance, so Buy pays it to the buyer from the offer and credits the seller with the price alone.
 * An offer's ratio is the price of one unit of what it sells, and its currencyId is the id of a
 * country. Buy and Place refuse before they write anything.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Pickers;
using Sandbox.Players;
using static Sandbox.Markets.MarketsModule;

namespace Sandbox.Markets;

/// <summary>
/// The monetary market: offers of many players that sell a currency for gold or gold for a currency, per country
/// and side, paged thirty at a time with links on this world's own address; buying part or all of one, which moves
/// gold and money between buyer and seller; and placing an offer within the ratio bounds of its currency and side.
/// </summary>
public sealed partial class MonetaryModule : ISandboxModule
{
    public const string ListPath = "mmorpg/market/monitory-markets/monetary-market-list";
    public const string BuyPath = "mmorpg/market/monitory-markets/buy";
    public const string ViewPath = "mmorpg/market/monitory-markets/get-place-your-offer-view-from-inventory";
    public const string SavePath = "mmorpg/market/monitory-markets/place-my-order/save";
    /// <summary>
    /// The side names what the seller takes: a GOLD offer sells currency for gold, and a CASH offer
    /// sells gold for currency. This decides which balance is charged in Buy, Place and Escrow.
    /// </summary>
    public const string TakesGold = "GOLD";
    public const string TakesCash = "CASH";
    public const string Any = "Any";
    /// <summary>
    /// The list's entry for no particular country. Being negative, it needs a Number that accepts a
    /// sign.
    /// </summary>
    public const int AllCountries = -1;
    public const int PageSize = 30;

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(ListPath, (HttpRequest request) => Caller.Answer(request, state, player =>
        {
            var side = Side(request.Query["offerType"].ToString());
            if (side is null) return SandboxJson.Refuse("Choose GOLD or CASH");
            // A missing country falls back to AllCountries here, so a request without one lists
            // the whole side.
            var country = Number(request, "countryId_", AllCountries);
            var page = Math.Max(0, Number(request, "page", 0));
            // A size outside 1 to 100 becomes the default, not the nearest limit: 500 gives 30.
            var size = Number(request, "page_size", PageSize) is var s and > 0 and <= 100 ? s : PageSize;
            // Cheapest first within a currency. The id settles equal ratios, so the order is the
            // same from one request to the next and pages do not overlap while the offers stay
            // unchanged.
            var offers = state.Get<MonetaryState>().Offers
                .Where(o => o.exchangeWithType == side && (country == AllCountries || o.currencyId == country))
                .OrderBy(o => o.currencyId).ThenBy(o => o.ratio).ThenBy(o => o.id).ToList();
            // The links carry the resolved country, side and size. Side has returned one of two
            // constants by now, so nothing here needs escaping.
            string Link(int to) => $"{state.BaseUrl}{ListPath}?playerId={player.Id}&countryId_={country}&offerType={side}&page={to}&page_size={size}";
            return SandboxJson.Reply(new MonetaryListReply
            {
                paginationObject = new MonetaryPage
                {
                    content = offers.Skip(page * size).Take(size).Select(o => Row(state, player, o)).ToList(),
                    nextURI = (page + 1) * size < offers.Count ? Link(page + 1) : null,
                    prevURI = page > 0 ? Link(page - 1) : null,
                },
                country = [new MonetaryCountry { id = AllCountries, name = Any },
                    .. Countries(state).Select(c => new MonetaryCountry { id = c.id, name = c.name, current = c.id == player.CountryId })],
                playerResource = Resources(state, player),
            });
        }, ["playerId"], required: true));

        app.MapPost(BuyPath, async (HttpRequest request) =>
        {
            var buy = await SandboxJson.ReadAsync<MonetaryBuyRecord>(request).ConfigureAwait(false);
            return Caller.Answer(request, state, player => buy is null ? SandboxJson.Refuse("Send a purchase") : Caller.Foreign(player, buy.playerId) ?? Buy(state, player, buy));
        });

        app.MapGet(ViewPath, (HttpRequest request) => Caller.Answer(request, state, player =>
        {
            var side = Side(request.Query["exchangeWith"].ToString());
            if (side is null) return SandboxJson.Refuse("Choose GOLD or CASH");
            // With no matching country the view is still answered, with an empty currency, a
            // quantity of 0 and default bounds, so the form can open before a country is chosen.
            var country = Countries(state).FirstOrDefault(c => c.id == Number(request, "countryId", 0));
            var bounds = country is null ? new RatioBounds() : Bounds(state, country.id, side);
            var currency = country?.currency.name ?? "";
            return SandboxJson.Reply(new PlaceOfferView
            {
                resourceQuantity = country is null ? 0 : player.Money.GetValueOrDefault(currency),
                gold = player.Gold,
                minExchangeRate = bounds.lowerCeiling,
                upperCeiling = bounds.upperCeiling,
                lowerCeiling = bounds.lowerCeiling,
                currency = currency,
            });
        }, ["playerId"], required: true));

        app.MapPost(SavePath, async (HttpRequest request) =>
        {
            // The body is read before Caller.Answer, whose callback cannot await. Place runs only
            // if the offer was readable and Caller.Foreign returned null.
            var offer = await SandboxJson.ReadAsync<MonetaryOfferRecord>(request).ConfigureAwait(false);
            return Caller.Answer(request, state, player => offer is null ? SandboxJson.Refuse("Send an offer") : Caller.Foreign(player, offer.playerId) ?? Place(state, player, offer));
        });

        // The routes for a seller's own offers are registered only through this call.
        MapOwnOffers(app, state);
    }

    /// <summary>The market as the sample has it: every offer standing again, untouched.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var sample = state.Data.Load<MonetarySample>("markets/monetary.json");
        // Offers are copied so that trading does not alter the sample, and remaining starts at the
        // full amount. NextId goes one past the highest id, so ids 3 and 7 give 8; an empty list
        // starts at 1, because Max would throw on it.
        state.Set(new MonetaryState
        {
            Sample = sample,
            Offers = sample.offers.Select(o => new MonetaryOffer
            {
                id = o.id, sellerId = o.sellerId, currencyId = o.currencyId, exchangeWithType = o.exchangeWithType,
                amountQuantity = o.amountQuantity, remaining = o.amountQuantity, ratio = o.ratio,
            }).ToList(),
            NextId = sample.offers.Count == 0 ? 1 : sample.offers.Max(o => o.id) + 1,
        });
    }

    /// <summary>
    /// Fills part or all of an offer. The quantity counts what the offer sells, and the price is in
    /// what the seller takes.
    /// </summary>
    static IResult Buy(SandboxState state, PlayerState buyer, MonetaryBuyRecord buy)
    {
        var market = state.Get<MonetaryState>();
        if (market.Offers.FirstOrDefault(o => o.id == buy.id) is not { } offer) return SandboxJson.Refuse("This offer is no longer on the market");
        // The finite test is needed because NaN would pass both this comparison and the next one.
        if (!double.IsFinite(buy.quantity) || buy.quantity <= 0) return SandboxJson.Refuse("Enter a quantity above 0");
        if (buy.quantity > offer.remaining) return SandboxJson.Refuse($"Only {Text(offer.remaining)} left on this offer");
        if (offer.sellerId == buyer.Id) return SandboxJson.Refuse("You cannot buy your own offer");
        var currency = Currency(state, offer.currencyId);
        var seller = state.Get<PlayersState>().Player(offer.sellerId);
        // A GOLD offer at ratio 0.05 sells 10 units of currency for 0.5 gold; a CASH offer at
        // ratio 20 sells 2 gold for 40 of the currency.
        var price = Round(buy.quantity * offer.ratio);
        if (offer.exchangeWithType == TakesGold)
        {
            // The buyer pays gold for the currency on offer.
            if (buyer.Gold < price) return SandboxJson.Refuse("You do not have enough gold");
            buyer.Gold = Round(buyer.Gold - price);
            // The seller's currency is not reduced, since that amount left his balance when the
            // offer was placed.
            seller.Gold = Round(seller.Gold + price);
            buyer.Money[currency] = Round(buyer.Money.GetValueOrDefault(currency) + buy.quantity);
        }
        else
        {
            // The buyer pays the currency for the gold on offer.
            var money = buyer.Money.GetValueOrDefault(currency);
            if (money < price) return SandboxJson.Refuse($"You do not have enough {currency}");
            buyer.Money[currency] = Round(money - price);
            // The mirror case: the seller gains currency, and the gold handed over below comes out
            // of the offer, not out of his balance.
            seller.Money[currency] = Round(seller.Money.GetValueOrDefault(currency) + price);
            buyer.Gold = Round(buyer.Gold + buy.quantity);
        }
        // Rounded so that repeated partial purchases end at 0 and not at a tiny residue, which
        // would keep a spent offer listed.
        offer.remaining = Round(offer.remaining - buy.quantity);
        var usedUp = offer.remaining <= 0;
        if (usedUp) market.Offers.Remove(offer);
        // Here monetaryMarketMyOffer describes the offer bought from, with what is left on it, or
        // null once it is used up. The resources are the buyer's after the trade.
        return SandboxJson.Reply(new MonetaryCallBack
        {
            playerResource = Resources(state, buyer),
            monetaryMarketMyOffer = usedUp ? null : Mine(state, offer),
            completed = usedUp,
        });
    }

    /// <summary>
    /// Checks the offer, moves the amount out of the seller's balance and lists it. Later changes
    /// to that amount go through Escrow, which must charge the same balance as this method does.
    /// </summary>
    static IResult Place(SandboxState state, PlayerState seller, MonetaryOfferRecord offer)
    {
        if (Side(offer.exchangeWithType) is not { } side) return SandboxJson.Refuse("Choose GOLD or CASH");
        // Once the country is known to exist, the Currency lookup below is sure to find it.
        if (Countries(state).FirstOrDefault(c => c.id == offer.currencyId) is null) return SandboxJson.Refuse("Please select a country for exchange");
        if (!double.IsFinite(offer.amount) || offer.amount <= 0) return SandboxJson.Refuse("Enter an amount above 0");
        var bounds = Bounds(state, offer.currencyId, side);
        if (!double.IsFinite(offer.ratio) || offer.ratio > bounds.upperCeiling) return SandboxJson.Refuse("Ratio should be below current maximum ratio");
        // The test against 0 holds even where the lower bound is 0 or less, so nothing can be
        // offered for free.
        if (offer.ratio < bounds.lowerCeiling || offer.ratio <= 0) return SandboxJson.Refuse("Ratio should be more than minimum  ratio");
        var currency = Currency(state, offer.currencyId);
        // A GOLD offer ties up the seller's currency, a CASH offer his gold. Without this step he
        // could spend the amount while it is still on offer.
        if (side == TakesGold)
        {
            var money = seller.Money.GetValueOrDefault(currency);
            if (offer.amount > money) return SandboxJson.Refuse($"You hold only {Text(money)} {currency}");
            seller.Money[currency] = Round(money - offer.amount);
        }
        else
        {
            if (offer.amount > seller.Gold) return SandboxJson.Refuse($"You hold only {Text(seller.Gold)} gold");
            seller.Gold = Round(seller.Gold - offer.amount);
        }
        var market = state.Get<MonetaryState>();
        // The stored side is the constant that Side returned, which the comparisons with TakesGold
        // rely on. NextId++ uses the current id and then advances it, so an id is not given out
        // again after its offer is removed.
        var placed = new MonetaryOffer
        {
            id = market.NextId++, sellerId = seller.Id, currencyId = offer.currencyId, exchangeWithType = side,
            amountQuantity = offer.amount, remaining = offer.amount, ratio = offer.ratio,
        };
        market.Offers.Add(placed);
        return SandboxJson.Reply(new MonetaryCallBack { playerResource = Resources(state, seller), monetaryMarketMyOffer = Mine(state, placed) });
    }

    /// <summary>
    /// The amount shown is what can still be bought, not what was first offered. The flag
    /// isYourOffer is sent as the text "true" or "false", not as a boolean.
    /// </summary>
    static MonetaryRow Row(SandboxState state, PlayerState viewer, MonetaryOffer offer) => new()
    {
        id = offer.id,
        sellerName = state.Get<PlayersState>().Player(offer.sellerId).Name,
        amount = offer.remaining,
        ratio = offer.ratio,
        currency = Currency(state, offer.currencyId),
        isYourOffer = offer.sellerId == viewer.Id ? "true" : "false",
    };

    /// <summary>
    /// The seller's view keeps both figures: amountQuantity is the total set when placing or
    /// editing, while amount and remainingAmountQuantity both give what is left. After 30 of 100
    /// are sold they read 100, 70 and 70.
    /// </summary>
    static MonetaryMyOffer Mine(SandboxState state, MonetaryOffer offer) => new()
    {
        monetaryMarketId = offer.id,
        amountQuantity = offer.amountQuantity,
        remainingAmountQuantity = offer.remaining,
        ratio = offer.ratio,
        currency = Currency(state, offer.currencyId),
        exchangeWithType = offer.exchangeWithType,
        currencyId = offer.currencyId,
        amount = offer.remaining,
    };

    /// <summary>The player's gold and the money of the country he is a citizen of, as the header shows them.</summary>
    static GoldAndMoney Resources(SandboxState state, PlayerState player) =>
        new() { gold = player.Gold, money = player.Money.GetValueOrDefault(Currency(state, player.CitizenshipId)) };

    /// <summary>
    /// Looks up the currency first and then the side; a gap at either level gives a new
    /// RatioBounds, so callers never get null.
    /// </summary>
    static RatioBounds Bounds(SandboxState state, int currencyId, string side) =>
        state.Get<MonetaryState>().Sample.bounds.GetValueOrDefault(currencyId)?.GetValueOrDefault(side) ?? new RatioBounds();

    static List<CountryData> Countries(SandboxState state) => state.Get<PickersState>().Countries;

    /// <summary>
    /// An unknown country gives an empty name, not an error.
    /// </summary>
    static string Currency(SandboxState state, int countryId) => Countries(state).FirstOrDefault(c => c.id == countryId)?.currency.name ?? "";

    /// <summary>
    /// Matches exactly and with case, so "gold" or a missing value gives null and the callers
    /// refuse it.
    /// </summary>
    static string? Side(string? text) => text switch { TakesGold => TakesGold, TakesCash => TakesCash, _ => null };

    /// <summary>
    /// Returns the caller's own fallback when the value is missing or unreadable, and accepts a
    /// sign so that "-1" can ask for every country. It hides the two-argument Number brought in by
    /// the static using.
    /// </summary>
    static int Number(HttpRequest request, string key, int none) =>
        int.TryParse(request.Query[key].ToString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : none;

    /// <summary>
    /// This market keeps six decimals where the imported Round keeps two, and the class's own
    /// method wins inside it. For example, 3 × 0.3333333 = 0.9999999 rounds to 1.
    /// </summary>
    static double Round(double value) => Math.Round(value, 6, MidpointRounding.AwayFromZero);
}
