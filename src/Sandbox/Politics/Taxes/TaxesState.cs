namespace Sandbox.Politics.Taxes;

/// <summary>
/// Each country's taxes, made from the sample on first use: a tax record per product (its VAT and import tax),
/// the income tax with its record, and the record of the last save-all, which speaks for every product.
/// </summary>
public sealed class TaxesState
{
    public TaxesSample Sample = new();
    public Dictionary<int, CountryTaxes> Countries = new();
    public long NextRecordId = 7001;
}
