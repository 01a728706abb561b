using Game.Core;

namespace Game.Markets;

/// <summary>The sell-products panel: a form that puts a held product on the market, and the player's product offers.</summary>
public sealed class MyInventorySellProductParentUI : SingletonUi<MyInventorySellProductParentUI>
{
    public void LoadUI() => Open();
}
