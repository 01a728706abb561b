namespace Game.War;

/// <summary>Everything the peace treaty screen shows: the countries that may be asked, the treaties waiting for an answer, the length, the cost and the history.</summary>
public sealed class PeaceTreatyInitialData
{
    public List<PossibleCountry>? possibleCountries;
    public List<PendingCountry>? pendingCountries;
    public int peaceTreatyTime;
    public double requiredGold;
    public List<string>? peaceTreatyRequestByYouHistory;
    public List<string>? peaceTreatyRequestToYouHistory;
}

/// <summary>A country a treaty may be proposed to.</summary>
public sealed class PossibleCountry
{
    public int id;
    public string? name;
}

/// <summary>A treaty proposed to the player's country that waits for an answer: the treaty's id and the proposing country.</summary>
public sealed class PendingCountry
{
    public int id;
    public int countryId;
    public string? countryName;
}

/// <summary>A proposal (no action, treaty 0) or an answer ("Accept" or "Decline", country 0).</summary>
public sealed class SendPeaceTreaty
{
    public string? action;
    public long countryId;
    public long peaceTreatyId;
    public long playerId;
}
