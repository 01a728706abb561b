namespace Game.Battles;

/// <summary>The one message a battle screen sends on its fight feed: a hit, or the keep-alive with "alive" as its key.</summary>
public sealed class FightDTO
{
    public long armsId;
    public long playerId;
    public long battleId;
    public long taskId;
    public bool defence;
    public string? authKey;
}
