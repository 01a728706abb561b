using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Pickers;
using Sandbox.Players;

namespace Sandbox.Markets;

/// <summary>
/// What a player owns, as the inventory lists it: his products (food, tickets and goods), his gold and money in
/// each currency, his estates, and his shares in companies.
/// </summary>
public sealed class InventoryModule : ISandboxModule
{
    public const string InventoryPath = "mmorpg/inventory/productions/player-inventory/";
    public const string StockPath = "mmorpg/market/stock-market/get-my-stock";
    public const string EstateType = "ESTATE";
    public const string CurrencyType = "Currency";
    public const string GoldName = "Gold";

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(InventoryPath, (HttpRequest request) => Caller.Answer(request, state, player =>
            SandboxJson.Reply(Inventory(state, player)), ["player-id"], required: true));

        app.MapGet(StockPath, (HttpRequest request) => Caller.Answer(request, state, player =>
        {
            var stock = state.Get<StockState>();
            var held = stock.Holdings.GetValueOrDefault(player.Id) ?? [];
            return SandboxJson.Reply(new StockReply
            {
                stockList = held.Select(h => new StockCompanyReply
                {
                    companyId = h.companyId,
                    companyName = stock.Sample.companies.FirstOrDefault(c => c.companyId == h.companyId)?.companyName ?? "",
                    remQty = h.remQty,
                    lastTradedPrice = stock.Sample.companies.FirstOrDefault(c => c.companyId == h.companyId)?.lastTradedPrice ?? 0,
                }).ToList(),
                initialInvestment = held.Sum(h => h.investment),
                latestIndex = state.Get<StockIndexState>().Value,
                goldInHand = player.Gold,
            });
        }, ["playerId"], required: true));
    }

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

    /// <summary>What the player holds: products, gold and currencies, and estates. Hold the state's lock.</summary>
    public static InventoryReply Inventory(SandboxState state, PlayerState player)
    {
        var products = new List<InventoryItemReply>();
        var estates = new List<InventoryItemReply>();
        foreach (var product in state.Get<PickersState>().ProductTypes.SelectMany(t => t.products))
        {
            var held = Holdings.Of(player, product);
            if (held <= 0) continue;
            var item = new InventoryItemReply { id = product.productId, name = product.productName, type = product.productType, qty = held };
            (product.productType == EstateType ? estates : products).Add(item);
        }
        var monies = new List<InventoryItemReply> { new() { id = 0, name = GoldName, type = GoldName, qty = player.Gold } };
        foreach (var country in state.Get<PickersState>().Countries)
        {
            var money = player.Money.GetValueOrDefault(country.currency.name);
            if (money > 0) monies.Add(new InventoryItemReply { id = country.id, name = country.currency.name, type = CurrencyType, qty = money });
        }
        return new InventoryReply { products = products, monies = monies, estates = estates };
    }
}

/// <summary>Who holds shares of which company: the sample's companies and each player's holdings by his id.</summary>
public sealed class StockState
{
    public StockSample Sample = new();
    public Dictionary<long, List<StockHolding>> Holdings = new();
}

public sealed class StockSample
{
    public List<StockCompanySample> companies = new();
    public Dictionary<long, List<StockHolding>> holdings = new();
}

public sealed class StockCompanySample
{
    public long companyId;
    public string companyName = "";
    public double lastTradedPrice;
}

public sealed class StockHolding
{
    public long companyId;
    public int remQty;

    /// <summary>The gold the player paid for these shares.</summary>
    public double investment;
}

public sealed class InventoryItemReply
{
    public long id;
    public string name = "";
    public string type = "";
    public double qty;
}

public sealed class InventoryReply
{
    public List<InventoryItemReply> products = new();
    public List<InventoryItemReply> monies = new();
    public List<InventoryItemReply> estates = new();
}

public sealed class StockReply
{
    public List<StockCompanyReply> stockList = new();
    public double initialInvestment;
    public double latestIndex;
    public double goldInHand;
}

public sealed class StockCompanyReply
{
    public long companyId;
    public string companyName = "";
    public int remQty;
    public double lastTradedPrice;
}
