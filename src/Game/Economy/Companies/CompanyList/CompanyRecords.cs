namespace Game.Economy;

/// <summary>One row of the player's company list.</summary>
public sealed class PlayerCompanyDetail
{
    public int id;
    public string? name;

    /// <summary>Where the company stands, shown as sent.</summary>
    public string? address;

    /// <summary>The product it makes (the server spells the key so).</summary>
    public string? procduction;

    public int noOfMember;
}

/// <summary>The same row of the company list, as the employer's job-offer screen reads it.</summary>
public sealed class Company
{
    public int id;
    public string? name;
    public string? address;
    public string? procduction;
    public int noOfMember;
}

/// <summary>Everything about one company: its details, open job offers, employees and the skill ranges an offer may ask for.</summary>
public sealed class SelectedCompanyDetails
{
    public CompanyDetail? companyDetail;
    public List<JobMarketForPlayersCompanyTable>? jobMarkets;
    public List<CompanyMembers>? companyMembers;
    public List<SkillRange>? skillRanges;
}

/// <summary>One company's details.</summary>
public sealed class CompanyDetail
{
    public string? productType { get; set; }
    public string? productName { get; set; }
    public string? companyName { get; set; }
    public string? countryName { get; set; }
    public string? stateName { get; set; }

    /// <summary>The other product of a two-product company.</summary>
    public string? altProductName { get; set; }

    /// <summary>The input products: empty, one name, or the raw material and the processed good joined by ",".</summary>
    public string? otherProductName { get; set; }

    public long productId { get; set; }
    public int countryId { get; set; }
    public long stateId { get; set; }
    public long altProductId { get; set; }
    public long ownerId { get; set; }
    public long companyId { get; set; }

    /// <summary>The company's level; 5 is the top.</summary>
    public int stage { get; set; }

    public long noOfEmp { get; set; }
    public long maxNoOfEmp { get; set; }

    /// <summary>How far the product in the making has come, 0 to 1.</summary>
    public double unPostedProd { get; set; }

    public double unPostedAltProd { get; set; }

    /// <summary>The company makes one of two products and may switch between them.</summary>
    public bool arms { get; set; }
}

/// <summary>The renaming request; the reply is a bare true or false.</summary>
public sealed class UpdateCompanyNamePOJO
{
    public long id;
    public string? name;
}
