/*
 * Looks a company up by id and describes it as an employer, joining the company with its place,
 * owner's name and product type. Companies held in CompaniesState are tried first and the job
 * market's second, so the former wins if both hold the same id.
 */
using Sandbox.Companies;
using Sandbox.JobMarket;

namespace Sandbox.Players;

public static class Employers
{
    /// <summary>The company with this id, or none; hold the state's lock.</summary>
    public static Employer? Find(SandboxState state, long companyId)
    {
        ArgumentNullException.ThrowIfNull(state);
        var players = state.Get<PlayersState>();
        var companies = state.Get<CompaniesState>();
        if (companies.Companies.FirstOrDefault(c => c.Id == companyId) is { } own)
        {
            var product = companies.Product(own.ProductId);
            var (country, at) = players.Place(own.StateId);
            return new Employer(own.Id, own.Name, own.OwnerId, NameOf(state, own.OwnerId), product?.productName ?? "", product?.productType ?? "", country, at);
        }
        if (state.Get<JobMarketState>().Company(companyId) is { } other)
        {
            var (country, at) = players.Place(other.stateId);
            // A job-market company gives its product by name only, so the type comes from the
            // first sample product of that name, or is empty.
            var type = companies.Sample.products.FirstOrDefault(p => p.productName == other.production)?.productType ?? "";
            return new Employer(other.id, other.name, other.ownerId, NameOf(state, other.ownerId), other.production, type, country, at);
        }
        return null;
    }

    /// <summary>A player's name as others see it; hold the state's lock.</summary>
    public static string NameOf(SandboxState state, long playerId)
    {
        ArgumentNullException.ThrowIfNull(state);
        // Find, unlike Player, makes no template player for an unknown id, so such an owner gets
        // an empty name.
        return state.Get<PlayersState>().Find(playerId)?.Name is { Length: > 0 } name ? name : "";
    }
}
