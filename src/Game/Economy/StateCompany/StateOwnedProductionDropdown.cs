using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>The company-type dropdown: choosing a type shows its two products, neither of them chosen unless it is in the making.</summary>
public sealed class StateOwnedProductionDropdown : Singleton<StateOwnedProductionDropdown>
{
    // Set in the scene.
    public Dropdown? productionDropdown;

    public StateOwnedCompanyType? productionItems;
    public List<string> productionName = new();

    public void LoadDropdown(StateOwnedCompanyType? types, string? currentType)
    {
        productionItems = types;
        productionDropdown!.ClearOptions();
        productionName = StateOwnedCompanyCraftDashboard.Types(types).Select(t => t.name).ToList();
        productionDropdown.AddOptions(productionName.ToList());
        productionDropdown.value = currentType == StateOwnedCompanyCraftDashboard.WMD ? 1 : 0;
    }

    /// <summary>
    /// Shows the chosen type's first product on the current-production panel and its second on the alternative
    /// one; a type with fewer than two stops after the first. The progress stays as it was.
    /// </summary>
    public void OnClickSelectProduction(int index) => Guard(() =>
    {
        if (index < 0 || index >= productionName.Count) return;
        var craft = StateOwnedCompanyCraftDashboard.instance;
        var (name, products) = StateOwnedCompanyCraftDashboard.Types(productionItems).ElementAt(index);
        var list = products ?? [];
        craft.currentProductionList = list;
        craft.currentCompanyType = name;
        var first = list[0];
        SateOwnedCompanyCraftCurrentProduction.instance.LoadCraftCurrentProduction(first.productId, first.productType, name, first.productName);
        var second = list[1];
        SateOwnedCompanyCraftAlttProduction.instance.LoadCraftCurrentProduction(second.productId, second.productType, name, second.productName);
    });
}
