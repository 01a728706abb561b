namespace Game.Battles;

/// <summary>One fighter in the initial state and the reports.</summary>
public sealed class TopFighters
{
    public long playerId;
    public string? playerName;
    public double playerDamage;
    public string? imageUri;
}
