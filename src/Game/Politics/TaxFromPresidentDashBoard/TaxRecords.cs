namespace Game.Politics;

/// <summary>The tax screen's first reply: the salary tax and the id of its record.</summary>
public sealed class TaxFromPresidentDashBoardPojo
{
    public List<ProductType> productTypes = new();
    public double incomeTax;
    public long taxModeId;
}

/// <summary>One product's rates, with the id of its tax record; also the reply of a VAT or import-tax save.</summary>
public sealed class GetTaxPojo
{
    public long taxModeId;
    public double importTax;
    public double vat;
}

/// <summary>A VAT change (<see cref="importTax"/> false) or an import-tax change.</summary>
public sealed class GetTaxSaveFrompresidentDashBoard
{
    public bool importTax;
    public long playerId;
    public double tax;
    public long taxModelId;
    public long taxModeId;
}

/// <summary>A salary-tax change.</summary>
public sealed class SaleryIncomeTaxPOJO
{
    public long playerId;
    public double tax;
    public long taxModeId;
}

/// <summary>A save-all: the three rates carry the one value typed.</summary>
public sealed class GetTaxFromPresidentDashBoardPostTaxSaveAll
{
    public double importTax;
    public double incomeTax;
    public long playerId;
    public double vat;
}
