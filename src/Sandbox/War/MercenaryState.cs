namespace Sandbox.War;

/// <summary>The world's mercenary offers, and which players have taken which. Tests change it through <see cref="SandboxState.Update{T}"/>.</summary>
public sealed class MercenaryState
{
    public List<MercenaryOffer> Offers = new();

    /// <summary>By player id: the offers he has taken.</summary>
    public Dictionary<long, HashSet<long>> Joined = new();

    public long NextId = 1;

    /// <summary>The lowest price per 100,000 damage an offer may name, in the country's currency.</summary>
    public double PriceLimit = 10;
}
