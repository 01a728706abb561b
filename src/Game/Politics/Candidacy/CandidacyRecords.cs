namespace Game.Politics;

/// <summary>An application for the party's leadership, and what its reply is read into.</summary>
public sealed class ApplyForPoliticalPartyLeadership
{
    public long id;
    public long partyId;
    public long playerId;
}

/// <summary>An application for the presidency, and what its reply is read into.</summary>
public sealed class ApplyForPresidentialLeadership
{
    public long id;
    public long playerId;
}
