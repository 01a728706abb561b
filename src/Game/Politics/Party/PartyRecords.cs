namespace Game.Politics;

/// <summary>One party of the join list.</summary>
public sealed class PlayerCountrySpecificParty
{
    public int partyId;
    public string? partyName;
    public int noOfMembers;
}

/// <summary>The founding request, and what its reply is read into.</summary>
public sealed class CreatePoliticalParty
{
    public string? description;
    public long id;

    /// <summary>The party's symbol as JPEG, or null when none was picked.</summary>
    public byte[]? image;

    public string? name;
    public long ownerPlayerId;
    public string? imageUri;
}

/// <summary>The join request, and what its reply is read into.</summary>
public sealed class JoinPoliticalParty
{
    public long id;
    public bool leader;
    public long partyId;
    public string? partyName;
    public long playerId;
    public string? playerName;
}

/// <summary>The player's party as the dashboard shows it.</summary>
public sealed class PlayerPartyDetail
{
    public long partyId;

    /// <summary>The party's country.</summary>
    public int countryId;

    /// <summary>The player's membership.</summary>
    public long memberId;

    public string? partyName;
    public string? description;
    public string? leaderName;

    /// <summary>The player's position in the party ("Party Leader" for its leader).</summary>
    public string? position;

    public string? countryName;
    public string? leaderElectionDate;
    public string? presidentElectionDate;

    /// <summary>Where the party's symbol is downloaded from.</summary>
    public string? imageUri;
}

/// <summary>One member of a party.</summary>
public sealed class PoliticalPartyMemberList
{
    public int id;
    public int partyId;
    public long playerId;
    public string? partyName;
    public string? playerName;
    public bool leader;
}
