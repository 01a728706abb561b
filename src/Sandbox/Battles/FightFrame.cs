namespace Sandbox.Battles;

/// <summary>A fight message as the world reads it: a hit, or the keep-alive with "alive" as its key.</summary>
public sealed class FightFrame
{
    public long armsId;
    public long playerId;
    public long battleId;
    public long taskId;
    public bool defence;
    public string? authKey;
}
