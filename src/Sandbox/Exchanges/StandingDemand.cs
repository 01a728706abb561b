namespace Sandbox.Exchanges;

/// <summary>
/// A demand on the market: the owner, the country it stands in, the product, what is still wanted at what price,
/// and the owner's money it holds back to pay its sellers.
/// </summary>
public sealed class StandingDemand
{
    public long marketId;
    public long ownerId;
    public int countryId;
    public long productId;
    public double quantity;
    public double price;
    public double held;
}
