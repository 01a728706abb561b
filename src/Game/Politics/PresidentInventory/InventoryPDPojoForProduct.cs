using Game.Markets;

namespace Game.Politics;

/// <summary>The inventory the president's dashboard asks for; only its products are shown.</summary>
public sealed class InventoryPDPojoForProduct
{
    public List<PlayerInventoryItem>? products;
    public System.Text.Json.JsonElement? monies;
    public System.Text.Json.JsonElement? estates;
}
