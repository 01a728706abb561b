namespace Sandbox.Politics.Citizenship;

/// <summary>One request for the citizenship of a country, as the world keeps it.</summary>
public sealed class CitizenshipRequest
{
    public long Id;
    public long PlayerId;
    public int CountryId;
    public string Description = "";

    /// <summary>"PENDING" until the president decides, then "ACCEPTED" or "DECLINED".</summary>
    public string Status = CitizenshipModule.Pending;
}

/// <summary>Every request sent in this run, with the sample's pending ones first.</summary>
public sealed class CitizenshipState
{
    public List<CitizenshipRequest> Requests = new();
    public long NextRequestId = 501;
}

public sealed class CitizenshipProfile
{
    public string? playerName;
    public string? currentCountry;
    public string? currentState;
    public string? imageUri;
    public string? citizenShipRequestStatus;
}

public sealed class CitizenshipApplication
{
    public long countryId;
    public string? description;
    public long playerId;
    public long stateId;
}

public sealed class CitizenshipListResponse
{
    public long requestId;
    public string? name;
    public string? countryName;
    public string? description;
}

public sealed class CountryName
{
    public int id;
    public string? name;
    public bool deleted;
}
