namespace Game.Battles;

/// <summary>One fighter in the hit results and the broadcasts; <see cref="recent"/> false on a latest-fighter entry means nobody yet.</summary>
public sealed class BattleStatDTO
{
    public long playerId;
    public string? playerName;
    public double playerDamage;
    public string? imageUri;
    public bool isAttacker;
    public bool isRecent;
    public bool attacker;
    public bool recent;
}
