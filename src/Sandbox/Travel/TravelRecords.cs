/*
 * Holds the data shapes of travel: the sample's ticket kinds and prices, the replies of the
 * set-up, ticket and location routes, and TravelPojo, which is both the trip request and its
 * reply.
 */
namespace Sandbox.Travel;

/// <summary>The travel sample: the ticket kinds and their prices.</summary>
public sealed class TravelSample
{
    public List<TicketKind> ticketTypes = new();
    /// <summary>
    /// Keyed by ticket kind; a kind absent here can be neither counted nor flown with, even if
    /// ticketTypes lists it.
    /// </summary>
    public Dictionary<string, TicketPrice> prices = new(StringComparer.Ordinal);
}

public sealed class TicketKind
{
    public int productId;
    public string productName = "";
    public string productType = "";
}

public sealed class TicketPrice
{
    public double minCost;
    public double maxCost;
}

public sealed class TravelInitialPojo
{
    public List<TicketKind> ticketTypes = new();
    public List<PlaceReply> countries = new();
    public List<PlaceReply> states = new();
}

/// <summary>A country or a state as the travel set-up and the state lists send it.</summary>
public sealed class PlaceReply
{
    public int id;
    public string name = "";
    public bool current;
}

public sealed class InventoryAndmaxPrice
{
    public double avlQty;
    public double maxCost;
    public double minCost;
}

public sealed class TravelPojo
{
    public long id;
    public long countryId;
    public long playerId;
    public string? ticketType;
    /// <summary>
    /// In a request 0 leaves the choice to the server; the reply holds the state actually reached.
    /// </summary>
    public long stateId;
    public long taskId;
    public List<TravelTask>? taskList;
}

public sealed class TravelTask
{
    public bool completed;
    public long taskId;
}

public sealed class PlayerCurrentLocation
{
    public int countryId;
    public int stateId;
    public string countryName = "";
    public string stateName = "";
    public string currency = "";
}
