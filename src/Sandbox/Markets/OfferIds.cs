namespace Sandbox.Markets;

/// <summary>
/// The one numbering of product and ticket offers: both are edited and cancelled on the same routes, which know an
/// offer by its id alone, so no two offers of either market ever share one.
/// </summary>
public sealed class OfferIds
{
    long last;

    /// <summary>An id above every offer standing in either market and every id handed out before; hold the state's lock.</summary>
    public static long Next(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var ids = state.Get<OfferIds>();
        var standing = state.Get<MarketsState>().Offers.Select(o => o.marketId)
            .Concat(state.Get<TicketMarketState>().Offers.Select(o => (long)o.marketId))
            .DefaultIfEmpty(0).Max();
        ids.last = Math.Max(ids.last, standing) + 1;
        return ids.last;
    }
}
