namespace Sandbox.Politics.Taxes;

/// <summary>The rates every country starts from: by product type, else the general ones, and the income tax.</summary>
public sealed class TaxesSample
{
    public double incomeTax;
    public Dictionary<string, TypeRates> byType = new(StringComparer.Ordinal);
    public double vat;
    public double importTax;
}

public sealed class TypeRates
{
    public double vat;
    public double importTax;
}

public sealed class ProductType
{
    public string? name;
}

public sealed class TaxFromPresidentDashBoardPojo
{
    public List<ProductType> productTypes = new();
    public double incomeTax;
    public long taxModeId;
}

public sealed class GetTaxPojo
{
    public long taxModeId;
    public double importTax;
    public double vat;
}

public sealed class GetTaxSaveFrompresidentDashBoard
{
    public bool importTax;
    public long playerId;
    public double tax;
    public long taxModelId;
    public long taxModeId;
}

public sealed class SaleryIncomeTaxPOJO
{
    public long playerId;
    public double tax;
    public long taxModeId;
}

public sealed class GetTaxFromPresidentDashBoardPostTaxSaveAll
{
    public double importTax;
    public double incomeTax;
    public long playerId;
    public double vat;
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
