namespace Sandbox.Markets;

/// <summary>The product market's part of the world: the offers standing now. What each player holds is the players' state.</summary>
public sealed class MarketsState
{
    public MarketSample Sample = new();
    public List<StandingOffer> Offers = new();
}
