/*
 * Hands the defending side's fighters to the base table, which redraws the rows and writes the
 * latest fighter into the text that Recent supplies here.
 */
using Engine.UI;

namespace Game.Battles;

/// <summary>The defending side's best fighters and latest defender.</summary>
public sealed class TopDefendersManager : TopFightersTable
{
    public Text? recentRHSDefender;

    protected override Text? Recent => recentRHSDefender;

    public void LoadTopDefenders(List<TopFighters>? fighters, TopFighters? recent) => Load(fighters, recent);

    public void LoadTopDefenders(List<BattleStatDTO>? fighters, BattleStatDTO? recent) => Load(fighters, recent);
}
