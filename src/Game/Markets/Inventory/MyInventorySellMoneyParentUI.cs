using Game.Core;

namespace Game.Markets;

/// <summary>
/// The sell-money panel: gold and currencies put on the monetary market from the inventory. It keeps the monies
/// handed in and opens on the gold side every time; two toggles switch between the sides.
/// </summary>
public sealed class MyInventorySellMoneyParentUI : SingletonUi<MyInventorySellMoneyParentUI>
{
    public List<PlayerInventoryItem> monies = new();

    public void LoadUI(List<PlayerInventoryItem>? items) => Guard(() =>
    {
        var gold = MyInventorySellGoldParentUI.instance;
        var currency = MyInventorySellCurrencyParentUI.instance;
        // Set quietly: the panel opens the gold side itself, once.
        currency?.Close();
        gold?.Close();
        gold?.goldToggle?.SetIsOnWithoutNotify(true);
        currency?.cashToggle?.SetIsOnWithoutNotify(false);
        monies = (items ?? []).Where(m => m is not null).ToList();
        gold?.LoadUI();
        Open();
    });

    public void OnClickOpenMyInventorySellGoldParent(bool on) => Guard(() =>
    {
        if (!on) return;
        MyInventorySellGoldParentUI.instance?.LoadUI();
        MyInventorySellCurrencyParentUI.instance?.Close();
    });

    public void OnClickOpenMyInventorySellCurrencyParent(bool on) => Guard(() =>
    {
        if (!on) return;
        MyInventorySellGoldParentUI.instance?.Close();
        MyInventorySellCurrencyParentUI.instance?.LoadUI(monies);
    });
}
