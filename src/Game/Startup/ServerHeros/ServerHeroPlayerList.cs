namespace Game.Startup;

/// <summary>One hero of an ended world.</summary>
public sealed class ServerHeroPlayerList
{
    /// <summary>Not shown.</summary>
    public long playerId;

    public string? playerName;
    public double damage;
}
