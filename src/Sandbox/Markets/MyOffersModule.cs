using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Players;
using static Sandbox.Markets.MarketsModule;

namespace Sandbox.Markets;

/// <summary>
/// A player's own offers on the product market: his product offers paged, his estate offers in one list, an estate
/// put on the market; and for the ticket market's routes, which serve every kind of offer, an offer's quantity and
/// price changed, an offer taken back (what is left goes back to his holding), and a product's price bounds.
/// </summary>
public sealed class MyOffersModule : ISandboxModule
{
    public const string MyProductsPath = "mmorpg/market/production-markets/search-my-product-offer";
    public const string MyEstatesPath = "mmorpg/market/production-markets/search-my-estate-offer";
    public const string PostEstatePath = "mmorpg/market/production-markets/post-estate-market";

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(MyProductsPath, (HttpRequest request) => Caller.Answer(request, state, player =>
        {
            var (page, size) = Paging(request);
            var country = Number(request, "country-id");
            var product = Number(request, "product-id");
            var type = request.Query["product-type"].ToString();
            if (type.Length == 0) type = Pickers.PickersModule.AllTypes;
            // Every type stands for every product but the estates, which have their own list.
            var offers = Listed(state, o => o.sellerId == player.Id && (country == 0 || o.countryId == country) && (product == 0 || o.productId == product)
                && (type == Pickers.PickersModule.AllTypes ? !IsEstate(state, o.productId) : Product(state, o.productId)?.productType == type));
            var filters = $"player-id={player.Id}&country-id={country}&product-type={Uri.EscapeDataString(type)}&product-id={product}";
            return SandboxJson.Reply(Page(state, player, offers, page, size, MyProductsPath, filters));
        }, ["player-id"], required: true));

        app.MapGet(MyEstatesPath, (HttpRequest request) => Caller.Answer(request, state, player =>
        {
            var country = Number(request, "country-id");
            var product = Number(request, "product-id");
            var offers = Listed(state, o => o.sellerId == player.Id && IsEstate(state, o.productId) && (country == 0 || o.countryId == country)
                && (product == 0 || o.productId == product));
            return SandboxJson.Reply(offers.Select(o => Reply(state, player, o)).ToList());
        }, ["player-id"], required: true));

        app.MapPost(PostEstatePath, async (HttpRequest request) =>
        {
            var offer = await SandboxJson.ReadAsync<ProductOfferRecord>(request).ConfigureAwait(false);
            return Caller.Answer(request, state, player =>
            {
                if (offer is null) return SandboxJson.Refuse("Send an offer");
                if (Caller.Foreign(player, offer.postedBy) is { } foreign) return foreign;
                return IsEstate(state, offer.productId) ? Post(state, player, offer) : SandboxJson.Refuse("Choose an estate to offer");
            });
        });
    }

    /// <summary>A product offer taken back; what is left of it goes back to the holding.</summary>
    public static IResult Cancel(SandboxState state, PlayerState player, long id)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(player);
        var market = state.Get<MarketsState>();
        if (market.Offers.FirstOrDefault(o => o.marketId == id) is not { } offer) return SandboxJson.Refuse("This offer is no longer on the market");
        if (offer.sellerId != player.Id) return SandboxJson.Refuse("This is not your offer");
        if (Product(state, offer.productId) is { } product) Holdings.Add(player, product, offer.qty);
        market.Offers.Remove(offer);
        return SandboxJson.Reply(true);
    }

    /// <summary>A product's price bounds where the player is now.</summary>
    public static IResult Cost(SandboxState state, PlayerState player, HttpRequest request)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(player);
        if (Product(state, Number(request, "product-id")) is not { } product) return SandboxJson.Refuse("No such product");
        var bounds = Bounds(state, product.productId, player.CountryId);
        return SandboxJson.Reply(new PriceBounds { min = bounds.min, max = bounds.max });
    }

    /// <summary>A new quantity and price for one of the player's offers; more than before comes from his holding, less goes back to it.</summary>
    public static IResult Edit(SandboxState state, PlayerState seller, ProductOfferRecord edit)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(seller);
        ArgumentNullException.ThrowIfNull(edit);
        var market = state.Get<MarketsState>();
        if (market.Offers.FirstOrDefault(o => o.marketId == edit.id) is not { } offer) return SandboxJson.Refuse("This offer is no longer on the market");
        if (offer.sellerId != seller.Id) return SandboxJson.Refuse("This is not your offer");
        if (Product(state, offer.productId) is not { } product) return SandboxJson.Refuse("No such product");
        if (!double.IsFinite(edit.qty) || edit.qty <= 0) return SandboxJson.Refuse("Enter a quantity to offer");
        if (!double.IsFinite(edit.rate) || edit.rate <= 0) return SandboxJson.Refuse("Enter a price above 0");
        var held = Holdings.Of(seller, product);
        if (edit.qty - offer.qty > held) return SandboxJson.Refuse($"You hold only {Text(held + offer.qty)} {product.productName} with this offer");
        var bounds = Bounds(state, product.productId, offer.countryId);
        if (edit.rate > bounds.max) return SandboxJson.Refuse($"The highest price for {product.productName} is {Text(bounds.max)}");

        Holdings.Add(seller, product, offer.qty - edit.qty);
        offer.qty = edit.qty;
        offer.rate = edit.rate;
        return SandboxJson.Reply(new ProductOfferRecord
        {
            id = offer.marketId, postedBy = seller.Id, productId = product.productId, productType = product.productType,
            qty = offer.qty, rate = offer.rate, stateId = 0, sysBuy = false, taskId = 0, completed = false,
        });
    }

    static bool IsEstate(SandboxState state, long productId) => Product(state, productId)?.productType == InventoryModule.EstateType;
}
