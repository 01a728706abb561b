/*
 * Passes the battle's names and totals on to the header's texts, flags and slider, skipping images
 * and a slider that are not alive. It keeps no totals itself: the slider holds them, so a nuke's
 * damage adds to whatever LoadBattleSlider last set.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>The battle header: both countries with their flags, the state fought over, and the damage slider.</summary>
public sealed class PracticeBattleTeamsManager : Singleton<PracticeBattleTeamsManager>
{
    // Set in the scene.
    public Text? teamAName;
    public Text? teamBName;
    public Text? onGoingBattleStateName;
    public Image? teamAFlag;
    public Image? teambFlag;
    public PracticeBattleSlider? slider;

    public void LoadTeamsAllData(string? attacker, string? defender, string? state)
    {
        SetText(teamAName, attacker);
        SetText(teamBName, defender);
        SetText(onGoingBattleStateName, state);
        if (teamAFlag.IsAlive()) IconManager.instance.DisplayFlagIcons(attacker, teamAFlag);
        if (teambFlag.IsAlive()) IconManager.instance.DisplayFlagIcons(defender, teambFlag);
    }

    public void LoadBattleSlider(double attackingTotal, double defendingTotal)
    {
        if (slider.IsAlive()) slider.LoadSLiderData(attackingTotal, defendingTotal);
    }

    public void RelaodBattleSliderWithNukeData(double damage)
    {
        // The damage counts for the attacking side only: with 300 against 100, a nuke of 100 makes
        // 400 of 500, moving the attackers from 75 to 80 percent.
        if (slider.IsAlive()) slider.ReloadSliderDataWithNuke(damage);
    }
}
