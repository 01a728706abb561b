namespace Game.Politics;

/// <summary>A ministry as the server shows it: its minister and the candidates it suggests.</summary>
public sealed class MinisterMainPojo
{
    public MinisterPojo? minister;
    public List<MinisterSuggestedListPojo>? suggestedList;
}

public sealed class MinisterPojo
{
    public long playerId;

    /// <summary>None while the ministry is vacant.</summary>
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

/// <summary>A player found by the search. The server's other keys (a token and a picture among them) are never read, so never kept.</summary>
public sealed class SearchMinisterCandidatePojo
{
    public int id;
    public string? fName;
    public string? lName;
    public string? fullName;
    public bool verified;
}
