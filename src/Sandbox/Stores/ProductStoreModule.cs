using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Markets;
using Sandbox.Pickers;
using Sandbox.Players;

namespace Sandbox.Stores;

/// <summary>
/// The product store: packages of goods for gold, and a free package that a watched ad pays once every few hours.
/// A purchase takes the discounted price from the player's gold and puts the goods in his inventory; too little
/// gold, or a free package claimed before it is due, is refused and moves nothing. Each player's offer ends some
/// hours after his first look and is then offered again.
/// </summary>
public sealed class ProductStoreModule : ISandboxModule
{
    public const string OfferPath = "mmorpg/market/system-market/get-offer";
    public const string BuyPath = "mmorpg/market/system-market/buy-offer";

    public const string TooLittleGold = "You do not have enough gold for this package";
    public const string NotYet = "Your next free package is not ready yet";

    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(state.Data.Load<ProductStoreSample>("stores/product-store.json"));
    }

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(OfferPath, (HttpRequest request) => Caller.Answer(request, state, p =>
        {
            var sample = state.Get<ProductStoreSample>();
            var now = StoreTimes.Now(state);
            var claims = p.Stores;
            var ends = claims.OfferEnds ?? now.AddHours(sample.offerHours);
            // A passed offer is offered again, from where the last one ended.
            while (ends <= now) ends = ends.AddHours(sample.offerHours);
            claims.OfferEnds = ends;
            var free = claims.NextFreePackage ?? now;
            return SandboxJson.Reply(new ProductStoreMainPojo
            {
                packages = sample.packages.ToList(),
                timerEndDate = StoreTimes.Text(ends),
                curSystemDate = StoreTimes.Text(now),
                nextWatchAddAvailableDate = StoreTimes.Text(free),
                adAvailable = free <= now,
            });
        }));

        app.MapGet(BuyPath, (HttpRequest request) => Caller.Answer(request, state, p =>
        {
            var sample = state.Get<ProductStoreSample>();
            var package = StoreTimes.Id(request, "packageId") is { } id ? sample.packages.FirstOrDefault(k => k.packageId == id) : null;
            if (package is null) return SandboxJson.Refuse("Package not found");
            return package.free ? CollectFree(state, p, package, sample) : Buy(state, p, package);
        }));
    }

    static IResult Buy(SandboxState state, PlayerState player, ProductStorePackage package)
    {
        if (player.Gold < package.priceAfterDiscount) return SandboxJson.Refuse(TooLittleGold);
        player.Gold -= package.priceAfterDiscount;
        Give(state, player, package);
        return SandboxJson.Reply(true);
    }

    static IResult CollectFree(SandboxState state, PlayerState player, ProductStorePackage package, ProductStoreSample sample)
    {
        var now = StoreTimes.Now(state);
        if (player.Stores.NextFreePackage is { } next && next > now) return SandboxJson.Refuse(NotYet);
        player.Stores.NextFreePackage = now.AddHours(sample.freeEveryHours);
        Give(state, player, package);
        var goods = string.Join(" and ", package.productList.Select(g => g.quantity + " " + g.productName));
        return SandboxJson.Reply(new ServerMessageDTO { message = "You have received " + goods });
    }

    static void Give(SandboxState state, PlayerState player, ProductStorePackage package)
    {
        var products = state.Get<PickersState>().ProductTypes.SelectMany(t => t.products).ToList();
        foreach (var good in package.productList)
            if (products.FirstOrDefault(p => p.productId == good.productId) is { } product) Holdings.Add(player, product, good.quantity);
    }
}
