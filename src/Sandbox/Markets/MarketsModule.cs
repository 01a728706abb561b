/*
 * Serves the product market over HTTP and keeps its offers in MarketsState. Reset loads the sample
 * and fills that state; Map registers the routes, whose handlers go through Caller.Answer to Buy,
 * Post, Listed and Page or to the price and tax helpers. Goods leave the seller's holding in Post,
 * so Buy has only to fill the buyer's holding and move the money. Buy and Post finish their checks
 * before the first write, so a refusal leaves players and offers as they were. Price bounds and
 * tax rates come from the sample, products and countries from PickersState.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Pickers;
using Sandbox.Players;
using Sandbox.Missions;

namespace Sandbox.Markets;

/// <summary>
/// The product market: offers of many players across the countries, paged thirty at a time with links on this
/// world's own address; buying part or all of an offer, which spends the buyer's money and fills his holding;
/// placing an offer from a holding; and the price bounds and tax preview per product.
/// </summary>
public sealed class MarketsModule : ISandboxModule
{
    /// <summary>
    /// InitPath and SearchPath serve as route patterns and also go into the page links, where Page
    /// joins them to BaseUrl without adding a slash.
    /// </summary>
    public const string InitPath = "mmorpg/market/production-markets/product-market-init";
    public const string SearchPath = "mmorpg/market/production-markets/search-product-market";
    public const string BuyPath = "mmorpg/market/production-markets/buy-product";
    public const string PostPath = "mmorpg/market/production-markets/post-production-market";
    public const string TaxPath = "mmorpg/market/production-markets/product-taxes-calc";
    public const string HoldingPath = "mmorpg/inventory/production-trxn-history/player-inventory";
    /// <summary>
    /// Also the fallback when the requested page_size is missing or outside 1 to 100.
    /// </summary>
    public const int PageSize = 30;

    /// <summary>The filter entries that stand for every type and every product.</summary>
    public const string AllTypes = "All Types";
    public const string AllProducts = "All Products";

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(InitPath, (HttpRequest request) => Caller.Answer(request, state, player =>
        {
            var (page, size) = Paging(request);
            // The opening view is limited to the country the player is in now; the search route
            // can list the others.
            var offers = Listed(state, o => o.countryId == player.CountryId);
            return SandboxJson.Reply(new ProductMarketInitReply
            {
                paginationObject = Page(state, player, offers, page, size, InitPath, $"player-id={player.Id}"),
                productionTypes = [new MarketProduct { productName = AllTypes, productType = PickersModule.AllTypes },
                    .. Pickers(state).ProductTypes.Select(t => new MarketProduct { productId = t.productId, productName = t.productName, productType = t.productType })],
                countries = Pickers(state).Countries.Select(c => new MarketCountry { id = c.id, name = c.name, current = c.id == player.CountryId }).ToList(),
                productions = [new MarketProduct { productName = AllProducts, productType = PickersModule.AllTypes },
                    .. AllOf(state).Select(p => new MarketProduct { productId = p.productId, productName = p.productName, productType = p.productType })],
            });
        }, ["player-id"], required: true));

        app.MapGet(SearchPath, (HttpRequest request) => Caller.Answer(request, state, player =>
        {
            var (page, size) = Paging(request);
            // Number gives 0 for a missing or unreadable value, and 0 then means "no filter" for
            // both country and product.
            var country = Number(request, "country-id");
            var product = Number(request, "product-id");
            var type = request.Query["product-type"].ToString();
            // Without this a request that names no type would compare against an empty string
            // instead of listing the types together.
            if (type.Length == 0) type = PickersModule.AllTypes;
            // A type filter looks the offer's product up; an offer whose product is unknown yields
            // null there and drops out unless the filter is AllTypes.
            var offers = Listed(state, o => (country == 0 || o.countryId == country) && (product == 0 || o.productId == product)
                && (type == PickersModule.AllTypes || Product(state, o.productId)?.productType == type));
            // The links repeat the filters as they were resolved, so the next page runs the same
            // search. The type is free text from the query and is escaped; the other values are
            // numbers.
            var filters = $"player-id={player.Id}&country-id={country}&product-type={Uri.EscapeDataString(type)}&product-id={product}";
            return SandboxJson.Reply(Page(state, player, offers, page, size, SearchPath, filters));
        }, ["player-id"], required: true));

        app.MapPost(BuyPath, async (HttpRequest request) =>
        {
            // The body is awaited first because the callback given to Caller.Answer is
            // synchronous. A non-null result from Caller.Foreign is returned in place of the
            // purchase, so Buy runs only when it gives null.
            var buy = await SandboxJson.ReadAsync<ProductMarketBuyRecord>(request).ConfigureAwait(false);
            return Caller.Answer(request, state, player => buy is null ? SandboxJson.Refuse("Send a purchase") : Caller.Foreign(player, buy.buyerId) ?? Buy(state, player, buy));
        });

        app.MapPost(PostPath, async (HttpRequest request) =>
        {
            var offer = await SandboxJson.ReadAsync<ProductOfferRecord>(request).ConfigureAwait(false);
            return Caller.Answer(request, state, player => offer is null ? SandboxJson.Refuse("Send an offer") : Caller.Foreign(player, offer.postedBy) ?? Post(state, player, offer));
        });

        app.MapGet(HoldingPath, (HttpRequest request) => Caller.Answer(request, state, player =>
        {
            if (Product(state, Number(request, "product-id")) is not { } product) return SandboxJson.Refuse("No such product");
            // The bounds are those of the country the player is in, the same ones Post applies to
            // his offer.
            var bounds = Bounds(state, product.productId, player.CountryId);
            return SandboxJson.Reply(new ProductMaxPriceReply { minPrice = bounds.min, avlQty = Holdings.Of(player, product), maxPrice = bounds.max });
        }, ["player-id"], required: true));

        app.MapGet(TaxPath, (HttpRequest request) => Caller.Answer(request, state, player =>
        {
            if (Product(state, Number(request, "product-id")) is not { } product) return SandboxJson.Refuse("No such product");
            // The invariant culture reads "1.5" alike on any host. TryParse also accepts "NaN" and
            // "Infinity", which the IsFinite test turns away.
            if (!double.TryParse(request.Query["amt"].ToString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var amount)
                || !double.IsFinite(amount) || amount < 0)
                return SandboxJson.Refuse("Enter a price");
            var taxes = Taxes(state, player.CountryId);
            // A citizen of the country he is in pays no import tax. With an amount of 100, VAT
            // 0.15, import 0.2 and income 0.01, the parts are 15, 20 and 1 and the net is 64. The
            // parts are rounded before they are subtracted, so the net agrees with the figures
            // shown.
            var import = player.CitizenshipId == player.CountryId ? 0 : Round(amount * taxes.importTax);
            var vat = Round(amount * Vat(state, taxes, product));
            var income = Round(amount * taxes.incomeTax);
            return SandboxJson.Reply(new TaxPreviewReply { grossAmt = amount, vatAmt = vat, importTax = import, incomeTax = income, netAmt = Round(amount - vat - import - income) });
        }));
    }

    /// <summary>The market as the sample has it: every offer standing again.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var sample = state.Data.Load<MarketSample>("markets/market.json");
        // The offers are copied because trading changes qty and removes entries; the Sample kept
        // beside them must retain its starting values.
        state.Set(new MarketsState
        {
            Sample = sample,
            Offers = sample.offers.Select(o => new StandingOffer { marketId = o.marketId, countryId = o.countryId, productId = o.productId, sellerId = o.sellerId, qty = o.qty, rate = o.rate }).ToList(),
        });
    }

    /// <summary>
    /// Settles a purchase in the money of the offer's country. The refusals come first, and the
    /// writes to buyer, seller and offer follow together.
    /// </summary>
    static IResult Buy(SandboxState state, PlayerState buyer, ProductMarketBuyRecord buy)
    {
        var market = state.Get<MarketsState>();
        if (market.Offers.FirstOrDefault(o => o.marketId == buy.marketId) is not { } offer) return SandboxJson.Refuse("This offer is no longer on the market");
        // NaN compares false with everything, so "qty <= 0" alone would let it through to the
        // arithmetic below.
        if (!double.IsFinite(buy.qty) || buy.qty <= 0) return SandboxJson.Refuse("Enter a quantity above 0");
        if (buy.qty > offer.qty) return SandboxJson.Refuse($"Only {Text(offer.qty)} left on this offer");
        if (offer.sellerId == buyer.Id) return SandboxJson.Refuse("You cannot buy your own offer");
        var country = Pickers(state).Countries.FirstOrDefault(c => c.id == offer.countryId);
        // An offer can be bought only from the country it stands in, so the buyer has to travel
        // there first.
        if (offer.countryId != buyer.CountryId) return SandboxJson.Refuse($"Travel to {country?.name} to buy this offer");
        if (Product(state, offer.productId) is not { } product) return SandboxJson.Refuse("No such product");
        var currency = country?.currency.name ?? "";
        // Rounded once, and the same figure is taken from the buyer and given to the seller, so
        // both sides match: 2.5 at 1.25 is 3.125, which moves 3.13.
        var cost = Round(buy.qty * offer.rate);
        var money = buyer.Money.GetValueOrDefault(currency);
        if (money < cost) return SandboxJson.Refuse($"You do not have enough {currency}");

        buyer.Money[currency] = Round(money - cost);
        Holdings.Add(buyer, product, buy.qty);
        // The seller gets the full cost; no tax is taken out here. His goods are not touched,
        // since Post took them when the offer was placed.
        var seller = state.Get<PlayersState>().Player(offer.sellerId);
        seller.Money[currency] = Round(seller.Money.GetValueOrDefault(currency) + cost);
        // Rounding clears binary residue: 0.3 - 0.1 gives 0.19999999999999998, and a later
        // purchase of the last 0.2 would then be refused as too large. A remainder that rounds to
        // 0 takes the offer off the market.
        offer.qty = Round(offer.qty - buy.qty);
        if (offer.qty <= 0) market.Offers.Remove(offer);
        Deeds.Record(state, buyer, Deeds.Trade);
        // The qty sent back is what is left on the offer, not what was bought. The offer object is
        // still readable here even when it has been removed from the list.
        return SandboxJson.Reply(new ProductMarketBuyRecord { buyerId = buyer.Id, id = 0, marketId = offer.marketId, qty = Math.Max(offer.qty, 0), taskId = 0, taskList = [] });
    }

    /// <summary>
    /// Places an offer in the seller's current country. The price is checked against that country's
    /// bounds, in its own money.
    /// </summary>
    internal static IResult Post(SandboxState state, PlayerState seller, ProductOfferRecord offer)
    {
        if (Product(state, offer.productId) is not { } product) return SandboxJson.Refuse("Choose a product to offer");
        if (!double.IsFinite(offer.qty) || offer.qty <= 0) return SandboxJson.Refuse("Enter a quantity to offer");
        if (!double.IsFinite(offer.rate) || offer.rate <= 0) return SandboxJson.Refuse("Enter a price above 0");
        var held = Holdings.Of(seller, product);
        if (offer.qty > held) return SandboxJson.Refuse($"You hold only {Text(held)} {product.productName}");
        var bounds = Bounds(state, product.productId, seller.CountryId);
        if (offer.rate > bounds.max) return SandboxJson.Refuse($"The highest price for {product.productName} is {Text(bounds.max)}");

        // A negative Add takes the goods out of the holding while the offer stands, so the same
        // goods cannot be offered twice.
        Holdings.Add(seller, product, -offer.qty);
        var market = state.Get<MarketsState>();
        var placed = new StandingOffer { marketId = OfferIds.Next(state), countryId = seller.CountryId, productId = product.productId, sellerId = seller.Id, qty = offer.qty, rate = offer.rate };
        market.Offers.Add(placed);
        return SandboxJson.Reply(new ProductOfferRecord
        {
            id = placed.marketId, postedBy = seller.Id, productId = product.productId, productType = product.productType,
            qty = placed.qty, rate = placed.rate, stateId = 0, sysBuy = false, taskId = 0, completed = false,
        });
    }

    /// <summary>The offers that match, cheapest first within each product, in product order.</summary>
    internal static List<StandingOffer> Listed(SandboxState state, Func<StandingOffer, bool> match) =>
        state.Get<MarketsState>().Offers.Where(match).OrderBy(o => o.countryId).ThenBy(o => o.productId).ThenBy(o => o.rate).ThenBy(o => o.marketId).ToList();

    /// <summary>
    /// Cuts one page from offers that are already filtered and sorted, counting pages from 0. With
    /// 65 offers and a size of 30, page 1 skips 30 and links to pages 0 and 2; page 2 holds the
    /// last 5 and has no next link, because 90 is not below 65. The query must carry the caller's
    /// filters, as only page and page_size are added.
    /// </summary>
    internal static ProductMarketPage Page(SandboxState state, PlayerState player, List<StandingOffer> offers, int page, int size, string path, string query)
    {
        var content = offers.Skip(page * size).Take(size).Select(o => Reply(state, player, o)).ToList();
        string Link(int to) => $"{state.BaseUrl}{path}?{query}&page={to}&page_size={size}";
        return new ProductMarketPage
        {
            content = content,
            nextURI = (page + 1) * size < offers.Count ? Link(page + 1) : null,
            prevURI = page > 0 ? Link(page - 1) : null,
        };
    }

    /// <summary>
    /// Builds one row as the viewer sees it. An unknown product or country leaves empty names
    /// instead of failing, and the taxes are worked out for a single unit from the rate.
    /// </summary>
    internal static ProductMarketReply Reply(SandboxState state, PlayerState viewer, StandingOffer offer)
    {
        var country = Pickers(state).Countries.FirstOrDefault(c => c.id == offer.countryId);
        var product = Product(state, offer.productId);
        var seller = state.Get<PlayersState>().Player(offer.sellerId);
        var taxes = Taxes(state, offer.countryId);
        var vat = product is null ? 0 : Round(offer.rate * Vat(state, taxes, product));
        // Import tax depends on the seller's citizenship against the offer's country; the viewer's
        // own plays no part in it.
        var import = seller.CitizenshipId == offer.countryId ? 0 : Round(offer.rate * taxes.importTax);
        return new ProductMarketReply
        {
            marketId = offer.marketId,
            countryId = offer.countryId,
            productId = offer.productId,
            playerName = seller.Name,
            productName = product?.productName ?? "",
            productType = product?.productType ?? "",
            currency = country?.currency.name ?? "",
            countryName = country?.name ?? "",
            qty = offer.qty,
            rate = offer.rate,
            vat = vat,
            importTax = import,
            netAmt = Round(offer.rate - vat - import),
            travel = offer.countryId != viewer.CountryId,
        };
    }

    internal static PickersState Pickers(SandboxState state) => state.Get<PickersState>();

    static IEnumerable<ProductData> AllOf(SandboxState state) => Pickers(state).ProductTypes.SelectMany(t => t.products);

    /// <summary>
    /// Ids of 0 or below answer null at once, which covers the 0 that Number returns for a missing
    /// parameter. Otherwise the products are searched in order and the first match wins.
    /// </summary>
    internal static ProductData? Product(SandboxState state, long id) => id <= 0 ? null : AllOf(state).FirstOrDefault(p => p.productId == id);

    /// <summary>A product's price bounds in the money of the country where it would be offered.</summary>
    internal static PriceBounds Bounds(SandboxState state, long productId, int countryId)
    {
        // Sample bounds are in dollars and are multiplied by the country's rate. A product without
        // bounds gets 0.01 to 1000, which at a rate of 4 becomes 0.04 to 4000; a country without a
        // rate counts as 1.
        var sample = state.Get<MarketsState>().Sample;
        var dollars = sample.bounds.GetValueOrDefault(productId) ?? new PriceBounds { min = 0.01, max = 1000 };
        var rate = sample.currencyRates.GetValueOrDefault(countryId, 1);
        return new PriceBounds { min = Round(dollars.min * rate), max = Round(dollars.max * rate) };
    }

    /// <summary>The country's value-added tax with what the product's type adds to it.</summary>
    internal static double Vat(SandboxState state, CountryTaxes taxes, ProductData product) =>
        taxes.vat + state.Get<MarketsState>().Sample.vatByType.GetValueOrDefault(product.productType);

    /// <summary>
    /// A country missing from the sample gets a fresh CountryTaxes, whose rates are 0, so callers
    /// need no null check.
    /// </summary>
    internal static CountryTaxes Taxes(SandboxState state, int countryId) => state.Get<MarketsState>().Sample.taxes.GetValueOrDefault(countryId) ?? new CountryTaxes();

    internal static (int page, int size) Paging(HttpRequest request)
    {
        var page = Math.Max(0, Number(request, "page"));
        var size = Number(request, "page_size");
        // A size out of range falls back to the default and is not clamped: 500 gives 30, not 100.
        return (page, size is > 0 and <= 100 ? size : PageSize);
    }

    /// <summary>
    /// NumberStyles.None admits digits alone, so "-1", " 5" and text too large for an int all come
    /// back as 0.
    /// </summary>
    internal static int Number(HttpRequest request, string key) =>
        int.TryParse(request.Query[key].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>
    /// Money and quantities here keep two decimals, and halves go away from zero: 0.125 becomes
    /// 0.13, where the default mode would give 0.12.
    /// </summary>
    internal static double Round(double value) => Math.Round(value, 2, MidpointRounding.AwayFromZero);

    /// <summary>
    /// Fifteen digits hide binary noise in messages: 0.1 + 0.2 prints as 0.3.
    /// </summary>
    internal static string Text(double value) => value.ToString("G15", CultureInfo.InvariantCulture);
}
