using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Markets;

/// <summary>What only the market screens share: the monetary country pick, a product row's name and picture, own-offer figures and product filters.</summary>
internal static class MarketScreens
{
    /// <summary>What an offer form says when its price is empty.</summary>
    public const string EnterPrice = "Please enter a price";

    /// <summary>The country a monetary screen's dropdown entry names, or none.</summary>
    public static CountryFromMonitoryMarketList? CountryAt(List<string> names, Dictionary<string, CountryFromMonitoryMarketList> map, int index) =>
        index >= 0 && index < names.Count && map.TryGetValue(names[index], out var country) ? country : null;

    /// <summary>A monetary screen's country choice: the entry's country is handed to the next screen too; none when the entry names none.</summary>
    public static CountryFromMonitoryMarketList? PickMonetaryCountry(List<string> names, Dictionary<string, CountryFromMonitoryMarketList> map, int index)
    {
        if (CountryAt(names, map, index) is not { } country) return null;
        CountryStaticUtility.Instance.countryId = country.id;
        return country;
    }

    /// <summary>Opens the monetary place-offer screen on that country.</summary>
    public static void PlaceMonetaryOffer(int countryId)
    {
        CountryStaticUtility.Instance.countryId = countryId;
        SceneManager.LoadScene(MonitoryMarket.PlaceOfferScene);
    }

    /// <summary>A row's product: its name in the popup and its picture.</summary>
    public static void ShowProduct(Text? namePopUpText, Image? iconImage, string? productName)
    {
        SetText(namePopUpText, productName);
        if (iconImage.IsAlive()) IconManager.instance.DisplayiconForImageObject(productName, iconImage);
    }

    /// <summary>An own product offer's quantity, price in its currency, and taxes.</summary>
    public static void ShowOwnOffer(ProductMarket offer, Text? quantityText, Text? priceText, Text? vatText, Text? importTaxText)
    {
        SetText(quantityText, Numbers.General(offer.qty));
        SetText(priceText, offer.currency + " " + Numbers.General(offer.rate));
        SetText(vatText, Numbers.General(offer.vat));
        SetText(importTaxText, Numbers.General(offer.importTax));
    }

    /// <summary>A product-offer list's address with the player and the three filters.</summary>
    public static string ProductFilters(string url, long playerId, int countryId, string productType, int productId)
    {
        url = UrlBuilder.Query(url, "player-id", playerId);
        url = UrlBuilder.Query(url, "country-id", countryId);
        url = UrlBuilder.Query(url, "product-type", productType);
        return UrlBuilder.Query(url, "product-id", productId);
    }

    /// <summary>Asks for the products of one type; the reply's entries, none missing, go to <paramref name="take"/>.</summary>
    public static void RequestProductsOfType(Behaviour owner, string productType, Action<List<ProductList>> take)
    {
        var url = UrlBuilder.Append(Urls.urlForProductFilterThroughProductType, productType);
        owner.StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<ProductList>>(url, products =>
        {
            if (products is null) return;
            take(products.Where(p => p is not null).ToList());
        }));
    }

    /// <summary>A product entry of its own, so two lists never share one.</summary>
    public static ProductList CopyOf(ProductList p) => new() { productId = p.productId, productName = p.productName, productType = p.productType };
}
