/*
 * Serves one stock's holding, purchase and sale over HTTP, with all its state in StockState. Reset
 * fills that state from the sample file; the routes in Map then read or change it for the player
 * that Caller.Answer hands them. A posted trade passes through Checked first and reaches Buy or
 * Sell only when that returns null. Both finish their own refusals before the first write, so a
 * refused trade leaves gold, shares and last price as they were. The price comes from
 * StockIndexModule.Now, read once per trade, so the sum moved and the recorded last price rest on
 * one value.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Players;

namespace Sandbox.Markets;

/// <summary>
/// The stock market: each player's shares of the one stock (company 1), bought and sold for gold at the index the
/// stock-index stand-in tells at that moment. A trade moves gold and shares once; one the player's gold or shares
/// cannot cover is refused and changes nothing.
/// </summary>
public sealed class StockModule : ISandboxModule
{
    public const string StockPath = "mmorpg/market/stock-market/get-my-stock";
    public const string BuyPath = "mmorpg/market/stock-market/buy-stock";
    public const string SellPath = "mmorpg/market/stock-market/sell-stock";
    /// <summary>
    /// Checked compares a trade's company with this constant, while replies carry the sample's
    /// companyId; the two must agree for a client that sends back the id it was given.
    /// </summary>
    public const long CompanyId = 1;

    public const string NoSuchStock = "This stock is not traded here";
    /// <summary>
    /// Also the answer to a purchase that would push a holding past what an int can count.
    /// </summary>
    public const string NoQuantity = "Enter a number of shares above 0";
    public const string NotEnoughGold = "You do not have enough gold";
    public const string NotEnoughShares = "You do not hold that many shares";

    /// <summary>Every holding back to the sample.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var sample = state.Data.Load<StockSample>("markets/stock.json");
        // Each holding is copied because trades change holdings in place; sharing the objects
        // would write trades into the loaded sample. Until the first trade, the last price is the
        // index's start value.
        state.Set(new StockState
        {
            Company = sample.company,
            LastTradedPrice = StockIndexState.Start,
            Holdings = sample.holdings.ToDictionary(h => h.Key, h => new StockHolding { remQty = h.Value.remQty, investment = h.Value.investment }),
        });
    }

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(StockPath, (HttpRequest request) => Caller.Answer(request, state, player =>
        {
            var stock = state.Get<StockState>();
            // Sell removes a holding once it is empty, so a missing entry stands for no shares:
            // the list is then null and the investment 0.
            var held = stock.Holdings.GetValueOrDefault(player.Id);
            return SandboxJson.Reply(new StockReply
            {
                stockList = held is null ? null : [Company(stock, held)],
                initialInvestment = held?.investment ?? 0,
                latestIndex = StockIndexModule.Now(state),
                goldInHand = player.Gold,
            });
        }, ["playerId"], required: true));

        app.MapPost(BuyPath, async (HttpRequest request) =>
        {
            // The callback given to Caller.Answer is synchronous, so the body has to be read
            // before it.
            var trade = await SandboxJson.ReadAsync<StockBuySellRecord>(request).ConfigureAwait(false);
            return Caller.Answer(request, state, player => Checked(player, trade) ?? Buy(state, player, trade!));
        });

        app.MapPost(SellPath, async (HttpRequest request) =>
        {
            var trade = await SandboxJson.ReadAsync<StockBuySellRecord>(request).ConfigureAwait(false);
            return Caller.Answer(request, state, player => Checked(player, trade) ?? Sell(state, player, trade!));
        });
    }

    /// <summary>
    /// Gives the refusal, or null to let the trade go on. The null test comes first since the later
    /// ones read the trade, and it is what lets the callers write trade! afterwards.
    /// </summary>
    static IResult? Checked(PlayerState player, StockBuySellRecord? trade)
    {
        if (trade is null) return SandboxJson.Refuse("Send a trade");
        if (Caller.Foreign(player, trade.playerId) is { } foreign) return foreign;
        if (trade.companyId != CompanyId) return SandboxJson.Refuse(NoSuchStock);
        return trade.qty <= 0 ? SandboxJson.Refuse(NoQuantity) : null;
    }

    static IResult Buy(SandboxState state, PlayerState buyer, StockBuySellRecord trade)
    {
        var stock = state.Get<StockState>();
        var index = StockIndexModule.Now(state);
        // Ten shares at 12.34567 cost 123.4567. The index has at most five decimals and the count
        // is whole, so rounding to six only strips floating-point noise.
        var price = Round(trade.qty * index);
        if (buyer.Gold < price) return SandboxJson.Refuse(NotEnoughGold);
        // A first holding stays out of the dictionary until the last check has passed.
        var held = stock.Holdings.GetValueOrDefault(buyer.Id) ?? new StockHolding();
        // Widened to long before adding, as an int sum could wrap to a negative number and slip
        // under the limit.
        if ((long)held.remQty + trade.qty > int.MaxValue) return SandboxJson.Refuse(NoQuantity);
        buyer.Gold = Round(buyer.Gold - price);
        held.remQty += trade.qty;
        held.investment = Round(held.investment + price);
        stock.Holdings[buyer.Id] = held;
        stock.LastTradedPrice = index;
        return SandboxJson.Reply(new List<StockCompanyReply> { Company(stock, held) });
    }

    /// <summary>A sale takes back the shares' part of what was paid for them, so what is left keeps its average price.</summary>
    static IResult Sell(SandboxState state, PlayerState seller, StockBuySellRecord trade)
    {
        var stock = state.Get<StockState>();
        // With Checked's quantity above 0, this also keeps remQty at 1 or more, so the division
        // below never meets zero.
        if (stock.Holdings.GetValueOrDefault(seller.Id) is not { } held || held.remQty < trade.qty) return SandboxJson.Refuse(NotEnoughShares);
        var index = StockIndexModule.Now(state);
        seller.Gold = Round(seller.Gold + trade.qty * index);
        // Must run before remQty drops, as it needs the old count. Selling 4 of 10 shares that
        // cost 123.4567 leaves 123.4567 * 6 / 10 = 74.07402, still 12.34567 a share.
        held.investment = Round(held.investment * (held.remQty - trade.qty) / held.remQty);
        held.remQty -= trade.qty;
        if (held.remQty == 0) stock.Holdings.Remove(seller.Id);
        stock.LastTradedPrice = index;
        // A full sale answers with an empty list, whereas the holding route sends null for no
        // shares.
        return SandboxJson.Reply(held.remQty == 0 ? new List<StockCompanyReply>() : [Company(stock, held)]);
    }

    /// <summary>
    /// Reads the last price from the shared state, so a trade has to set LastTradedPrice before
    /// calling this.
    /// </summary>
    static StockCompanyReply Company(StockState stock, StockHolding held) => new()
    {
        companyId = stock.Company.companyId,
        companyName = stock.Company.companyName,
        remQty = held.remQty,
        lastTradedPrice = stock.LastTradedPrice,
    };

    static double Round(double value) => Math.Round(value, 6, MidpointRounding.AwayFromZero);
}
