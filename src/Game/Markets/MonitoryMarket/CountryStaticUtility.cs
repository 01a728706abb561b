using Game.Core;

namespace Game.Markets;

/// <summary>What the monetary market's scenes hand each other: the country chosen, its map, and the side to open on.</summary>
public sealed class CountryStaticUtility : ProcessWide<CountryStaticUtility>
{
    public Dictionary<string, CountryFromMonitoryMarketList> countryObjectDictionaryForYourOfferScene = new(StringComparer.Ordinal);
    public Dictionary<string, int> countryObjectDictionaryForOverAll = new(StringComparer.Ordinal);
    public int countryId;
    public long countryIdForFilter;
    public string? countryNameForFilter;
    public string MonitoryMarketYourOfferStartUrlWithExchangeGoldOrCash = "GOLD";
}
