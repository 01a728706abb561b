using Engine;
using Engine.Platform;
using Engine.UI;
using Game.Core;

namespace Game.Markets;

/// <summary>What the market screens share: the failure guard, texts, rows, paging links and the screen-view event.</summary>
internal static class MarketScreens
{
    public const string ScreenViewEvent = "screen_view";
    public const string PageQuery = "&page=0&page_size=30";

    /// <summary>Runs a handler; what it throws goes to the global handler.</summary>
    public static void Guard(Action action)
    {
        try { action(); }
        catch (Exception e) { IconManager.ReportToGlobalHandler(e); }
    }

    public static void SetText(Text? text, string? value)
    {
        if (text.IsAlive()) text.text = value ?? "";
    }

    public static RestManager Rest => RestManager.Live ?? throw new InvalidOperationException("the market has no REST client");

    public static UrlsForWholeGame Urls => UrlsForWholeGame.Instance;

    /// <summary>A paging link as the world sent it, kept only when it points into the current world; else none.</summary>
    public static string PagingLink(string? address)
    {
        if (string.IsNullOrEmpty(address)) return "";
        if (UrlBuilder.PagingAddress(address) is { } kept) return kept;
        Log.Warning("market: a paging link outside this world was dropped");
        return "";
    }

    /// <summary>The entry at that position, or none when the position is outside the list.</summary>
    public static T? At<T>(List<T> list, int index) where T : class => index >= 0 && index < list.Count ? list[index] : null;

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

    /// <summary>A button's label, or nothing when there is none; the monetary screens keep their side in it.</summary>
    public static string LabelOf(Button? button) => button.IsAlive() ? button.label?.text ?? "" : "";

    /// <summary>Replaces a button's run-time click listeners with this one.</summary>
    public static void SetClick(Button? button, Action action)
    {
        if (!button.IsAlive()) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }

    /// <summary>Shows a panel for a while, then hides it; the wait ends with its owner.</summary>
    public static void ShowForSeconds(Behaviour owner, GameObject? panel, float seconds)
    {
        if (panel.IsAlive()) owner.StartRoutine(Rest.HidePanelForCertainTime(panel, seconds));
    }

    /// <summary>Sets a message panel's text and shows it for a while.</summary>
    public static void ShowMessage(Behaviour owner, GameObject? panel, Text? text, string message, float seconds)
    {
        SetText(text, message);
        ShowForSeconds(owner, panel, seconds);
    }

    public static void DestroyRows(GameObject? parent)
    {
        if (!parent.IsAlive()) return;
        foreach (var row in parent.children.ToArray()) EngineObject.Destroy(row);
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

    /// <summary>Makes a row from the template under the parent for every record there is; a missing record makes none.</summary>
    public static void AddRows<T>(GameObject? template, GameObject? parent, IEnumerable<T?> records, Action<GameObject, T> fill) where T : class
    {
        if (!parent.IsAlive() || !template.IsAlive()) return;
        foreach (var record in records)
        {
            if (record is null) continue;
            fill(EngineObject.Instantiate(template, parent), record);
        }
    }

    /// <summary>
    /// Makes an active row from the template for every record there is and the filter does not hide, handing it the
    /// record's place in the list (from 1); a missing or hidden record keeps its place.
    /// </summary>
    public static void AddPlacedRows<T>(GameObject? template, GameObject? parent, IReadOnlyList<T?> records, Action<GameObject, T, int> fill, Func<T, bool>? hidden = null) where T : class
    {
        if (!template.IsAlive() || !parent.IsAlive()) return;
        for (var p = 0; p < records.Count; p++)
        {
            if (records[p] is not { } record || hidden?.Invoke(record) == true) continue;
            var row = EngineObject.Instantiate(template, parent);
            row.SetActive(true);
            fill(row, record, p + 1);
        }
    }

    /// <summary>True when the list is there and holds no live row.</summary>
    public static bool NoRows(GameObject? parent) => parent.IsAlive() && parent.children.Count(c => c.IsAlive()) == 0;

    /// <summary>A page's links as kept, with the paging buttons enabled only where a link is.</summary>
    public static (string next, string prev) TakePaging(string? nextAddress, string? prevAddress, Button? nextButton, Button? prevButton)
    {
        var next = PagingLink(nextAddress);
        var prev = PagingLink(prevAddress);
        if (nextButton.IsAlive()) nextButton.interactable = next.Length > 0;
        if (prevButton.IsAlive()) prevButton.interactable = prev.Length > 0;
        return (next, prev);
    }

    /// <summary>A product-offer list's address with the player and the three filters.</summary>
    public static string ProductFilters(string url, int playerId, int countryId, string productType, int productId)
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

    /// <summary>Refetches the header's money, gold and keys after a purchase or an offer.</summary>
    public static void RefreshHeader()
    {
        if (HeaderPrefabScript.registered is { } header) header.RefreshHeadersFromMarket();
    }

    /// <summary>Clears a dropdown and lists the names in order; the first entry is selected without a change event.</summary>
    public static void FillNames(Dropdown? dropdown, IEnumerable<string?> names)
    {
        if (!dropdown.IsAlive()) return;
        dropdown.ClearOptions();
        dropdown.AddOptions(names.Select(n => n ?? "").ToList());
    }

    /// <summary>The screen-view event: the active scene's build index, name and loaded flag.</summary>
    public static void SendScreenView()
    {
        var scene = SceneManager.GetActiveScene();
        GameSetup.Platform.Analytics.LogEvent(ScreenViewEvent,
            new AnalyticsParameter("scene_index", scene.buildIndex),
            new AnalyticsParameter("scene_name", scene.name),
            new AnalyticsParameter("scene_loaded", scene.isLoaded ? 1 : 0));
    }
}
