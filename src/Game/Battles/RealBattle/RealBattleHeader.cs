/*
 * Builds the card at the top of a battle screen and returns its PracticeBattleTeamsManager, which
 * the caller keeps to load names, flags and totals later. Both country columns are made alike, the
 * defender's texts aligned right. The damage bar gets its own PracticeBattleSlider component,
 * reached through the teams manager whenever new totals arrive.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Battles;

/// <summary>The battle header: attacker and defender with their flags, the state fought over, and the damage slider.</summary>
public static class RealBattleHeader
{
    public static PracticeBattleTeamsManager Build(GameObject body)
    {
        var card = Kit.Card(body, "Teams");
        var teams = card.AddComponent<PracticeBattleTeamsManager>();
        var line = Kit.SideBySide(card, "Countries");

        var a = Kit.Stack(line, "TeamA", Theme.Spacing.Stack);
        teams.teamAFlag = Kit.Flag(a, "teamAFlag", Theme.Battle.FlagWidth, Theme.Battle.FlagHeight);
        Kit.Caption(a, "ATTACKER", "AttackerCaption");
        teams.teamAName = Kit.Value(a, "teamAName", Theme.Heading);

        var b = Kit.Stack(line, "TeamB", Theme.Spacing.Stack);
        teams.teambFlag = Kit.Flag(b, "teambFlag", Theme.Battle.FlagWidth, Theme.Battle.FlagHeight);
        Kit.Caption(b, "DEFENDER", "DefenderCaption", TextAnchor.MiddleRight);
        teams.teamBName = Kit.Value(b, "teamBName", Theme.Heading, alignment: TextAnchor.MiddleRight);

        teams.onGoingBattleStateName = Kit.Label(card, "Connecting to the battle...", Theme.Small, Theme.TextSecondary, "onGoingBattleStateName", TextAnchor.MiddleCenter);
        // The attacking share in the attacker's ink over the defender's.
        var bar = Kit.ProgressBar(card, "BattleSlider", color: Theme.Danger);
        // The Image on the bar's own object must exist, as the colour is set without a null check.
        bar.gameObject.GetComponent<Image>()!.color = Theme.Info;
        // Starts the bar at half without raising its value-changed event.
        bar.SetValueWithoutNotify(0.5f);
        var slider = bar.gameObject.AddComponent<PracticeBattleSlider>();
        slider.battleSlider = bar;
        (slider.teamAWinPercent, slider.teamBWinPercent) = Kit.SplitLine(card, "Shares", "teamAWinPercent", "teamBWinPercent", Theme.Info);
        slider.teamAWinPercent.color = Theme.Danger;
        // Comes after the bar and both share texts are assigned, so the component has its targets
        // when the zero totals are loaded.
        slider.LoadSLiderData(0, 0);
        teams.slider = slider;
        return teams;
    }
}
