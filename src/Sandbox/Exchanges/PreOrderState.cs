namespace Sandbox.Exchanges;

/// <summary>The pre-order market's part of the world: the demands standing now, each with the money it holds back.</summary>
public sealed class PreOrderState
{
    public List<StandingDemand> Demands = new();
    public long NextMarketId = 1;
}
