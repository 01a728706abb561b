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
