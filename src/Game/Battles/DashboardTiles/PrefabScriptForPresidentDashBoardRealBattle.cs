/*
 * Shows a real battle on the president's dashboard by overriding the base card's hooks for shares
 * and names. The shares drive a slider whose range is the battle's total damage, so its handle
 * position needs no division.
 */
using Engine;
using Engine.UI;

namespace Game.Battles;

/// <summary>The president dashboard's card: the state, both countries with their flags, the shares on a slider, the countdown.</summary>
public sealed class PrefabScriptForPresidentDashBoardRealBattle : RealBattleDashboardCard
{
    public Slider? sliderForDamage;
    public Text? battleNameText;
    public Text? country1;
    public Text? country2;

    protected override string FeedName => "PresidentDashboardRealBattleScript";

    protected override void ShowShares(long first, long second)
    {
        if (first == 0 && second == 0)
        {
            SetText(firstTeamDamage, "0");
            SetText(SecondTeamDamage, "0");
            // The maximum stays as it was.
            if (sliderForDamage.IsAlive()) sliderForDamage.value = 0.5f;
            return;
        }
        var total = first + second;
        if (sliderForDamage.IsAlive())
        {
            // The maximum goes first because a slider clamps its value to its range. For 300
            // against 900 the range becomes 1200 and the value 300, a quarter of the way.
            sliderForDamage.maxValue = total;
            sliderForDamage.value = first;
        }
        SetText(firstTeamDamage, LiveBattleFigures.Percent(first, total));
        SetText(SecondTeamDamage, LiveBattleFigures.Percent(second, total));
    }

    protected override void ShowNames(string state, string? attacker, string? defender)
    {
        SetText(battleNameText, state);
        SetText(country1, attacker);
        SetText(country2, defender);
    }
}
