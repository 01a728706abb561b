namespace Game.Battles;

/// <summary>An update of one ongoing battle; the cards read its id and the two totals.</summary>
public sealed class CommonDataDTO
{
    public int battleId;
    public double firstTeamDamage;
    public double secondTeamDamage;
    public double firstTeamTotDamage;
    public double secTeamTotDamage;
    public List<TopFighters>? topAttackers;
    public List<TopFighters>? topDefenders;
    public TopFighters? recentAttacker;
    public TopFighters? recentDefender;
}
