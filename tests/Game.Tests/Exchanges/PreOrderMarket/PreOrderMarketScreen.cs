using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Exchanges;
using Game.Tests.Support;

namespace Game.Tests.Exchanges.PreOrderMarket;

/// <summary>The pre-order market's controls a test clicks and reads, reached through the controller's fields, and the steps it takes.</summary>
public static class PreOrderMarketScreen
{
    public const string Scene = "PreOrderMarket";

    public static InitialPreOrderMarket Market => InitialPreOrderMarket.instance;
    public static Dropdown CountryChoice => Market.countryDropdown!;
    public static Dropdown TypeChoice => Market.productTypeDropdown!;
    public static Dropdown ProductChoice => Market.productDropdown!;
    public static Button NextButton => Market.nextPageButton!;
    public static Button PrevButton => Market.prevPageButton!;
    public static GameObject Message => Market.ErrorPanel!;
    public static Text MessageText => Market.errorMessage!;

    /// <summary>Loads the market and lets its first request answer.</summary>
    public static RealWorld OpenPreOrderMarket(this RealWorld w)
    {
        w.Load(Scene).Settle();
        return w;
    }

    /// <summary>A part of the screen by its builder's name, found from the screen's root.</summary>
    public static GameObject Part(string name) => Market.gameObject.parent!.Part(name);

    public static RealWorld Search(this RealWorld w) => w.Click(Part("SearchButton"));

    public static IReadOnlyList<PreOrderMarketTableRowPrefabScript> DemandRows(this RealWorld w) =>
        HeadlessDriver.Rows(Market.rowParent!).Select(r => r.GetComponent<PreOrderMarketTableRowPrefabScript>()!).ToList();

    /// <summary>Types a quantity into the row and taps its action ("Sell" or "Travel").</summary>
    public static RealWorld Sell(this RealWorld w, PreOrderMarketTableRowPrefabScript row, string quantity) =>
        w.Type(row.quantityField!, quantity).Click(row.actionButton!);
}
