using Engine.Testing;
using Game.Exchanges;
using Game.Tests.Support;

namespace Game.Tests.Exchanges.PreOrderMarket;

/// <summary>The own demands' and the add-demand screen's controllers and panels a test acts on, and the steps it takes.</summary>
public static class YourDemandsScreen
{
    public const string MineScene = "YourDemandInPre-orderMarket";
    public const string AddScene = "AddDemandInMarket";

    public static YourDemandInPreOrderMarket Mine => YourDemandInPreOrderMarket.instance;
    public static AddDemand Form => AddDemand.instance;
    public static DemandEditPanel Edit => DemandEditPanel.instance!;
    public static DemandDeletePanel Delete => DemandDeletePanel.instance!;

    /// <summary>The lists the market hands over on a first page: countries without "All", and the types.</summary>
    public static void HandOverLists(bool countries = true)
    {
        var holder = PreOrderMarketStaticUtility.Instance;
        if (countries) holder.countryObjectDictionaryForOverAll = new() { ["USA"] = 1, ["Japan"] = 2, ["China"] = 3 };
        holder.DictionaryForProductTypeList = new() { ["All"] = 1, ["Finished_goods"] = 1, ["Raw_material"] = 1 };
    }

    public static RealWorld Open(this RealWorld w, string scene)
    {
        w.Load(scene).Settle();
        return w;
    }

    public static IReadOnlyList<YourDemandTableRowPrefabScript> MyRows(this RealWorld w) =>
        HeadlessDriver.Rows(Mine.rowParent!).Select(r => r.GetComponent<YourDemandTableRowPrefabScript>()!).ToList();

    /// <summary>The row's figures as the player reads them: product, quantity and price.</summary>
    public static (string, string, string) Figures(this RealWorld w, YourDemandTableRowPrefabScript row) =>
        (w.Text(row.productNameText!), w.Text(row.quantityText!), w.Text(row.priceText!));

    /// <summary>On the add-demand screen: a type, then a product of it, each answered.</summary>
    public static RealWorld ChooseProduct(this RealWorld w, string type, string product) =>
        w.Choose(Form.productTypeDropdown!, type).Choose(Form.productDropdown!, product);

    public static RealWorld Place(this RealWorld w, string quantity, string price) =>
        w.Type(Form.quantityField!, quantity).Type(Form.priceField!, price).Click(Form.placeButton!);
}
