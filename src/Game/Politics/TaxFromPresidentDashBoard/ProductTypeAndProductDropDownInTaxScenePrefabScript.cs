/*
 * Copies the names of the product types it is given into a list and adds that list to the Dropdown
 * on its own object, if there is one.
 */
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>A dropdown of the tax scene that lists product types by name.</summary>
public sealed class ProductTypeAndProductDropDownInTaxScenePrefabScript : Singleton<ProductTypeAndProductDropDownInTaxScenePrefabScript>
{
    public List<string> listOfProductTypeInString = new();
    public List<string> listOfProductNameInString = new();

    public void loadProductionTypeComboBox(List<ProductType> types)
    {
        ArgumentNullException.ThrowIfNull(types);
        // A null type or name becomes an empty entry rather than being skipped.
        foreach (var type in types) listOfProductTypeInString.Add(type?.name ?? "");
        GetComponent<Dropdown>()?.AddOptions(listOfProductTypeInString);
    }
}
