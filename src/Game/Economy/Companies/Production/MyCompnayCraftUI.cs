using Game.Core;

namespace Game.Economy;

/// <summary>The production panel: one product's progress, or two products with a switch between them.</summary>
public sealed class MyCompnayCraftUI : Singleton<MyCompnayCraftUI>
{
    /// <summary>Called by the dashboard's full load only, so a reload keeps the player's choice on show.</summary>
    public void LoadUI(CompanyDetail company)
    {
        ArgumentNullException.ThrowIfNull(company);
        var single = MyCompanyCraftSingleItem.instance!;
        var two = MyCompanyCraftDoubleItem.instance!;
        single.Close();
        two.Close();
        if (company.arms) two.LoadUI(company);
        else single.LoadUI(company);
    }

    /// <summary>Makes <paramref name="productId"/> from now on; the accepted switch reloads the dashboard but this panel.</summary>
    public void SwitchCraftItem(long productId) => Guard(() =>
    {
        var request = new CompanySwitchCraftItem
        {
            companyId = MyCompanyDashBoardUI.instance!.selectedCompanyDetailTableId,
            finishedGoodsId = productId,
        };
        StartRoutine(Rest.PostWebRequestWithCallBackWithToken<CompanySwitchCraftItemResponse, CompanySwitchCraftItem>(
            Urls.urlForCompanySwitchCraftItem, request, _ => ComapanyManager.instance.ReloadCompnayDetailDashboard()));
    });
}
