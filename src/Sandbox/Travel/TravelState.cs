namespace Sandbox.Travel;

/// <summary>The travel part of the world: ticket kinds and prices, and every trip made. Tickets and places are the players' state.</summary>
public sealed class TravelState
{
    public TravelSample Sample = new();

    /// <summary>Every trip the world made, in order.</summary>
    public List<TravelPojo> Trips = new();
}
