/*
 * Hands the attacking side's fighters to the base table, where a null latest fighter shows "TBD"
 * in the TopFighters form but leaves the line unchanged in the BattleStatDTO form.
 */
using Engine.UI;

namespace Game.Battles;

/// <summary>The attacking side's best fighters and latest attacker.</summary>
public sealed class TopAttackersManager : TopFightersTable
{
    public Text? recentLHSAttacker;

    protected override Text? Recent => recentLHSAttacker;

    public void LoadTopAttackers(List<TopFighters>? fighters, TopFighters? recent) => Load(fighters, recent);

    public void LoadTopAttackers(List<BattleStatDTO>? fighters, BattleStatDTO? recent) => Load(fighters, recent);
}
