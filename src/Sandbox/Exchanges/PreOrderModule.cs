/*
 * Runs a market of standing buy orders, each of which carries its owner's money in its held field
 * until it is filled, changed or deleted. Reset builds the PreOrderState from the sample, and the
 * handlers bound in Map work on that state and on the players' money and goods. Save, Sell, Edit
 * and Delete make their checks before changing anything, so a refusal leaves balances and demands
 * as they were. Save and Edit share one check of the figures, Sell and Delete share Remove for the
 * refund, and Reply turns a demand into what a given viewer sees.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Markets;
using Sandbox.Pickers;
using Sandbox.Players;
using static Sandbox.Markets.MarketsModule;

namespace Sandbox.Exchanges;

/// <summary>
/// The pre-order market: demands of many players across the countries, paged thirty at a time with links on this
/// world's own address; a sale into a demand, which moves the goods from the seller to the demand's owner and pays
/// the seller from the money the demand holds; a product's price limits; a new demand, which holds its price from
/// the owner's money; the owner's own demands; and his changes to a demand.
/// </summary>
public sealed class PreOrderModule : ISandboxModule
{
    public const string Prefix = "mmorpg/market/preorder-markets/";
    public const string ListPath = Prefix + "get-pre-order-market";
    public const string SellPath = Prefix + "sell";
    public const string LimitsPath = Prefix + "get-min-cost";
    public const string EditPath = Prefix + "edit";
    public const string DeletePath = Prefix + "delete";
    public const string MinePath = Prefix + "get-my-order";
    public const string SavePath = Prefix + "save";

    /// <summary>The type entry that stands for every type; the lists take it in any case, and none means it too.</summary>
    public const string AllTypes = "All";

    /// <summary>The group whose goods are sold in whole numbers only.</summary>
    public const string FinishedGoods = "Finished_goods";

    /// <summary>
    /// Sent with status 403 by both Edit and Delete when the demand exists but belongs to another
    /// player.
    /// </summary>
    public const string NotYourDemand = "You can only change your own demand";

    /// <summary>
    /// Replaces the whole market with fresh StandingDemand objects, so changes made during play
    /// never reach the loaded sample records. The held money is worked out as quantity times price,
    /// and no owner's balance is lowered for it here. The next id is one above the highest in the
    /// sample: with ids 3, 7 and 5 it is 8, and with no demands it is 1.
    /// </summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var sample = state.Data.Load<PreOrderSample>("exchanges/preorder.json");
        state.Set(new PreOrderState
        {
            Demands = sample.demands.Select(d => new StandingDemand
            {
                marketId = d.marketId, ownerId = d.ownerId, countryId = d.countryId, productId = d.productId,
                quantity = d.quantity, price = d.price, held = Round(d.quantity * d.price),
            }).ToList(),
            NextMarketId = sample.demands.Count == 0 ? 1 : sample.demands.Max(d => d.marketId) + 1,
        });
    }

    /// <summary>
    /// Binds each path to its handler inside Caller.Answer. The POST handlers read the body first,
    /// because reading is asynchronous and the function given to Caller.Answer is not. A body that
    /// gives no record is refused, then Caller.Foreign checks the player id in the body; only when
    /// it returns null does the ?? go on to the action itself.
    /// </summary>
    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(ListPath, (HttpRequest request) => Caller.Answer(request, state, player => SandboxJson.Reply(List(state, player, request)), ["playerId"], required: true));

        // The owner's list takes the same filters as the market list but is not paged. ToList runs
        // the lazy query while the handler is still at work, not later when the reply is written.
        app.MapGet(MinePath, (HttpRequest request) => Caller.Answer(request, state, player => SandboxJson.Reply(new PreOrderReply
        {
            preOrderDTOList = Filtered(state, request).Where(d => d.ownerId == player.Id).Select(d => Reply(state, player, d)).ToList(),
            completed = true,
        }), ["playerId"], required: true));

        app.MapPost(SavePath, async (HttpRequest request) =>
        {
            var demand = await SandboxJson.ReadAsync<NewDemandRecord>(request).ConfigureAwait(false);
            return Caller.Answer(request, state, player => demand is null ? SandboxJson.Refuse("Send a demand") : Caller.Foreign(player, demand.playerId) ?? Save(state, player, demand));
        });

        app.MapPost(SellPath, async (HttpRequest request) =>
        {
            var sale = await SandboxJson.ReadAsync<DemandChangeRecord>(request).ConfigureAwait(false);
            return Caller.Answer(request, state, player => sale is null ? SandboxJson.Refuse("Send a sale") : Caller.Foreign(player, sale.playerId) ?? Sell(state, player, sale));
        });

        app.MapGet(LimitsPath, (HttpRequest request) => Caller.Answer(request, state, player =>
        {
            if (Product(state, Number(request, "productId")) is not { } product) return SandboxJson.Refuse("No such product");
            // The limits are those of the country where the player stands, the same that Save
            // applies to a new demand, so a price inside them passes its price check.
            var bounds = Bounds(state, product.productId, player.CountryId);
            var currency = CurrencyIn(state, player.CountryId);
            var money = player.Money.GetValueOrDefault(currency);
            // The same balance goes out under both money and resource.
            return SandboxJson.Reply(new DemandLimitsReply { minPrice = bounds.min, maxPrice = bounds.max, money = money, currency = currency, resource = money, cash = false });
        }, ["playerId"], required: true));

        app.MapPost(EditPath, async (HttpRequest request) =>
        {
            var edit = await SandboxJson.ReadAsync<DemandChangeRecord>(request).ConfigureAwait(false);
            return Caller.Answer(request, state, player => edit is null ? SandboxJson.Refuse("Send a demand") : Caller.Foreign(player, edit.playerId) ?? Edit(state, player, edit));
        });

        // The delete names only the order: whose it is comes from the token.
        app.MapGet(DeletePath, (HttpRequest request) => Caller.Answer(request, state, player => Delete(state, player, request.Query["orderId"].ToString()), ["playerId"], required: true));
    }

    /// <summary>
    /// Builds one page of the filtered market together with the filter choices. Pages count from 0
    /// and follow marketId order, so demands keep their order between requests.
    /// </summary>
    static PreOrderReply List(SandboxState state, PlayerState player, HttpRequest request)
    {
        var (page, size) = Paging(request);
        var (country, product, type) = Filters(request);
        // Made into a list once, because both the page and the test for a next link need the full
        // filtered result.
        var demands = Filtered(state, request).ToList();
        // The links are built from the parsed filters, not from the raw query, so a country that
        // could not be read goes out as 0. The type is free text and is escaped, so that a
        // character such as & cannot split the query.
        var filters = $"playerId={player.Id}&productType={Uri.EscapeDataString(type)}&productId_={product}&itemType=0&countryId={country}&taskId=0";
        var content = demands.Skip(page * size).Take(size).Select(d => Reply(state, player, d)).ToList();
        string Link(int to) => $"{state.BaseUrl}{ListPath}?{filters}&page={to}&page_size={size}";
        var currency = state.Get<PlayersState>().CurrencyOf(player);
        // There is a next link only while demands remain after this page. With 65 demands and a
        // size of 30, page 1 links on since 60 is below 65, but page 2 does not since 90 is not;
        // page 0 has no previous link.
        return new PreOrderReply
        {
            paginationObject = new DemandPage { content = content, nextURI = (page + 1) * size < demands.Count ? Link(page + 1) : null, prevURI = page > 0 ? Link(page - 1) : null },
            resourceDTO = new DemandResourceReply { gold = player.Gold, money = player.Money.GetValueOrDefault(currency) },
            productTypeList = [new DemandTypeReply { name = AllTypes }, .. Groups(state).Select(g => new DemandTypeReply { name = g })],
            // The first entry, "All", stands for every country.
            countryList = [new DemandCountryReply { id = 0, name = AllTypes }, .. state.Get<PickersState>().Countries.Select(c => new DemandCountryReply { id = c.id, name = c.name, current = c.id == player.CountryId })],
            completed = true,
        };
    }

    /// <summary>The demands a list's filters take: a country ("-1" or 0 for every one), a product (0 for any) and a type.</summary>
    static IEnumerable<StandingDemand> Filtered(SandboxState state, HttpRequest request)
    {
        var (country, product, type) = Filters(request);
        // The three filters must all hold. The country is where the demand stands, not its owner's
        // citizenship, and the order by marketId comes from Demands.
        return Demands(state).Where(d => (country <= 0 || d.countryId == country) && (product == 0 || d.productId == product) && OfType(state, d, type));
    }

    /// <summary>
    /// The product key ends in an underscore, unlike the productId that the limits endpoint reads.
    /// The country is parsed with a sign allowed because -1 is a valid choice, and a missing type
    /// becomes an empty string, which OfType takes as no filter.
    /// </summary>
    static (int country, int product, string type) Filters(HttpRequest request) =>
        (SignedNumber(request, "countryId"), Number(request, "productId_"), request.Query["productType"].ToString());

    /// <summary>A new demand where the player stands, paid in that country's money, which it holds from his balance at once.</summary>
    static IResult Save(SandboxState state, PlayerState player, NewDemandRecord demand)
    {
        if (Product(state, demand.itemId) is not { } product) return SandboxJson.Refuse("Choose a product");
        // Runs before any sum is made, so the cost below is worked out from a finite, positive
        // quantity and a price within the limits.
        if (FiguresRefusal(state, product, player.CountryId, demand.quantity, demand.price) is { } refused) return refused;
        var currency = CurrencyIn(state, player.CountryId);
        // This one rounded figure is both taken from the balance and stored as held, so the two
        // sides match. A demand for 10 at 2.5 needs 25, and a balance of exactly 25 is enough.
        var needed = Round(demand.price * demand.quantity);
        var money = player.Money.GetValueOrDefault(currency);
        if (money < needed) return SandboxJson.Refuse($"You do not have enough {currency}");

        // The id is taken only after every refusal has been passed, so a refused demand uses none
        // up.
        var preOrders = state.Get<PreOrderState>();
        var standing = new StandingDemand
        {
            marketId = preOrders.NextMarketId++, ownerId = player.Id, countryId = player.CountryId, productId = product.productId,
            quantity = demand.quantity, price = demand.price, held = needed,
        };
        player.Money[currency] = Round(money - needed);
        preOrders.Demands.Add(standing);
        return SandboxJson.Reply(new PreOrderReply { preOrderDTO = Reply(state, player, standing), completed = true });
    }

    /// <summary>Why a demand's quantity and price cannot stand in that country: none when they can.</summary>
    static IResult? FiguresRefusal(SandboxState state, ProductData product, int countryId, double quantity, double price)
    {
        // The finite test is needed because NaN compares false with everything and would slip past
        // the test against 0.
        if (!double.IsFinite(quantity) || quantity <= 0) return SandboxJson.Refuse("Enter a quantity above 0");
        // A quantity of 3 passes and 2.5 does not; goods of other groups may be bought in
        // fractions.
        if (IsFinished(state, product) && quantity != Math.Floor(quantity)) return SandboxJson.Refuse("Finished goods are bought in whole numbers");
        var bounds = Bounds(state, product.productId, countryId);
        // Both limits are themselves allowed prices.
        if (!double.IsFinite(price) || price < bounds.min || price > bounds.max) return SandboxJson.Refuse($"Enter a price from {Text(bounds.min)} to {Text(bounds.max)}");
        return null;
    }

    /// <summary>
    /// Moves goods from seller to owner and pays from the money the demand holds, for all or part
    /// of what it wants. The owner takes no part and his balance is not touched unless the demand
    /// is filled and Remove refunds a remainder.
    /// </summary>
    static IResult Sell(SandboxState state, PlayerState seller, DemandChangeRecord sale)
    {
        if (Find(state, sale.orderId) is not { } demand) return SandboxJson.Refuse("This demand is no longer on the market");
        if (demand.ownerId == seller.Id) return SandboxJson.Refuse("You cannot sell into your own demand");
        if (!double.IsFinite(sale.quantity) || sale.quantity <= 0) return SandboxJson.Refuse("Enter a quantity above 0");
        if (Product(state, demand.productId) is not { } product) return SandboxJson.Refuse("No such product");
        if (IsFinished(state, product) && sale.quantity != Math.Floor(sale.quantity)) return SandboxJson.Refuse("Finished goods are sold in whole numbers");
        // The seller is paid in the money of the demand's country, and must be standing there.
        if (demand.countryId != seller.CountryId) return SandboxJson.Refuse($"Travel to {CountryName(state, demand.countryId)} to sell into this demand");
        if (sale.quantity > demand.quantity) return SandboxJson.Refuse($"This demand wants only {Text(demand.quantity)} more");
        var held = Holdings.Of(seller, product);
        if (sale.quantity > held) return SandboxJson.Refuse($"You hold only {Text(held)} {product.productName}");

        var owner = state.Get<PlayersState>().Player(demand.ownerId);
        var figures = Figures(state, demand, product, owner);
        var currency = CurrencyIn(state, demand.countryId);
        Holdings.Add(seller, product, -sale.quantity);
        Holdings.Add(owner, product, sale.quantity);
        // The seller gets the price less taxes, while the demand gives up the full price. At a
        // price of 10 with taxes of 1.5, selling 4 pays him 34 and lowers held by 40; the 6
        // between them is tax and is credited to no player.
        seller.Money[currency] = Round(seller.Money.GetValueOrDefault(currency) + figures.net * sale.quantity);
        // Rounding at each partial sale can drift from the amount first held, so the floor of 0
        // keeps held from going negative.
        demand.held = Math.Max(0, Round(demand.held - demand.price * sale.quantity));
        // Rounding clears binary leftovers: 0.3 less 0.1 is slightly under 0.2 in a double, and a
        // later sale of 0.2 would then be refused as more than the demand wants.
        demand.quantity = Round(demand.quantity - sale.quantity);
        if (demand.quantity > 0) return SandboxJson.Reply(Reply(state, seller, demand));
        // A demand filled is gone; what it still held goes back to its owner.
        Remove(state, demand, owner);
        // The demand no longer exists, so the reply is built by hand with marketId and quantity at
        // 0 in place of a call to Reply.
        return SandboxJson.Reply(new DemandReply { marketId = 0, quantity = 0, productName = product.productName, productId = product.productId, currency = currency });
    }

    /// <summary>
    /// Replaces price and quantity together and settles the difference in money. The price limits
    /// and currency are those of the demand's country, so the owner may edit while he is elsewhere.
    /// </summary>
    static IResult Edit(SandboxState state, PlayerState player, DemandChangeRecord edit)
    {
        if (Find(state, edit.orderId) is not { } demand) return SandboxJson.Refuse("This demand is no longer on the market");
        if (demand.ownerId != player.Id) return SandboxJson.Refuse(NotYourDemand, StatusCodes.Status403Forbidden);
        if (Product(state, demand.productId) is not { } product) return SandboxJson.Refuse("No such product");
        if (FiguresRefusal(state, product, demand.countryId, edit.quantity, edit.price) is { } refused) return refused;
        var currency = CurrencyIn(state, demand.countryId);
        var needed = Round(edit.price * edit.quantity);
        var money = player.Money.GetValueOrDefault(currency);
        // The money already held counts towards the new cost. With 20 in hand and 50 held, a new
        // cost of 60 is allowed and leaves 10 in hand, while a new cost of 30 leaves 40.
        if (money + demand.held < needed) return SandboxJson.Refuse($"You do not have enough {currency}");

        // Must come before held is overwritten in the next statement, since the old hold is part
        // of the sum.
        player.Money[currency] = Round(money + demand.held - needed);
        (demand.held, demand.price, demand.quantity) = (needed, edit.price, edit.quantity);
        return SandboxJson.Reply(new PreOrderReply { preOrderDTO = Reply(state, player, demand), completed = true });
    }

    static IResult Delete(SandboxState state, PlayerState player, string orderId)
    {
        // Only plain digits are parsed, so text with a sign or a space gets the same answer as an
        // id that is no longer listed.
        if (!long.TryParse(orderId, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id) || Find(state, id) is not { } demand)
            return SandboxJson.Refuse("This demand is no longer on the market");
        if (demand.ownerId != player.Id) return SandboxJson.Refuse(NotYourDemand, StatusCodes.Status403Forbidden);
        Remove(state, demand, player);
        return SandboxJson.Reply(new PreOrderReply { completed = true });
    }

    /// <summary>Takes a demand off the market and gives its owner back the money it still held.</summary>
    static void Remove(SandboxState state, StandingDemand demand, PlayerState owner)
    {
        // The refund goes back in the currency of the demand's country, the one it was taken in,
        // wherever the owner is now.
        var currency = CurrencyIn(state, demand.countryId);
        owner.Money[currency] = Round(owner.Money.GetValueOrDefault(currency) + demand.held);
        // Cleared once refunded, so the object carries no money after it leaves the market.
        demand.held = 0;
        state.Get<PreOrderState>().Demands.Remove(demand);
    }

    /// <summary>
    /// Describes a demand as one viewer sees it: isYours and needTravel depend on his id and on the
    /// country he is in, while the taxes depend on the owner.
    /// </summary>
    static DemandReply Reply(SandboxState state, PlayerState viewer, StandingDemand demand)
    {
        var product = Product(state, demand.productId);
        var owner = state.Get<PlayersState>().Player(demand.ownerId);
        // A demand whose product is unknown can still be listed, with no taxes and the full price
        // as net; Sell refuses it.
        var figures = product is null ? (vat: 0, import: 0, net: demand.price) : Figures(state, demand, product, owner);
        // The two flags are strings, not booleans, and are cased differently: isYours in lower
        // case, needTravel in upper case.
        return new DemandReply
        {
            marketId = demand.marketId,
            productName = product?.productName ?? "",
            buyerName = owner.Name,
            price = demand.price,
            vat = figures.vat,
            importTax = figures.import,
            netPrice = figures.net,
            quantity = demand.quantity,
            isYours = demand.ownerId == viewer.Id ? "true" : "false",
            needTravel = demand.countryId == viewer.CountryId ? "FALSE" : "TRUE",
            currency = CurrencyIn(state, demand.countryId),
            productId = demand.productId,
            productType = product is null ? "" : GroupOf(state, product) ?? product.productType,
            order_placed_country_id = demand.countryId,
            order_placed_country_name = CountryName(state, demand.countryId),
        };
    }

    /// <summary>A unit's taxes where the demand stands, and what its seller is paid: the price less both.</summary>
    static (double vat, double import, double net) Figures(SandboxState state, StandingDemand demand, ProductData product, PlayerState owner)
    {
        var taxes = Taxes(state, demand.countryId);
        // Each tax is rounded before it is subtracted, so the figures shown add up to the price.
        // At a price of 10, a VAT rate of 0.05 and an import rate of 0.1 give 0.5, 1 and a net of
        // 8.5.
        var vat = Round(demand.price * Vat(state, taxes, product));
        // Import tax turns on the owner's citizenship, not the seller's: there is none when the
        // owner is a citizen of the country where the demand stands.
        var import = owner.CitizenshipId == demand.countryId ? 0 : Round(demand.price * taxes.importTax);
        return (vat, import, Round(demand.price - vat - import));
    }

    static IEnumerable<StandingDemand> Demands(SandboxState state) => state.Get<PreOrderState>().Demands.OrderBy(d => d.marketId);

    /// <summary>
    /// Null once a demand has been filled or deleted, which the callers answer as no longer on the
    /// market.
    /// </summary>
    static StandingDemand? Find(SandboxState state, long id) => state.Get<PreOrderState>().Demands.FirstOrDefault(d => d.marketId == id);

    /// <summary>A type filter takes a group ("Finished_goods") or a product's own type ("WEAPON"); "All" and none take every demand.</summary>
    static bool OfType(SandboxState state, StandingDemand demand, string type)
    {
        if (type.Length == 0 || string.Equals(type, AllTypes, StringComparison.OrdinalIgnoreCase)) return true;
        // Unlike "All", these names must match in exact case. A demand whose product is unknown
        // fails every specific filter.
        return Product(state, demand.productId) is { } product && (product.productType == type || GroupOf(state, product) == type);
    }

    /// <summary>
    /// Types without a group are dropped by OfType, and a group shared by several types is offered
    /// once.
    /// </summary>
    static IEnumerable<string> Groups(SandboxState state) =>
        state.Get<PickersState>().ProductTypes.Select(t => t.group).OfType<string>().Distinct(StringComparer.Ordinal);

    /// <summary>
    /// Takes the first product type that lists the product. Null when none does, or when that type
    /// has no group; Reply then shows the product's own type, and IsFinished answers false.
    /// </summary>
    static string? GroupOf(SandboxState state, ProductData product) =>
        state.Get<PickersState>().ProductTypes.FirstOrDefault(t => t.products.Any(p => p.productId == product.productId))?.group;

    static bool IsFinished(SandboxState state, ProductData product) => GroupOf(state, product) == FinishedGoods;

    /// <summary>
    /// The fallback keeps the result from being null for an unknown country, since callers use it
    /// as a key into a player's Money.
    /// </summary>
    static string CurrencyIn(SandboxState state, int countryId) => state.Get<PickersState>().Countries.FirstOrDefault(c => c.id == countryId)?.currency.name ?? "";

    static string CountryName(SandboxState state, int countryId) => state.Get<PickersState>().Countries.FirstOrDefault(c => c.id == countryId)?.name ?? "";

    /// <summary>A query number that may be negative ("-1" for every country); 0 when it is none.</summary>
    static int SignedNumber(HttpRequest request, string key) =>
        int.TryParse(request.Query[key].ToString(), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;
}
