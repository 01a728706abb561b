using Engine;
using Game.Core;

namespace Game.Exchanges;

/// <summary>The requests the pre-order screens make alike: the market's first page, a type's products and a product's price limits.</summary>
public static class PreOrderSteps
{
    /// <summary>The market's first page: every country and type, with the filter lists.</summary>
    public static string FirstListUrl(long playerId)
    {
        var url = UrlBuilder.Append(Urls.urlForPreOrderMarketInitial, playerId);
        url = UrlBuilder.Query(url, "productType", "all");
        url = UrlBuilder.Query(url, "productId_", 0);
        url = UrlBuilder.Query(url, "itemType", 0);
        url = UrlBuilder.Query(url, "countryId", -1);
        return UrlBuilder.Query(url, "taskId", 0) + PageQuery;
    }

    /// <summary>
    /// Asks for the market's filter lists; a screen that shows them asks whenever it opens, so it never depends on
    /// an earlier visit to the market.
    /// </summary>
    public static void RequestLists(Behaviour owner, long playerId, Action<ReturnedResponseObjectFromPreOrderMarket> take)
    {
        ArgumentNullException.ThrowIfNull(owner);
        owner.StartRoutine(Rest.GetWebRequestWithToken<ReturnedResponseObjectFromPreOrderMarket>(FirstListUrl(playerId), reply =>
        {
            if (reply is not null) take(reply);
        }));
    }

    /// <summary>The type names of a first page, in its order.</summary>
    public static List<string> TypeNames(ReturnedResponseObjectFromPreOrderMarket reply) =>
        (reply?.productTypeList ?? []).Where(t => t is not null).Select(t => t.name ?? "").ToList();

    public static void RequestProducts(Behaviour owner, string productType, Action<List<ProductList>> take)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var url = UrlBuilder.Append(Urls.urlForProductFilterThroughProductType, productType);
        owner.StartRoutine(Rest.GetWebRequestWithToken<List<ProductList>>(url, products =>
        {
            if (products is not null) take(products);
        }));
    }

    /// <summary>Asks a product's price limits for the player: the lowest and highest price and the money he holds.</summary>
    public static void RequestLimits(Behaviour owner, long playerId, string? productType, long productId, Action<ProductAndPlayerDetails> take)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var url = UrlBuilder.Append(Urls.urlForPreOrderMarketGetProductAndPlayerDetail, playerId);
        url = UrlBuilder.Query(url, "productType", productType);
        url = UrlBuilder.Query(url, "productId", productId);
        owner.StartRoutine(Rest.GetWebRequestWithToken<ProductAndPlayerDetails>(url, limits =>
        {
            if (limits is not null) take(limits);
        }));
    }
}
