namespace Sandbox.Politics;

/// <summary>The world's parties by id. Who belongs to which is each player's own state.</summary>
public sealed class PartiesState
{
    public Dictionary<long, Party> Parties = new();
    public long NextPartyId = 100;
}
