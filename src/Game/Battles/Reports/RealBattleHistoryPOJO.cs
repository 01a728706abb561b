namespace Game.Battles;

/// <summary>
/// One battle report: a round's, the whole battle's (round 0), the war statistics, or a practice battle's. The
/// battle id is 64-bit like every other battle id the client keeps.
/// </summary>
public sealed class RealBattleHistoryPOJO
{
    public string? curDate;
    public string? roundEndDate;
    public string? countryName;
    public string? stateName;
    public string? attackerName;
    public string? defenderName;
    public string? battleEndDate;
    public string? winnerCountryName;
    public double firstTeamTotDamage;
    public double secTeamTotDamage;
    public int noOfRound;
    public int curRound;
    public List<TopFighters>? topAttackers;
    public List<TopFighters>? topDefenders;
    public TopFighters? recentAttacker;
    public TopFighters? recentDefender;
    public bool attackAvailable;
    public long battleId;
    public int countryId;
    public int stateId;
    public List<BattleMedalDTO>? medals;
    public List<long>? pracBattleId;
    public List<RoundWiseWinnerList>? roundWiseWinnerList;
    public List<int>? keys;
    public bool travel;
}
