using Game.Core;

namespace Game.Markets;

/// <summary>The sell-estates panel: a form that puts an owned estate on the market, and the player's estate offers.</summary>
public sealed class MyInventorySellEstateParentUI : SingletonUi<MyInventorySellEstateParentUI>
{
    public void LoadUI(List<PlayerInventoryItem> estates)
    {
        ArgumentNullException.ThrowIfNull(estates);
        Open();
    }
}
