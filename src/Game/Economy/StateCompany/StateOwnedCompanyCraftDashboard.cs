using Game.Core;

namespace Game.Economy;

/// <summary>
/// What the state's company makes: the company type of its current product picks the list shown, whose first
/// product goes to the current-production panel and the others to the alternative one.
/// </summary>
public sealed class StateOwnedCompanyCraftDashboard : Singleton<StateOwnedCompanyCraftDashboard>
{
    public const string Uranium = "Uranium";
    public const string WMD = "WMD";

    public long currentItemId;
    public StateOwnedCompanyType? productionItems;
    public List<ProductList>? currentProductionList;
    public string? currentCompanyType;

    /// <summary>The company types in their order, with their products.</summary>
    public static IEnumerable<(string name, List<ProductList>? products)> Types(StateOwnedCompanyType? types)
    {
        yield return (Uranium, types?.Uranium);
        yield return (WMD, types?.WMD);
    }

    /// <summary>
    /// A current product in neither list keeps the list of the previous load; at the first load there is none,
    /// and the load stops here.
    /// </summary>
    public void LoadCraftDashboard(StateOwnedCompanyInitialData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var detail = data.companyOverview!.companyDetail!;
        productionItems = data.companyType;
        currentItemId = detail.productId;
        foreach (var (name, products) in Types(productionItems))
        {
            if (products?.Any(p => p.productId == currentItemId) != true) continue;
            currentProductionList = products;
            currentCompanyType = name;
            break;
        }
        StateOwnedProductionDropdown.instance.LoadDropdown(productionItems, currentCompanyType);

        var list = currentProductionList ?? throw new InvalidOperationException("the company's product is in no company type");
        for (var i = 0; i < list.Count; i++)
        {
            var product = list[i];
            if (i == 0) SateOwnedCompanyCraftCurrentProduction.instance.LoadCraftCurrentProduction(product.productId, product.productType, currentCompanyType, product.productName);
            else SateOwnedCompanyCraftAlttProduction.instance.LoadCraftCurrentProduction(product.productId, product.productType, currentCompanyType, product.productName);
        }
        SateOwnedCompanyCraftCurrentProduction.instance.ShowProgress(detail.unPostedProd);
        SateOwnedCompanyCraftAlttProduction.instance.ShowProgress(detail.unPostedProd);
    }
}
