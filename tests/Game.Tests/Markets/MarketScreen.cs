/*
 * Gives product market tests their controls by name, and steps on a RealWorld that can be chained.
 * Control properties follow the controllers' static instances again on every read, so nothing is
 * kept from one scene to the next, but a read before the scene has set its instance fails on null.
 * OpenMarket comes first; a test then clicks or types, and takes OfferRows again whenever the list
 * may have changed.
 */
using System.Globalization;
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Markets;
using Game.Tests.Support;

namespace Game.Tests.Markets;

/// <summary>
/// The product market's controls a test clicks and reads, reached through the controllers' fields, and the steps it
/// takes on a world of the game's real scenes. The market screens beside it share the steps.
/// </summary>
public static class MarketScreen
{
    public const string Scene = "ProductMarket";

    public static ProductMarketOfferManager OffersPanel => ProductMarketOfferManager.instance!;
    public static ProductMarketOfferTable OffersTable => ProductMarketOfferTable.instance;
    public static ProductMarketPlaceYourOfferForm OfferForm => ProductMarketPlaceYourOfferForm.instance!;
    public static ProductMarketMyOfferManager MyOffersPanel => ProductMarketMyOfferManager.instance!;
    public static MinRateWarUI MinimumPopup => MinRateWarUI.instance!;

    public static Dropdown CountryChoice => OffersPanel.dropdowns!.countryDropdown!;
    public static Dropdown TypeChoice => OffersPanel.dropdowns!.productTypeDropdown!;
    public static Dropdown ProductChoice => OffersPanel.dropdowns!.productDropdown!;
    /// <summary>
    /// Found by its object name instead of a controller field, so the string has to match the name
    /// in the scene; the compiler will not notice a rename.
    /// </summary>
    public static GameObject SearchButton => OffersPanel.Part("SearchButton");
    public static GameObject Rows => OffersTable.rowParent!;
    public static Button PrevButton => OffersPanel.prevPageButton!;
    public static Button NextButton => OffersPanel.nextPageButton!;
    public static GameObject PlaceOfferButton => OffersPanel.Part("PlaceOfferButton");
    public static GameObject MyOffersButton => OffersPanel.Part("MyOffersButton");
    public static GameObject BackToBattle => ProductManager.instance.backToBattleButton!;

    public static Dropdown FormType => OfferForm.productTypeDropdown!;
    public static Dropdown FormProduct => OfferForm.productDropdown!;
    public static InputField QuantityField => OfferForm.quantityField!;
    public static InputField PriceField => OfferForm.priceField!;
    public static GameObject CalculateButton => OfferForm.Part("CalculateButton");
    public static Button PlaceButton => OfferForm.placeButton!;
    public static GameObject FormBack => OfferForm.Part("BackButton");

    public static Button YesButton => MinimumPopup.yesButton!;
    public static GameObject NoButton => MinimumPopup.Part("NoButton");
    public static GameObject Success => OffersTable.successPanel!;
    public static Text SuccessText => OffersTable.successText!;
    public static GameObject Warning => OffersTable.warningPanel!;
    public static Text WarningText => OffersTable.warningText!;

    /// <summary>Loads the market and lets its first requests answer.</summary>
    public static RealWorld OpenMarket(this RealWorld w)
    {
        w.Load(Scene).Settle();
        return w;
    }

    /// <summary>
    /// Settles after the click, so a test can assert on the outcome in its next statement;
    /// returning the world lets steps be chained.
    /// </summary>
    public static RealWorld Click(this RealWorld w, string path)
    {
        w.driver.Click(path);
        w.Settle();
        return w;
    }

    /// <summary>
    /// ToList fixes the rows at the moment of the call. After a page turn or a search, call it
    /// again, since an earlier list still holds the old rows.
    /// </summary>
    public static IReadOnlyList<ProductMarketOffersTableRowPrefabScript> OfferRows(this RealWorld w) =>
        HeadlessDriver.Rows(Rows).Select(r => r.GetComponent<ProductMarketOffersTableRowPrefabScript>()!).ToList();

    /// <summary>
    /// Any alpha above 0 counts as open, so a popup still fading at 0.1 is reported as open.
    /// </summary>
    public static bool PopupOpen => MinimumPopup.c!.alpha > 0;

    /// <summary>Types into the row's own quantity field.</summary>
    public static RealWorld TypeInRow(this RealWorld w, ProductMarketOffersTableRowPrefabScript row, string text) => w.Type(row.quantityField!, text);

    /// <summary>Taps the row's action button ("Buy" or "Travel").</summary>
    public static RealWorld TapAction(this RealWorld w, ProductMarketOffersTableRowPrefabScript row) => w.Click(row.actionButton!);

    /// <summary>
    /// The invariant culture keeps 1234.5 as "1234.5" on a machine whose own culture would write a
    /// decimal comma.
    /// </summary>
    public static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);

    public static bool Alive(GameObject? go) => go.IsAlive();
}
