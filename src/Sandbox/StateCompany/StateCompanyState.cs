namespace Sandbox.StateCompany;

/// <summary>
/// The state's company as the world keeps it: registered or not, what it makes, its offers and employees. Tests
/// change it through <see cref="SandboxState.Update{T}"/>; the presidency is the hub's switch.
/// </summary>
public sealed class StateCompanyState
{
    public StateCompanySample Sample = new();
    public bool Registered;
    public StateCompanyFacts Company = new();
    public List<StateOffer> Offers = new();
    public List<StateMember> Members = new();
    public int NextOfferId;

    public static StateCompanyState From(StateCompanySample sample)
    {
        ArgumentNullException.ThrowIfNull(sample);
        var c = sample.company;
        return new StateCompanyState
        {
            Sample = sample,
            Registered = sample.registered,
            Company = new StateCompanyFacts
            {
                companyId = c.companyId, companyName = c.companyName, countryId = c.countryId, countryName = c.countryName,
                stateId = c.stateId, stateName = c.stateName, currency = c.currency, productId = c.productId, unPostedProd = c.unPostedProd,
            },
            Offers = sample.offers.Select(o => new StateOffer { jobMarketId = o.jobMarketId, skillRangeId = o.skillRangeId, noOfEmp = o.noOfEmp, salary = o.salary }).ToList(),
            Members = sample.members.Select(m => new StateMember { memberId = m.memberId, playerId = m.playerId, playerName = m.playerName, skill = m.skill, salary = m.salary }).ToList(),
            NextOfferId = sample.offers.Count == 0 ? 90001 : sample.offers.Max(o => o.jobMarketId) + 1,
        };
    }

    /// <summary>The product by id and the name of the company type that lists it, or none.</summary>
    public (ProductList product, string type)? Product(long productId)
    {
        foreach (var (name, list) in Types())
            if (list.FirstOrDefault(p => p.productId == productId) is { } product) return (product, name);
        return null;
    }

    public IEnumerable<(string name, List<ProductList> products)> Types()
    {
        yield return ("Uranium", Sample.types.Uranium);
        yield return ("WMD", Sample.types.WMD);
    }

    public SkillRangeData? Range(int id) => Sample.skillRanges.FirstOrDefault(r => r.id == id);
}
