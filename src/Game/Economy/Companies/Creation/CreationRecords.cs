using Game.Core;

namespace Game.Economy;

/// <summary>What the creation panel opens with: the dropdowns' entries and the first rows.</summary>
public sealed class CompanyAllocatedProductInitData
{
    public List<CountryForOverAllMarket>? states { get; set; }
    public List<CountryForOverAllMarket>? countries { get; set; }
    public List<MaterialsListForMyCompanyFilterTable>? allocatedProducts { get; set; }
    public List<ProductList>? productions { get; set; }
}

/// <summary>One place where a company may be founded: a product offered in a state, its price in gold.</summary>
public sealed class MaterialsListForMyCompanyFilterTable
{
    public long productId;
    public int countryId;
    public int stateId;

    /// <summary>The country's name (the server spells the key so).</summary>
    public string? coutryName;

    public string? stateName;
    public string? productName;
    public string? productType;
    public double reqGold;

    /// <summary>The player is elsewhere and must travel to this state first.</summary>
    public bool travel;
}

/// <summary>The founding request, and its reply with the new company's id.</summary>
public sealed class MyCompany
{
    public long id;
    public string? name;
    public long ownerPlayerId;
    public long productId;
    public string? productType;
}
