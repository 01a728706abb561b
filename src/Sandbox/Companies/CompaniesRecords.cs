namespace Sandbox.Companies;

// The sample in "companies/companies.json".

/// <summary>The companies' sample: whose they are, the levels, skill ranges, products, where each may be founded, and the companies.</summary>
public sealed class CompaniesSample
{
    public List<LevelData> levels = new();
    public List<SkillRangeData> skillRanges = new();
    public List<CompanyProductData> products = new();
    public List<AllocationData> allocations = new();
    public List<CompanyData> companies = new();

    /// <summary>Other players' companies at auction when the world starts.</summary>
    public List<AuctionData> auctions = new();
}

/// <summary>A company level: its employee limit (0 for none) and the gold an upgrade to it costs.</summary>
public sealed class LevelData
{
    public int stage;
    public int maxNoOfEmp;
    public double upgradeGold;
}

public sealed class SkillRangeData
{
    public int id;
    public string skillRange = "";
    public double startSkill;
    public double endSkill;
    public double salary;
}

/// <summary>A product a company can make, what it is made from, and for a two-product company the other product.</summary>
public sealed class CompanyProductData
{
    public long productId;
    public string productName = "";
    public string productType = "";
    public string inputs = "";
    public long altProductId;
}

/// <summary>A product offered for founding in a state, at a price in gold.</summary>
public sealed class AllocationData
{
    public long productId;
    public int stateId;
    public double reqGold;
}

public sealed class CompanyData
{
    public long id;
    public long ownerId;
    public string name = "";
    public long productId;
    public int stateId;
    public int stage = 1;
    public double unPostedProd;
    public double unPostedAltProd;
    public List<MemberData> members = new();
    public List<OfferData> offers = new();

    /// <summary>What each employee produced on each of the last days, oldest first; null where he did not work.</summary>
    public List<WorkData> work = new();
}

public sealed class MemberData
{
    public int memberId;
    public long playerId;
    public string playerName = "";
    public string skill = "";
    public double salary;
    public double workSkill;
}

public sealed class OfferData
{
    public int jobMarketId;
    public int skillRangeId;
    public int noOfEmp;
    public double salary;
}

public sealed class WorkData
{
    public long playerId;
    public List<double?> days = new();
}

// Requests and replies, keyed as the client sends and reads them.

public sealed class PlayerCompanyDetail
{
    public long id;
    public string? name;
    public string? address;
    public string? procduction;
    public int noOfMember;
}

public sealed class SelectedCompanyDetails
{
    public CompanyDetail companyDetail = new();
    public List<JobMarketForPlayersCompanyTable> jobMarkets = new();
    public List<CompanyMembers> companyMembers = new();
    public List<SkillRange> skillRanges = new();
}

public sealed class CompanyDetail
{
    public string? productType;
    public string? productName;
    public string? companyName;
    public string? countryName;
    public string? stateName;
    public string? altProductName;
    public string? otherProductName;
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

/// <summary>
/// A job offer as the save and update endpoints answer it: the company screens read the first five keys, the
/// employer's offer screen the last five, so one reply serves both.
/// </summary>
public sealed class JobMarketForPlayersCompanyTable
{
    public int jobMarketId;
    public string? skill;
    public int noOfEmp;
    public double salary;
    public string? currency;
    public int id;
    public double offerSalary;
    public long companyId;
    public int skillRangeId;
}

public sealed class SkillRange
{
    public int id;
    public string? skillRange;
}

public sealed class CompanyMembers
{
    public string? playerName;
    public string? skill;
    public double salary;
    public int memberId;
    public string? currency;
}

public sealed class UpdateCompanyNamePOJO
{
    public long id;
    public string? name;
}

public sealed class PlaceReply
{
    public int id;
    public string name = "";
    public bool current;
}

public sealed class ProductReply
{
    public long productId;
    public string productName = "";
    public string productType = "";
}

public sealed class CompanyAllocatedProductInitData
{
    public List<PlaceReply> states = new();
    public List<PlaceReply> countries = new();
    public List<MaterialsListForMyCompanyFilterTable> allocatedProducts = new();
    public List<ProductReply> productions = new();
}

public sealed class MaterialsListForMyCompanyFilterTable
{
    public long productId;
    public int countryId;
    public int stateId;
    public string? coutryName;
    public string? stateName;
    public string? productName;
    public string? productType;
    public double reqGold;
    public bool travel;
}

public sealed class MyCompany
{
    public long id;
    public string? name;
    public long ownerPlayerId;
    public long productId;
    public string? productType;
}

public sealed class PostJobVacancy
{
    public long id;
    public long companyId;
    public double noOfEmp;
    public double offerSalary;
    public int skillRangeId;
}

public sealed class SendEditDataObject
{
    public int id;
    public double offerSalary;
}

public sealed class CompanySwitchCraftItem
{
    public long companyId;
    public long finishedGoodsId;
}

public sealed class BeforeCompanyUpgrade
{
    public long id;
    public int stage;
    public int maxNoOfEmp;
    public double reqGold;
}

public sealed class CompanyWorkReport
{
    public long playerId;
    public string? name;
    public string? postedDate;
    public double workDone;
    public double workSkill;
}

public sealed class SkillRangeSalary
{
    public int id;
    public double startSkill;
    public double endSkill;
    public double salary;
}

/// <summary>
/// A company put up for auction by its owner, with the time its auction ends and its top bid: the top bidder's gold
/// is held by the world until he is outbid (it goes back to him) or the auction ends (it goes to the seller). With no
/// bidder the top bid is the seller's starting price, which nobody holds.
/// </summary>
public sealed class CompanyAuction
{
    public long AuctionId;
    public long SellerId;
    public SandboxCompany Company = new();
    public DateTimeOffset EndsAt;
    public long TopBidderId;
    public double TopBid;
}

/// <summary>A sample company at auction: its seller, the company, its top bid and how long after the start it ends.</summary>
public sealed class AuctionData
{
    public long auctionId;
    public long sellerId;
    public long companyId;
    public string companyName = "";
    public long productId;
    public int stateId;
    public int stage = 1;
    public long topBidderId;
    public double topBid;
    public double endsInMinutes;
}
