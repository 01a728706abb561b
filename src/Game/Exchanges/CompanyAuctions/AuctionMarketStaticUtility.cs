using Game.Core;

namespace Game.Exchanges;

/// <summary>The auction list's products by name, handed to the own-auctions screen; empty until the auction list's first reply.</summary>
public sealed class AuctionMarketStaticUtility : ProcessWide<AuctionMarketStaticUtility>
{
    public Dictionary<string, ProductList> DictionaryForProductObject = new(StringComparer.Ordinal);
}
