/*
 * Fills a BattleListRow, whose countdown runs from systemTime to battleEndTime; in the ongoing
 * list, travel decides whether the button travels first or joins directly.
 */
namespace Game.Battles;

/// <summary>One real battle of the ongoing or the upcoming list.</summary>
public sealed class OnGoingRealBattle
{
    public long battleId;
    public string? battleName;
    public long attackerId;
    public long defenderId;
    public string? attackerCountryName;
    public string? defenderCountryName;
    public string? stateName;
    public long stateId;
    public long currentBattleOccuringCountryId;
    public string? battleEndTime;
    public string? systemTime;
    public bool travel;
    public bool initiateResistance;
}
