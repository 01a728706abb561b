/*
 * Carries a round's end, damage totals and fighters as plain mutable data.
 */
namespace Sandbox.Battles;

/// <summary>One finished round of a battle.</summary>
public sealed class RoundRecord
{
    public int Round;
    public DateTimeOffset End;
    /// <summary>
    /// The first team is the attacker's side, the second the defender's.
    /// </summary>
    public double FirstTeamTotDamage;
    public double SecTeamTotDamage;
    public List<Fighter> Fighters = new();
    public Fighter? RecentAttacker;
    public Fighter? RecentDefender;
}
