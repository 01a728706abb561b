using Game.Core;
using Game.Social;

namespace Game.Economy;

/// <summary>The travel set-up: the ticket kinds on offer and the destination countries; states come per country.</summary>
public sealed class TravelInitialPojo
{
    public List<ProductList>? ticketTypes;
    public List<CountryForJobMarketListByID>? countries;

    /// <summary>Not shown: the states are fetched for the country chosen.</summary>
    public List<StateForJobMarketListByID>? states;
}

/// <summary>A trip: the body of the travel request and the record its reply is read into.</summary>
public sealed class TravelPojo
{
    public long id;
    public long countryId;
    public long playerId;
    public string? ticketType;
    public long stateId;
    public long taskId;

    /// <summary>Sent empty; the reply's list is not read.</summary>
    public List<TaskList>? taskList;
}
