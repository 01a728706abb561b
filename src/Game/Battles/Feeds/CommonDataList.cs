/*
 * Carries one list entry's totals as doubles, where CommonData has longs, so they match the double
 * overload of LiveBattleFigures.Percent.
 */
namespace Game.Battles;

/// <summary>One ongoing battle of a full list.</summary>
public sealed class CommonDataList
{
    public long battleId;
    public string? battleName;
    public bool own;
    public double firstTeamDamage;
    public double secondTeamDamage;
    public bool needTravel;
    public string? battleEndDate;
    public string? curDate;
    public int stateId;
    public int countryId;
    public string? attacker;
    public string? defender;
}
