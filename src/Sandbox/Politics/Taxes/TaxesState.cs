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

public sealed class CountryTaxes
{
    public Dictionary<long, TaxRecord> Products = new();
    public double IncomeTax;
    public long IncomeRecordId;

    /// <summary>The record a save-all handed out; a change naming it changes every product. None before a save-all.</summary>
    public TaxRecord? All;
}

public sealed class TaxRecord
{
    public long Id;
    public string ProductType = "";
    public double Vat;
    public double ImportTax;
}
