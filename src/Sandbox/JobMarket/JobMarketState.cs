namespace Sandbox.JobMarket;

/// <summary>
/// The job market's own part of the world: the companies of other employers with their offers (the players' own
/// companies and offers are the companies module's), the offers kept aside until their owner holds the money,
/// and the memberships made. Tests change it through <see cref="SandboxState.Update{T}"/>.
/// </summary>
public sealed class JobMarketState
{
    public MarketSample Sample = new();
    public List<MarketCompany> Companies = new();
    public List<MarketOffer> Offers = new();

    /// <summary>Offers saved while the owner's inventory could not pay them; the market does not show them.</summary>
    public List<WaitingOffer> Waiting = new();

    public List<Membership> Memberships = new();
    public long NextMemberId = 1;

    public MarketCompany? Company(long id) => Companies.FirstOrDefault(c => c.id == id);

    internal static JobMarketState From(MarketSample sample) => new()
    {
        Sample = sample,
        Companies = sample.companies.Select(c => new MarketCompany { id = c.id, name = c.name, ownerId = c.ownerId, production = c.production, stateId = c.stateId }).ToList(),
        Offers = sample.offers.Select(o => new MarketOffer { jobMarketId = o.jobMarketId, companyId = o.companyId, skillRangeId = o.skillRangeId, noOfEmp = o.noOfEmp, salary = o.salary }).ToList(),
        NextMemberId = sample.firstMemberId,
    };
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
