/*
 * Runs the ticket offers between players and answers the edit, cancel and price-bound routes that
 * product offers share. Standing offers live in TicketMarketState, ticket kinds and prices in
 * TravelState, and gold and held tickets on the players. Tickets leave the seller's holding when
 * Post places them, so an offer's qty is itself the stock: Buy moves it to the buyer, Edit settles
 * the difference with the seller, and cancelling returns the rest. OfferIds numbers both markets
 * together, which lets the shared routes look an id up here first and pass it to MyOffersModule
 * when no ticket offer has it. Buy, Post and Edit make their refusals before they change gold,
 * tickets or offers.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Players;
using Sandbox.Travel;
using static Sandbox.Markets.MarketsModule;

namespace Sandbox.Markets;

/// <summary>
/// The ticket market: other players' ticket offers paged with links on this world's own address, filtered by ticket
/// type; buying part or all of an offer for gold, which fills the buyer's tickets; and the seller's side: placing an
/// offer from the tickets held, the tax preview, the player's own offers, their price bounds, editing and cancelling.
/// Ticket kinds and their price bounds are the travel sample's; tickets held are the players' state.
/// </summary>
public sealed class TicketMarketModule : ISandboxModule
{
    public const string InitPath = "mmorpg/market/production-markets/ticket-market-init";
    public const string SearchPath = "mmorpg/market/production-markets/search-ticket-market/";
    public const string BuyPath = "mmorpg/market/production-markets/buy-ticket";
    public const string PostPath = "mmorpg/market/production-markets/post-ticket-market";
    public const string TaxPath = "mmorpg/market/production-markets/ticket-player-taxes-calc";
    public const string MinePath = "mmorpg/market/production-markets/search-my-ticket-market/";
    public const string BoundsPath = "mmorpg/market/production-markets/product-cost";
    public const string EditPath = "mmorpg/market/production-markets/edit-production-market";
    public const string CancelPath = "mmorpg/market/production-markets/cancel-production-market";
    public const int PageSize = 30;

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        // The opening screen's data: the empty type lists every kind of ticket, and the kinds
        // themselves come along for choosing a filter.
        app.MapGet(InitPath, (HttpRequest request) => Caller.Answer(request, state, player =>
        {
            var (page, size) = Paging(request);
            return SandboxJson.Reply(new TicketProductTypeReply
            {
                paginationObject = Page(state, Listed(state, player, ""), page, size, InitPath, ""),
                productionTypes = Kinds(state).ToList(),
            });
        }));

        app.MapGet(SearchPath, (HttpRequest request) => Caller.Answer(request, state, player =>
        {
            var (page, size) = Paging(request);
            var type = request.Query["ticket-type"].ToString();
            // An empty type means no filter, but an unknown one is refused rather than shown as an
            // empty market. The type is escaped below because it is carried into the page links.
            if (type.Length > 0 && Kind(state, type) is null) return SandboxJson.Refuse("No such ticket");
            return SandboxJson.Reply(Page(state, Listed(state, player, type), page, size, SearchPath, "ticket-type=" + Uri.EscapeDataString(type)));
        }));

        app.MapPost(BuyPath, async (HttpRequest request) =>
        {
            var buy = await SandboxJson.ReadAsync<ProductMarketBuyRecord>(request).ConfigureAwait(false);
            // The ?? binds tighter than the ?:, so a missing body is refused before buyerId is
            // read, and Buy runs only when Caller.Foreign returns null.
            return Caller.Answer(request, state, player => buy is null ? SandboxJson.Refuse("Send a purchase") : Caller.Foreign(player, buy.buyerId) ?? Buy(state, player, buy));
        });

        app.MapPost(PostPath, async (HttpRequest request) =>
        {
            var offer = await SandboxJson.ReadAsync<TicketOfferRecord>(request).ConfigureAwait(false);
            return Caller.Answer(request, state, player => offer is null ? SandboxJson.Refuse("Send an offer") : Caller.Foreign(player, offer.postedBy) ?? Post(state, player, offer));
        });

        app.MapGet(TaxPath, (HttpRequest request) => Caller.Answer(request, state, _ =>
        {
            // The type only has to exist; the rate used below is the same for every kind.
            if (Kind(state, request.Query["ticket-type"].ToString()) is null) return SandboxJson.Refuse("Choose a ticket type");
            // The invariant culture keeps "1.5" the same number on any server. TryParse accepts
            // "NaN" and "Infinity", hence the separate finite test; an amount of 0 passes and
            // yields zero tax.
            if (!double.TryParse(request.Query["amt"].ToString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var amount)
                || !double.IsFinite(amount) || amount < 0)
                return SandboxJson.Refuse("Enter a price");
            // The sample's vat is a fraction of the price: at 0.05, an amount of 20 would show 1
            // as tax and 19 net.
            var vat = Round(amount * Tickets(state).Sample.vat);
            return SandboxJson.Reply(new TaxPreviewReply { grossAmt = amount, vatAmt = vat, importTax = 0, incomeTax = 0, netAmt = Round(amount - vat) });
        }));

        app.MapGet(MinePath, (HttpRequest request) => Caller.Answer(request, state, player =>
        {
            var type = request.Query["ticket-type"].ToString();
            // Unlike the search route, an unknown type gives an empty list here, and nothing is
            // paged. A new id is above every standing one, so the newest offer comes last.
            var mine = Tickets(state).Offers.Where(o => o.sellerId == player.Id && (type.Length == 0 || KindOf(state, o)?.productType == type))
                .OrderBy(o => o.marketId).Select(o => Reply(state, o)).ToList();
            return SandboxJson.Reply(mine);
        }));

        // The bounds of an offer being edited: a ticket type names its kind whatever product id comes with it.
        // One road for every kind of offer, as the world has it: what is not a ticket is the product market's.
        app.MapGet(BoundsPath, (HttpRequest request) => Caller.Answer(request, state, player =>
            Kind(state, request.Query["product-type"].ToString()) is { } kind
                ? Price(state, kind) is { } price ? SandboxJson.Reply(new PriceExtremesReply { min = price.minCost, max = price.maxCost }) : SandboxJson.Refuse("No such ticket")
                : MyOffersModule.Cost(state, player, request)));

        app.MapPost(EditPath, async (HttpRequest request) =>
        {
            var edit = await SandboxJson.ReadAsync<TicketOfferRecord>(request).ConfigureAwait(false);
            // The id alone decides the market, which works because ticket and product offers never
            // share one. Only id, qty and rate are passed on, the three fields MyOffersModule.Edit
            // reads; an id found in neither market gets its refusal there.
            return Caller.Answer(request, state, player => edit is null ? SandboxJson.Refuse("Send an offer")
                : Tickets(state).Offers.Any(o => o.marketId == edit.id) ? Edit(state, player, edit)
                : MyOffersModule.Edit(state, player, new ProductOfferRecord { id = edit.id, qty = edit.qty, rate = edit.rate }));
        });

        app.MapGet(CancelPath, (HttpRequest request) => Caller.Answer(request, state, player =>
        {
            // NumberStyles.None takes plain digits only, so a sign, a space or a number beyond int
            // is refused here.
            if (!int.TryParse(request.Query["id"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var id)) return SandboxJson.Refuse("Choose an offer");
            if (Tickets(state).Offers.FirstOrDefault(o => o.marketId == id) is not { } offer) return MyOffersModule.Cancel(state, player, id);
            if (offer.sellerId != player.Id) return Caller.NotYours();
            // Only the unsold part goes back, since Buy lowers qty as it sells: 10 offered and 4
            // sold returns 6.
            if (KindOf(state, offer) is { } kind) Hold(player, kind, offer.qty);
            Tickets(state).Offers.Remove(offer);
            return SandboxJson.Reply(true);
        }));
    }

    /// <summary>The ticket market as the sample has it: every offer standing again.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var sample = state.Data.Load<TicketSample>("markets/tickets.json");
        // Offers are copied because Buy and Edit change them in place. The sample is kept beside
        // them, as its vat is read for the tax preview and the listings. Tickets that players hold
        // are not touched here.
        state.Set(new TicketMarketState
        {
            Sample = sample,
            Offers = sample.offers.Select(o => new StandingTicketOffer { marketId = o.marketId, productId = o.productId, sellerId = o.sellerId, qty = o.qty, rate = o.rate }).ToList(),
        });
    }

    static IResult Buy(SandboxState state, PlayerState buyer, ProductMarketBuyRecord buy)
    {
        var market = Tickets(state);
        if (market.Offers.FirstOrDefault(o => o.marketId == buy.marketId) is not { } offer) return SandboxJson.Refuse("This offer is no longer on the market");
        // The finite test has to precede the whole-number test, since infinity equals its own
        // floor and would pass that one.
        if (!double.IsFinite(buy.qty) || buy.qty <= 0) return SandboxJson.Refuse("Enter a quantity above 0");
        if (buy.qty != Math.Floor(buy.qty)) return SandboxJson.Refuse("Tickets are bought whole");
        if (buy.qty > offer.qty) return SandboxJson.Refuse($"Only {Text(offer.qty)} left on this offer");
        if (offer.sellerId == buyer.Id) return SandboxJson.Refuse("You cannot buy your own offer");
        if (KindOf(state, offer) is not { } kind) return SandboxJson.Refuse("No such ticket");
        // The same rounded cost is taken from the buyer and given to the seller, so a purchase
        // moves gold without making any: 3 tickets at 2.5 move 7.5.
        var cost = Round(buy.qty * offer.rate);
        if (buyer.Gold < cost) return SandboxJson.Refuse("You do not have enough gold");

        buyer.Gold = Round(buyer.Gold - cost);
        // Only the buyer's holding changes; the seller's tickets left his when he placed the
        // offer.
        Hold(buyer, kind, buy.qty);
        var seller = state.Get<PlayersState>().Player(offer.sellerId);
        seller.Gold = Round(seller.Gold + cost);
        // A partly bought offer stays on the market with the rest, and one bought out is removed.
        // The reply's qty is what remains, not what was bought: 4 taken from 10 answers 6.
        offer.qty -= buy.qty;
        if (offer.qty <= 0) market.Offers.Remove(offer);
        return SandboxJson.Reply(new ProductMarketBuyRecord { buyerId = buyer.Id, id = 0, marketId = offer.marketId, qty = Math.Max(offer.qty, 0), taskId = 0, taskList = [] });
    }

    static IResult Post(SandboxState state, PlayerState seller, TicketOfferRecord offer)
    {
        // The ticket type picks the kind, and a product id in the request is not looked at. A
        // missing type becomes "", which Kind answers with null, so it ends in the same refusal as
        // an unknown type or one without a price.
        if (Kind(state, offer.productType ?? "") is not { } kind || Price(state, kind) is not { } price) return SandboxJson.Refuse("Choose a ticket type to offer");
        if (Checked(offer.qty, offer.rate, price, kind) is { } refused) return refused;
        var held = seller.Tickets.GetValueOrDefault(kind.productType);
        if (offer.qty > held) return SandboxJson.Refuse($"You hold only {Text(held)} of this ticket");

        // Taking the tickets now keeps them from being offered a second time while this offer
        // stands.
        Hold(seller, kind, -offer.qty);
        var market = Tickets(state);
        // OfferIds counts in long but ticket ids are int; checked throws on overflow, where a
        // plain cast would wrap to a number that might belong to another offer.
        var placed = new StandingTicketOffer { marketId = checked((int)OfferIds.Next(state)), productId = kind.productId, sellerId = seller.Id, qty = offer.qty, rate = offer.rate };
        market.Offers.Add(placed);
        return SandboxJson.Reply(Record(placed, kind, seller.Id));
    }

    /// <summary>A new quantity and price for one of the caller's own offers; the tickets it takes or gives back come from his holding.</summary>
    static IResult Edit(SandboxState state, PlayerState seller, TicketOfferRecord edit)
    {
        if (Tickets(state).Offers.FirstOrDefault(o => o.marketId == edit.id) is not { } offer) return SandboxJson.Refuse("This offer is no longer on the market");
        if (offer.sellerId != seller.Id) return Caller.NotYours();
        if (KindOf(state, offer) is not { } kind || Price(state, kind) is not { } price) return SandboxJson.Refuse("No such ticket");
        if (Checked(edit.qty, edit.rate, price, kind) is { } refused) return refused;
        var held = seller.Tickets.GetValueOrDefault(kind.productType);
        // Only the increase has to be covered by the holding. With 5 on offer and 3 held, 8 is the
        // most: asking for 9 needs 4 more and is refused with "8" in the message. A smaller
        // quantity makes the difference negative and passes.
        if (edit.qty - offer.qty > held) return SandboxJson.Refuse($"You hold only {Text(held + offer.qty)} of this ticket");

        // Must come before qty is overwritten, as it settles against the old quantity: 5 raised to
        // 8 takes 3 tickets, 5 lowered to 2 gives 3 back.
        Hold(seller, kind, offer.qty - edit.qty);
        offer.qty = edit.qty;
        offer.rate = edit.rate;
        return SandboxJson.Reply(Record(offer, kind, seller.Id));
    }

    /// <summary>
    /// The rules Post and Edit share; null means the offer may stand. Only the upper price bound is
    /// enforced here, so a rate below minCost passes. Infinity equals its own floor, so the finite
    /// test comes before the one for whole tickets.
    /// </summary>
    static IResult? Checked(double qty, double rate, TicketPrice price, TicketKind kind)
    {
        if (!double.IsFinite(qty) || qty <= 0) return SandboxJson.Refuse("Enter a quantity to offer");
        if (qty != Math.Floor(qty)) return SandboxJson.Refuse("Tickets are offered whole");
        if (!double.IsFinite(rate) || rate <= 0) return SandboxJson.Refuse("Enter a price above 0");
        if (rate > price.maxCost) return SandboxJson.Refuse($"The highest price of one {kind.productName} is {Text(price.maxCost)} gold");
        return null;
    }

    /// <summary>
    /// The answer to both placing and editing; its id is the offer's market id, the one the edit
    /// and cancel routes expect.
    /// </summary>
    static TicketOfferRecord Record(StandingTicketOffer offer, TicketKind kind, long seller) => new()
    {
        postedBy = seller, id = offer.marketId, productId = kind.productId, productType = kind.productType,
        qty = offer.qty, rate = offer.rate, taskId = 0, taskList = [], stateId = 0, sysBuy = false,
    };

    /// <summary>Other players' offers of the type (any type for none), cheapest first within each type.</summary>
    static List<StandingTicketOffer> Listed(SandboxState state, PlayerState viewer, string type) =>
        Tickets(state).Offers.Where(o => o.sellerId != viewer.Id && (type.Length == 0 || KindOf(state, o)?.productType == type))
            .OrderBy(o => o.productId).ThenBy(o => o.rate).ThenBy(o => o.marketId).ToList();

    /// <summary>
    /// Pages count from 0. With 65 offers at 30 a page, page 2 holds the last 5 and has no next
    /// link, since 90 is not below 65; exactly 60 offers end at page 1. A page past the end comes
    /// back empty but keeps its link to the one before.
    /// </summary>
    static TicketMarketPage Page(SandboxState state, List<StandingTicketOffer> offers, int page, int size, string path, string query)
    {
        // The filter is repeated in each link, so it must arrive already escaped. The paths have
        // no leading slash, so BaseUrl has to end with one.
        string Link(int to) => $"{state.BaseUrl}{path}?{(query.Length > 0 ? query + "&" : "")}page={to}&page_size={size}";
        return new TicketMarketPage
        {
            content = offers.Skip(page * size).Take(size).Select(o => Reply(state, o)).ToList(),
            nextURI = (page + 1) * size < offers.Count ? Link(page + 1) : null,
            prevURI = page > 0 ? Link(page - 1) : null,
        };
    }

    /// <summary>
    /// Tax and net amount are for one ticket, not the whole offer. An offer whose product id
    /// matches no kind is still listed, with empty names, though Buy refuses it.
    /// </summary>
    static TicketMarketReply Reply(SandboxState state, StandingTicketOffer offer)
    {
        var kind = KindOf(state, offer);
        var vat = Round(offer.rate * Tickets(state).Sample.vat);
        return new TicketMarketReply
        {
            marketId = offer.marketId,
            productId = offer.productId,
            playerName = state.Get<PlayersState>().Player(offer.sellerId).Name,
            productName = kind?.productName ?? "",
            productType = kind?.productType ?? "",
            qty = offer.qty,
            rate = offer.rate,
            vat = vat,
            importTax = 0,
            netAmt = Round(offer.rate - vat),
            travel = false,
        };
    }

    /// <summary>
    /// Adds to the holding, or takes from it when amount is negative; a type not held yet starts
    /// from 0. Nothing here stops the count going below 0, so callers compare with the holding
    /// first.
    /// </summary>
    static void Hold(PlayerState player, TicketKind kind, double amount) =>
        player.Tickets[kind.productType] = player.Tickets.GetValueOrDefault(kind.productType) + amount;

    static TicketMarketState Tickets(SandboxState state) => state.Get<TicketMarketState>();

    static IEnumerable<TicketKind> Kinds(SandboxState state) => state.Get<TravelState>().Sample.ticketTypes;

    /// <summary>
    /// Null for an empty type as well as an unknown one; the price-bounds route relies on this to
    /// pass such requests to the product market.
    /// </summary>
    static TicketKind? Kind(SandboxState state, string type) => type.Length == 0 ? null : Kinds(state).FirstOrDefault(k => k.productType == type);

    /// <summary>
    /// A standing offer stores only its product id, so its kind is looked up anew each time and may
    /// be null.
    /// </summary>
    static TicketKind? KindOf(SandboxState state, StandingTicketOffer offer) => Kinds(state).FirstOrDefault(k => k.productId == offer.productId);

    /// <summary>
    /// Null when the travel sample has no price for the kind; callers refuse then instead of
    /// working without bounds.
    /// </summary>
    static TicketPrice? Price(SandboxState state, TicketKind kind) => state.Get<TravelState>().Sample.prices.GetValueOrDefault(kind.productType);
}
