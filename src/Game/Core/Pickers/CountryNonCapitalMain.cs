namespace Game.Core;

/// <summary>The non-capital states of a country with their country and native country.</summary>
public sealed class CountryNonCapitalMain
{
    public List<CountryNativeCountryNonCapital>? MyArray { get; set; }
}
