using Game.Core;

namespace Game.Economy;

/// <summary>The president's company: the company's dashboard record and the products of the two company types.</summary>
public sealed class StateOwnedCompanyInitialData
{
    public SelectedCompanyDetails? companyOverview;
    public StateOwnedCompanyType? companyType;
}

/// <summary>The products of each company type the state's company may make; the keys carry these capitals.</summary>
public sealed class StateOwnedCompanyType
{
    public List<ProductList>? Uranium;
    public List<ProductList>? WMD;
}

/// <summary>The reply of registering the state's company; nothing of it is shown.</summary>
public sealed class StateOwnedCompanyRegisterCompany
{
    public int id;
    public long ownerPlayerId;
    public string? name;
    public int productId;
    public string? productType;
}

/// <summary>What the state's company makes from now on.</summary>
public sealed class StateOwnedCompanySwitchProduction
{
    public long companyId;

    /// <summary>"Uranium" or "WMD".</summary>
    public string? companyType;

    public long productId;
    public string? productType;
}

/// <summary>The reply of a production switch; not read, its arrival reloads the company.</summary>
public sealed class StateOwnedCompanySwitchProductionReturn
{
    public int id;
    public string? name;
    public string? address;
    public string? procduction;
    public int noOfMember;
}
