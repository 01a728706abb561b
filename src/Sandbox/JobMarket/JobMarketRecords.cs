namespace Sandbox.JobMarket;

/// <summary>The job market's set-up: the first page and the filters, the player's own flagged.</summary>
public sealed class JobMarketListByPlayerId
{
    public PaginationJobMarketInit paginationObject = new();
    public List<MarketPlace> states = new();
    public List<MarketPlace> countries = new();
    public double skill;
    public List<MarketRange> skillRanges = new();
}

/// <summary>One page; a link is left out at either end.</summary>
public sealed class PaginationJobMarketInit
{
    public List<JobMarketReply> content = new();
    public string? nextURI;
    public string? prevURI;
}

/// <summary>One offer as the job market lists it.</summary>
public sealed class JobMarketReply
{
    public int jobMarketId;
    public string companyName = "";
    public string companyOwnerName = "";
    public string production = "";
    public string address = "";
    public int noOfEmp;
    public string skill = "";
    public double salary;
    public bool travel;
    public long countryId;
    public long stateId;
    public string currency = "";
}

public sealed class MarketPlace
{
    public int id;
    public string name = "";
    public bool current;
}

public sealed class MarketRange
{
    public int id;
    public string skillRange = "";
    public bool current;
}

public sealed class CompanyMembersJoin
{
    public int jobMarketId;
    public long playerId;
    public long taskId;
}

public sealed class ResponseFromJobMarketApply
{
    public long id;
    public long playerId;
    public long jobMarketId;
    public List<object> taskList = new();
}

/// <summary>An offer saved but kept aside: the keys both employers' screens read, and no job-market id.</summary>
public sealed class WaitingOfferReply
{
    public int id;
    public double offerSalary;
    public double noOfEmp;
    public long companyId;
    public int skillRangeId;
    public int jobMarketId;
    public string skill = "";
    public double salary;
    public string currency = "";
}

public sealed class ResponseFromCompanyClick
{
    public string noOfMember = "";
}

/// <summary>The sample in "jobmarket/market.json".</summary>
public sealed class MarketSample
{
    public long firstMemberId = 1;
    public List<MarketCompany> companies = new();
    public List<MarketOffer> offers = new();
}

/// <summary>A company of another employer: its owner, what it makes and the state it stands in.</summary>
public sealed class MarketCompany
{
    public long id;
    public string name = "";
    /// <summary>The player who owns it.</summary>
    public long ownerId;
    public string production = "";
    public int stateId;
}

public sealed class MarketOffer
{
    public int jobMarketId;
    public long companyId;
    public int skillRangeId;
    public int noOfEmp;
    public double salary;
}

public sealed class WaitingOffer
{
    public long ownerId;
    public long companyId;
    public int skillRangeId;
    public int noOfEmp;
    public double salary;
}

/// <summary>A job taken through the market.</summary>
public sealed class Membership
{
    public long memberId;
    public long playerId;
    public int jobMarketId;
    public long companyId;
}
