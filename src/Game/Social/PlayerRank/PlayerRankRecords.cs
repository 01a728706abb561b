namespace Game.Social;

/// <summary>An unfiltered rank list: its rows in the order shown and the criteria it may be asked again by.</summary>
public sealed class PlayerRankMainPojo
{
    public List<PlayerRankPojo>? playerList;
    public List<PlayerRankFilterPojo>? criteriaList;
}

/// <summary>One ranking criterion: the dropdown's text and the value sent as "criteria".</summary>
public sealed class PlayerRankFilterPojo
{
    public string? filterBy;
}

/// <summary>One row of a rank list; <c>own</c> marks the signed-in player's row.</summary>
public sealed class PlayerRankPojo
{
    public long playerId;
    public string? playerName;
    public double totalDamage;
    public double rank;

    /// <summary>None leaves the row's nationality part as the template has it.</summary>
    public string? countryName;

    public bool own;
}
