using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Markets;

/// <summary>The currencies the player holds, in the sell-currency form's dropdown and in the same order.</summary>
public sealed class CurrencyTypeDropdown : Singleton<CurrencyTypeDropdown>
{
    public const string CurrencyType = "Currency";

    public Dropdown? currencyDropdown;
    public List<PlayerInventoryItem> currencyList = new();

    protected override void Awake()
    {
        base.Awake();
        if (!this.IsAlive()) return;
        currencyDropdown = GetComponent<Dropdown>();
    }

    /// <summary>Only items whose type is exactly "Currency" are listed; gold and anything else are left out.</summary>
    public void FillCurrencyDropdown(List<PlayerInventoryItem>? monies)
    {
        currencyList = new List<PlayerInventoryItem>();
        var names = new List<string>();
        foreach (var item in monies ?? [])
        {
            if (item?.type != CurrencyType) continue;
            currencyList.Add(item);
            names.Add(item.name ?? "");
        }
        FillNames(currencyDropdown, names);
    }
}
