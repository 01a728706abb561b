namespace Game.Battles;

/// <summary>The battle's totals and top lists, as the server pushes them to everyone in it.</summary>
public sealed class CommonDataBattleDTO
{
    public long battleId;
    public double firstTeamTotDamage;
    public double secTeamTotDamage;
    public List<BattleStatDTO>? topAttackerList;
    public List<BattleStatDTO>? topDefenderList;
    public BattleStatDTO? attackerRecent;
    public BattleStatDTO? defenderRecent;
}
