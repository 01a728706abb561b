namespace Sandbox.Travel;

/// <summary>
/// Where each player is and the tickets he holds, made from the sample on first use. Other modules read a player's
/// place through <see cref="Place"/>; tests change tickets and places through <see cref="SandboxState.Update{T}"/>.
/// </summary>
public sealed class TravelState
{
    public TravelSample Sample = new();
    public Dictionary<long, Traveller> Players = new();

    /// <summary>Every trip the world made, in order.</summary>
    public List<TravelPojo> Trips = new();

    public Traveller Player(long playerId)
    {
        if (Players.TryGetValue(playerId, out var player)) return player;
        player = new Traveller
        {
            CountryId = Sample.start.countryId,
            StateId = Sample.start.stateId,
            Tickets = new Dictionary<string, double>(Sample.tickets, StringComparer.Ordinal),
        };
        Players[playerId] = player;
        return player;
    }

    /// <summary>The country and state the player is in now.</summary>
    public TravelPlace Place(long playerId)
    {
        var player = Player(playerId);
        return new TravelPlace { countryId = player.CountryId, stateId = player.StateId };
    }
}

public sealed class Traveller
{
    public int CountryId;
    public int StateId;
    public Dictionary<string, double> Tickets = new(StringComparer.Ordinal);
}
