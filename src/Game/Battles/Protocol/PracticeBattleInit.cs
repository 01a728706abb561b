/*
 * Carries the mainData of a fight message, as read from its JSON text. One class serves two
 * messages, which FightMessage tells apart by shotType alone: null means the initial state,
 * anything else a hit result. The screens read a different set of fields for each, and a field
 * absent from the text keeps its default of 0, false or null.
 */
using Game.Social;

namespace Game.Battles;

/// <summary>
/// The round's initial state (no shot kind) or the result of the player's own hit (a shot kind), in the practice
/// and the real battle alike.
/// </summary>
public sealed class PracticeBattleInit
{
    public List<Bullet>? bullets;
    public double gold;
    public double money;
    public double maxBread;
    public double maxProteinShake;
    public double maxStrength;
    public double hp;
    public double strength;
    public double remBread;
    public double remProteinShake;
    public string? curDate;
    public string? roundEndDate;
    public string? countryName;
    public string? stateName;
    public string? attackerName;
    public string? defenderName;
    public double damage;
    public double firstTeamTotDamage;
    public double secTeamTotDamage;
    public double armyBoostDamage;
    public double orderBoostDamage;
    public int noOfRound;
    public int curRound;
    public List<TopFighters>? topAttackers;
    public List<TopFighters>? topDefenders;
    public TopFighters? recentAttacker;
    public TopFighters? recentDefender;
    public string? battleType;
    public long battleId;
    public long countryId;
    public long stateId;
    /// <summary>
    /// FightScreen.MinBullet turns this into the real battle's minBullet, which SendHit passes to
    /// the shot sound.
    /// </summary>
    public ValidationFactors? validationFactors;
    public string? shotType;
    /// <summary>
    /// The index picks the trophy: the entry at 0 colours the first one of the winning side, and a
    /// null winner colours none.
    /// </summary>
    public List<RoundWiseWinnerList>? winnerList;
    public bool travel;
    public List<TaskList>? taskList;
    public long arenaId;
    public double myTotalDamage;
    public bool weaponDistroyed;
    public int bulletId;
    public int bulletReducedBy;
    /// <summary>
    /// A cost, not a remainder: the real battle lowers its kept health by it, while hp replaces
    /// that health.
    /// </summary>
    public int hpReducedBy;
    public List<BattleStatDTO>? topAttackerList;
    public List<BattleStatDTO>? topDefenderList;
    public BattleStatDTO? attackerRecent;
    public BattleStatDTO? defenderRecent;
    public string? playerCitizenshipCountryName;
    public bool doomsDayStarted;
}
