namespace Sandbox.Pickers;

/// <summary>One country of the sample data with its currency and its states, the capital first.</summary>
public sealed class CountryData
{
    public int id;
    public string name = "";
    public CurrencyData currency = new();
    public List<StateData> states = new();
}

public sealed class CurrencyData
{
    public long id;
    public string name = "";
}

public sealed class StateData
{
    public int id;
    public string name = "";
    public bool capital;
}

/// <summary>A product type of the sample data (its display name and key) with its products.</summary>
public sealed class ProductTypeData
{
    public int productId;
    public string productName = "";
    public string productType = "";
    public List<ProductData> products = new();
}

/// <summary>A product as the product lists send it.</summary>
public sealed class ProductData
{
    public int productId;
    public string productName = "";
    public string productType = "";
}
