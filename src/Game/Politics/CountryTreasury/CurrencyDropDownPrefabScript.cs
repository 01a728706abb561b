using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>The campaign form's currency choice: the currencies it was given and their names as options.</summary>
public sealed class CurrencyDropDownPrefabScript : Singleton<CurrencyDropDownPrefabScript>
{
    // Set in the scene.
    public Dropdown? dropdown;

    public List<Currency> currencyListThisClass = new();
    public List<string> currencyStringListThisClass = new();

    public void FillDropDown(List<Currency> currencies)
    {
        ArgumentNullException.ThrowIfNull(currencies);
        currencyListThisClass = currencies;
        foreach (var currency in currencies) currencyStringListThisClass.Add(currency?.name ?? "");
        dropdown?.AddOptions(currencyStringListThisClass);
    }
}
