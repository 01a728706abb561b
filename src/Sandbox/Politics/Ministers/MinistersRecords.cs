namespace Sandbox.Politics.Ministers;

/// <summary>The ministers of each country: by country id, then by ministry type, the minister's player id.</summary>
public sealed class MinistersState
{
    public Dictionary<int, Dictionary<string, long>> Countries = new();

    /// <summary>How many candidates a ministry view suggests.</summary>
    public int Suggested = 6;
}

public sealed class MinisterMainPojo
{
    public MinisterPojo? minister;
    public List<MinisterSuggestedListPojo>? suggestedList;
}

public sealed class MinisterPojo
{
    public long playerId;
    public string? playerName;
    public string? ministryType;
}

public sealed class MinisterSuggestedListPojo
{
    public long playerId;
    public string? name;
}

public sealed class AssignMinisterResponsePojo
{
    public long playerId;
    public string? playerName;
    public string? ministryType;
}

public sealed class SearchMinisterCandidatePojo
{
    public long id;
    public string? fName;
    public string? lName;
    public string? fullName;
    public string? token;
    public bool verified;
    public string? imageUrl;
}
