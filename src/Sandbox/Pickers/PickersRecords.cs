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

/// <summary>
/// A product type of the sample data (its display name and key) with its products, and the wider group the
/// pre-order market files it under ("Finished_goods"), none where that market does not trade it.
/// </summary>
public sealed class ProductTypeData
{
    public int productId;
    public string productName = "";
    public string productType = "";
    public string? group;
    public List<ProductData> products = new();
}

/// <summary>A product as the product lists send it.</summary>
public sealed class ProductData
{
    public int productId;
    public string productName = "";
    public string productType = "";
}

public sealed class CountryReply
{
    public int id;
    public string name = "";
    public bool deleted;
}

public sealed class CountryWithCurrentReply
{
    public int id;
    public string name = "";
    public bool current;
}

public sealed class StateReply
{
    public int id;
    public string name = "";
    public CountryWithCurrencyReply country = new();
    public CountryWithCurrencyReply nativeCountry = new();
    public bool capital;
    public bool deleted;
    public string status = "";
    public bool noMansLand;
    public object? loserCountry;
}

public sealed class CountryWithCurrencyReply
{
    public int id;
    public string name = "";
    public string currency = "";
    public bool deleted;
}
