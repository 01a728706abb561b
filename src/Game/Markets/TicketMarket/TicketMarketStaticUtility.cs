using Game.Core;

namespace Game.Markets;

/// <summary>The ticket types the ticket market last received, by display name, for the placing and own-offer scenes.</summary>
public sealed class TicketMarketStaticUtility : ProcessWide<TicketMarketStaticUtility>
{
    public Dictionary<string, ProductList> staticUtilityproductTypeDictionary = new(StringComparer.Ordinal);
}
