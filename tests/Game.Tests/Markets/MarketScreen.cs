using System.Globalization;
using Engine;
using Engine.UI;
using Game.Markets;
using Game.Tests.Support;

namespace Game.Tests.Markets;

/// <summary>The product market's places a test clicks and reads, and the steps it takes on a world of the game's real scenes.</summary>
public static class MarketScreen
{
    public const string Scene = "ProductMarket";
    public const string Offers = "Canvas/Body/Panels/Offers/";
    public const string CountryChoice = Offers + "Filters/CountryDropdownGroup/CountryDropdown";
    public const string TypeChoice = Offers + "Filters/TypeDropdownGroup/TypeDropdown";
    public const string ProductChoice = Offers + "ProductFilter/ProductDropdownGroup/ProductDropdown";
    public const string SearchButton = Offers + "ProductFilter/SearchButton";
    public const string Rows = Offers + "OfferList/Content";
    public const string PrevButton = Offers + "Paging/PrevButton";
    public const string NextButton = Offers + "Paging/NextButton";
    public const string PlaceOfferButton = Offers + "Paging/PlaceOfferButton";
    public const string BackToBattle = "Canvas/Body/BackToBattleButton";

    public const string Form = "Canvas/Body/Panels/PlaceOffer/";
    public const string FormType = Form + "Scroll/Content/Product/Choice/TypeDropdownGroup/TypeDropdown";
    public const string FormProduct = Form + "Scroll/Content/Product/Choice/ProductDropdownGroup/ProductDropdown";
    public const string QuantityField = Form + "Scroll/Content/Offer/Numbers/QuantityFieldGroup/QuantityField";
    public const string PriceField = Form + "Scroll/Content/Offer/Numbers/PriceFieldGroup/PriceField";
    public const string CalculateButton = Form + "Scroll/Content/Actions/CalculateButton";
    public const string PlaceButton = Form + "Scroll/Content/Actions/PlaceButton";
    public const string FormBack = Form + "Top/BackButton";

    public const string Popup = "Canvas/Popups/MinRateWarUI";
    public const string YesButton = Popup + "/Card/Buttons/YesButton";
    public const string NoButton = Popup + "/Card/Buttons/NoButton";
    public const string Success = "Canvas/SuccessPanel";
    public const string Warning = "Canvas/WarningPanel";
    public const string RestPanel = "Canvas/ErrorMessagePanel";

    public static ProductMarketOfferManager OffersPanel => ProductMarketOfferManager.instance!;
    public static ProductMarketPlaceYourOfferForm OfferForm => ProductMarketPlaceYourOfferForm.instance!;
    public static MinRateWarUI MinimumPopup => MinRateWarUI.instance!;

    /// <summary>Loads the market and lets its first requests answer.</summary>
    public static RealWorld OpenMarket(this RealWorld w)
    {
        w.Load(Scene).Settle();
        return w;
    }

    public static RealWorld Click(this RealWorld w, string path)
    {
        w.driver.Click(path);
        w.Settle();
        return w;
    }

    public static RealWorld Type(this RealWorld w, string path, string text)
    {
        w.driver.Type(path, text);
        return w;
    }

    public static RealWorld Choose(this RealWorld w, string dropdown, string option)
    {
        w.driver.Choose(dropdown, option);
        w.Settle();
        return w;
    }

    public static IReadOnlyList<ProductMarketOffersTableRowPrefabScript> OfferRows(this RealWorld w) =>
        w.driver.Rows(Rows).Select(r => r.GetComponent<ProductMarketOffersTableRowPrefabScript>()!).ToList();

    public static IReadOnlyList<string> Options(this RealWorld w, string dropdown) =>
        w.driver.Find(dropdown).GetComponent<Dropdown>()!.options.Select(o => o.text).ToList();

    public static bool PopupOpen => MinimumPopup.c!.alpha > 0;

    /// <summary>Types into a part of one row among rows of one name.</summary>
    public static RealWorld TypeInRow(this RealWorld w, ProductMarketOffersTableRowPrefabScript row, string text) =>
        w.OnRow(row, path => w.driver.Type(path + "/QuantityField", text));

    /// <summary>Taps the row's action button ("Buy" or "Travel").</summary>
    public static RealWorld TapAction(this RealWorld w, ProductMarketOffersTableRowPrefabScript row) => w.ClickInRow(row, "ActionButton");

    /// <summary>Acts on one row among rows of one name, through the path that names it alone for the while.</summary>
    public static RealWorld OnRow(this RealWorld w, Component row, Action<string> act)
    {
        var go = row.gameObject;
        var name = go.name;
        go.name = "RowUnderTest";
        try { act(go.parent!.path + "/RowUnderTest"); }
        finally { go.name = name; }
        return w;
    }

    /// <summary>Clicks a part of one row among rows of one name and lets the click answer.</summary>
    public static RealWorld ClickInRow(this RealWorld w, Component row, string part)
    {
        w.OnRow(row, path => w.driver.Click(path + "/" + part));
        w.Settle();
        return w;
    }

    public static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);

    public static bool Alive(GameObject? go) => go.IsAlive();
}
