/*
 * Describes the state's company twice: first as the sample that StateCompanyModule.Reset loads,
 * then as the messages exchanged with the client. The module and StateCompanyStaff translate from
 * the first group to the second, replacing ids by names and adding values such as the currency.
 * The classes hold data only and check nothing, so the ids that tie the sample together must
 * already agree in its file.
 */
namespace Sandbox.StateCompany;

/// <summary>The sample of the state's company: its facts, the products of its two types, staff, offers and work.</summary>
public sealed class StateCompanySample
{
    /// <summary>
    /// When true, the company can be read at once and the register route refuses from the start.
    /// </summary>
    public bool registered;
    public StateCompanyFacts company = new();
    public StateOwnedCompanyType types = new();

    /// <summary>The input products of each product, by product id: empty, one name, or two joined by ",".</summary>
    public Dictionary<string, string> inputs = new(StringComparer.Ordinal);

    public List<SkillRangeData> skillRanges = new();
    public List<StateOffer> offers = new();
    public List<StateMember> members = new();
    public List<CompanyWorkReport> work = new();
}

/// <summary>
/// productId and unPostedProd change while the world runs: a switch sets the first and puts the
/// second back to zero.
/// </summary>
public sealed class StateCompanyFacts
{
    public long companyId;
    public string companyName = "";
    public int countryId;
    public string countryName = "";
    public long stateId;
    public string stateName = "";
    public string currency = "";
    /// <summary>
    /// Should name a product listed in the sample's types; otherwise the overview shows an empty
    /// product name and type.
    /// </summary>
    public long productId;
    public double unPostedProd;
}

/// <summary>
/// Serves as sample and as reply: the overview sends this object as loaded, so renaming a field
/// affects both.
/// </summary>
public sealed class StateOwnedCompanyType
{
    public List<ProductList> Uranium = new();
    public List<ProductList> WMD = new();
}

public sealed class ProductList
{
    public int productId;
    public string productName = "";
    public string productType = "";
}

/// <summary>
/// The client gets only the id and a label joined from the two bounds: 0 and 2.5 become "0-2.5".
/// </summary>
public sealed class SkillRangeData
{
    public int id;
    public double startSkill;
    public double endSkill;
    public double salary;
}

/// <summary>
/// Points to its skill by range id; StateCompanyStaff.Offer turns it into the row the client sees,
/// with skill text and currency.
/// </summary>
public sealed class StateOffer
{
    public int jobMarketId;
    public int skillRangeId;
    public int noOfEmp;
    public double salary;
}

public sealed class StateMember
{
    public int memberId;
    public long playerId;
    public string playerName = "";
    public string skill = "";
    public double salary;
}

// What the world sends and receives.

public sealed class StateOwnedCompanyInitialData
{
    public SelectedCompanyDetails companyOverview = new();
    public StateOwnedCompanyType companyType = new();
}

public sealed class SelectedCompanyDetails
{
    public CompanyDetail companyDetail = new();
    public List<JobMarketForPlayersCompanyTable> jobMarkets = new();
    public List<CompanyMembers> companyMembers = new();
    public List<SkillRange> skillRanges = new();
}

/// <summary>
/// The state company's overview leaves the alternative product, owner, staff limit and arms fields
/// at their defaults.
/// </summary>
public sealed class CompanyDetail
{
    public string productType = "";
    public string productName = "";
    public string companyName = "";
    public string countryName = "";
    public string stateName = "";
    public string altProductName = "";
    /// <summary>
    /// Receives the input products of the current product, so two inputs arrive as one text joined
    /// by ",".
    /// </summary>
    public string otherProductName = "";
    public long productId;
    public int countryId;
    public long stateId;
    public long altProductId;
    public long ownerId;
    public long companyId;
    public int stage;
    public long noOfEmp;
    public long maxNoOfEmp;
    public double unPostedProd;
    public double unPostedAltProd;
    public bool arms;
}

public sealed class SkillRange
{
    public int id;
    public string skillRange = "";
}

public sealed class JobMarketForPlayersCompanyTable
{
    public int jobMarketId;
    public string skill = "";
    public int noOfEmp;
    public double salary;
    public string currency = "";
}

public sealed class PostJobVacancy
{
    public long id;
    public long companyId;
    public long noOfEmp;
    public double offerSalary;
    public int skillRangeId;
}

public sealed class SendEditDataObject
{
    public int id;
    public double offerSalary;
}

public sealed class CompanyMembers
{
    public string? playerName;
    public string? skill;
    public double salary;
    public int memberId;
    public string? currency;
}

public sealed class CompanyWorkReport
{
    public long playerId;
    public string name = "";
    public string postedDate = "";
    public double workDone;
    public double workSkill;
}

public sealed class StateOwnedCompanyRegisterCompany
{
    public int id;
    /// <summary>
    /// Sent as 0 by the register route, since no player owns the state's company.
    /// </summary>
    public long ownerPlayerId;
    public string name = "";
    public int productId;
    public string productType = "";
}

/// <summary>
/// companyId must match the state's company, and companyType the type that lists productId, or the
/// switch is refused.
/// </summary>
public sealed class StateOwnedCompanySwitchProduction
{
    public long companyId;
    public string? companyType;
    public long productId;
    public string? productType;
}

public sealed class StateOwnedCompanySwitchProductionReturn
{
    public int id;
    public string name = "";
    /// <summary>
    /// State and country joined by a comma without a space, as in "State,Country".
    /// </summary>
    public string address = "";
    public string procduction = "";
    public int noOfMember;
}
