using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Players;

namespace Sandbox.Markets;

/// <summary>The stock market: a player's shares in companies, what he paid for them, and the index they stand at.</summary>
public sealed class StockModule : ISandboxModule
{
    public const string StockPath = "mmorpg/market/stock-market/get-my-stock";

    /// <summary>Every holding of shares back to the sample.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var sample = state.Data.Load<StockSample>("markets/stock.json");
        state.Set(new StockState
        {
            Sample = sample,
            Holdings = sample.holdings.ToDictionary(h => h.Key, h => h.Value.Select(s => new StockHolding { companyId = s.companyId, remQty = s.remQty, investment = s.investment }).ToList()),
        });
    }

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        // The index is the one the stock-index stand-in tells.
        app.MapGet(StockPath, (HttpRequest request) => Caller.Answer(request, state, player =>
        {
            var stock = state.Get<StockState>();
            var held = stock.Holdings.GetValueOrDefault(player.Id) ?? [];
            return SandboxJson.Reply(new StockReply
            {
                stockList = held.Select(h => Company(stock, h)).ToList(),
                initialInvestment = held.Sum(h => h.investment),
                latestIndex = state.Get<StockIndexState>().Value,
                goldInHand = player.Gold,
            });
        }, ["playerId"], required: true));
    }

    static StockCompanyReply Company(StockState stock, StockHolding held)
    {
        var listed = stock.Sample.companies.FirstOrDefault(c => c.companyId == held.companyId);
        return new StockCompanyReply
        {
            companyId = held.companyId,
            companyName = listed?.companyName ?? "",
            remQty = held.remQty,
            lastTradedPrice = listed?.lastTradedPrice ?? 0,
        };
    }
}
