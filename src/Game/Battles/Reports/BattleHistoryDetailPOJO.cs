namespace Game.Battles;

/// <summary>One past battle of the battle-history list; its title names the two countries.</summary>
public sealed class BattleHistoryDetailPOJO
{
    public long battleId;
    public string? battleName;
}
