using Sandbox.Pickers;
using Sandbox.Players;

namespace Sandbox.Markets;

/// <summary>
/// What a player owns, as the inventory lists it: his products (food, tickets and goods), his gold and money in
/// each currency, and his estates. His shares are the stock module's.
/// </summary>
public sealed class InventoryModule : ISandboxModule
{
    public const string InventoryPath = "mmorpg/inventory/productions/player-inventory/";
    public const string EstateType = "ESTATE";
    public const string CurrencyType = "Currency";
    public const string GoldName = "Gold";

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(InventoryPath, (HttpRequest request) => Caller.Answer(request, state, player =>
            SandboxJson.Reply(Inventory(state, player)), ["player-id"], required: true));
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
