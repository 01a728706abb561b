/*
 * Creates the widgets of a battle report and keeps references to them. Build lays out the team
 * card, the outcome line and the scrolling fighter lists, using Side and Fighters once per team so
 * that both halves match. It draws no battle data: the texts, colours and bar position set here
 * show until a controller fills the parts, for which BattleReportBody has the shared drawing code.
 * Into copies the references to a BattleHistoryUI; another screen can read the properties itself.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Battles;

/// <summary>
/// The body of a battle report as a screen shows it: both countries with their flags and trophies, the state, the
/// shares bar, both totals, the outcome line, and each side's top fighters with its latest fighter in a scrolling
/// area that takes the room left. A report panel or scene builds it and hands the parts to its controller.
/// </summary>
public sealed class BattleReportView
{
    /// <summary>
    /// Trophy pictures per side. BattleReportBody.Trophy colours index round - 1 and RoundWinner
    /// accepts rounds 1 to 3, so this number has to agree with both.
    /// </summary>
    public const int Rounds = 3;

    /// <summary>
    /// Each part must be given when the view is created and the reference cannot be replaced later,
    /// though the widget behind it is still changed by whoever draws the report.
    /// </summary>
    public required Text teamAName { get; init; }
    public required Text teamBName { get; init; }
    public required Text onGoingBattleStateName { get; init; }
    public required Image teamAFlag { get; init; }
    public required Image teamBFlag { get; init; }
    public required Image[] trophyAttacker { get; init; }
    public required Image[] trophyDefender { get; init; }
    public required Slider battleSlider { get; init; }
    public required Text teamAWinPercent { get; init; }
    public required Text teamBWinPercent { get; init; }
    public required Text totalAttackDamage { get; init; }
    public required Text totalDefendDamage { get; init; }
    public required Text winnerWinnerChickenDinner { get; init; }
    public required GameObject tableRowPrefab { get; init; }
    public required GameObject tableRowAttackParent { get; init; }
    public required GameObject tableRowDefendParent { get; init; }
    public required Text recentAttacker { get; init; }
    public required Text recentDefender { get; init; }

    /// <param name="row">Builds one top-fighter row (a <see cref="TopFightersPrefabScript"/>) under the holder it is given.</param>
    public static BattleReportView Build(GameObject parent, Func<GameObject, GameObject> row)
    {
        var card = Kit.Card(parent, "Teams");
        var countries = Kit.SideBySide(card, "Countries");
        var (aFlag, aName, aTrophies) = Side(countries, "TeamA", "ATTACKER", "teamAFlag", "teamAName", "trophyAttacker", TextAnchor.MiddleLeft);
        var (bFlag, bName, bTrophies) = Side(countries, "TeamB", "DEFENDER", "teamBFlag", "teamBName", "trophyDefender", TextAnchor.MiddleRight);
        var state = Kit.Label(card, "", Theme.Small, Theme.TextSecondary, "onGoingBattleStateName", TextAnchor.MiddleCenter);
        // The attacking share in the attacker's ink over the defender's.
        var bar = Kit.ProgressBar(card, "battleSlider", color: Theme.Danger);
        // The slider's own image lies behind the fill and shows the rest. With damage 300 against
        // 100, BattleReportBody.Shares sets the range to 400 and the value to 300, so three
        // quarters show the attacker's colour and the texts give 75 and 25 percent.
        bar.gameObject.GetComponent<Image>()!.color = Theme.Info;
        // The value BattleReportBody.Shares also sets for a battle without damage; set without
        // notifying, so no change handler runs.
        bar.SetValueWithoutNotify(0.5f);
        var (aShare, bShare) = Kit.SplitLine(card, "Shares", "teamAWinPercent", "teamBWinPercent", Theme.Info);
        // SplitLine is given one colour for both texts, so the attacker's is changed afterwards,
        // here and in the totals.
        aShare.color = Theme.Danger;
        var (aTotal, bTotal) = Kit.SplitLine(card, "Totals", "totalAttackDamage", "totalDefendDamage", Theme.Info);
        aTotal.color = Theme.Danger;
        aTotal.fontSize = bTotal.fontSize = Theme.Body;

        var outcome = Kit.Label(parent, "", Theme.Heading, Theme.Accent, "winnerWinnerChickenDinner", TextAnchor.MiddleCenter);
        outcome.fontStyle = FontStyle.Bold;

        var content = Kit.ScrollArea(parent, "Fighters").Content;
        var lists = Kit.SideBySide(content, "Lists");
        // Both sides' lists start at the top, however long each is.
        lists.GetComponent<HorizontalLayoutGroup>()!.childAlignment = TextAnchor.UpperLeft;
        // One row template serves both teams, so the defenders' is dropped: the same row function
        // builds both, and BattleReportBody.Fighters takes template and holder separately.
        var (attackRows, template, attackLatest) = Fighters(lists, "Attackers", "TOP ATTACKERS", "tableRowAttackParent", "recentAttacker", row);
        var (defendRows, _, defendLatest) = Fighters(lists, "Defenders", "TOP DEFENDERS", "tableRowDefendParent", "recentDefender", row);

        return new BattleReportView
        {
            teamAName = aName, teamBName = bName, onGoingBattleStateName = state, teamAFlag = aFlag, teamBFlag = bFlag,
            trophyAttacker = aTrophies, trophyDefender = bTrophies, battleSlider = bar, teamAWinPercent = aShare,
            teamBWinPercent = bShare, totalAttackDamage = aTotal, totalDefendDamage = bTotal, winnerWinnerChickenDinner = outcome,
            tableRowPrefab = template, tableRowAttackParent = attackRows, tableRowDefendParent = defendRows,
            recentAttacker = attackLatest, recentDefender = defendLatest,
        };
    }

    static (Image flag, Text name, Image[] trophies) Side(GameObject line, string name, string caption, string flagName, string textName, string trophiesName, TextAnchor alignment)
    {
        var side = Kit.Stack(line, name, Theme.Spacing.Stack);
        var flag = Kit.Flag(side, flagName, Theme.Battle.FlagWidth, Theme.Battle.FlagHeight);
        Kit.Caption(side, caption, name + "Caption", alignment);
        var text = Kit.Value(side, textName, Theme.Heading, alignment: alignment);
        var trophies = Kit.Line(side, trophiesName, alignment: alignment);
        // Index 0 belongs to round 1: the picture named Trophy1 is the one BattleReportBody.Trophy
        // colours for that round.
        var pictures = new Image[Rounds];
        for (var i = 0; i < pictures.Length; i++)
        {
            pictures[i] = Kit.NamedOnHover(Kit.Picture(trophies, "Trophy" + (i + 1), Theme.Battle.TrophySize, path: RealBattleSides.TrophyPicture));
            // Muted means not won; a won round replaces this colour with
            // BattleReportBody.WonTrophy.
            pictures[i].color = Theme.TextMuted;
        }
        return (flag, text, pictures);
    }

    static (GameObject rows, GameObject template, Text latest) Fighters(GameObject lists, string name, string heading, string rowsName, string latestName, Func<GameObject, GameObject> row)
    {
        var side = Kit.Stack(lists, name, Theme.Spacing.Stack);
        Kit.CardHeading(side, heading);
        Kit.Caption(side, "LATEST FIGHTER", latestName + "Caption");
        // The same text BattleReportBody.Latest writes for a missing fighter, so the line reads
        // alike before a report and after one without a latest fighter.
        var latest = Kit.Label(side, TopFightersTable.Nobody, Theme.Small, Theme.TextPrimary, latestName);
        var (rows, template) = Kit.RowList(side, rowsName, row, Theme.Spacing.Stack);
        return (rows, template, latest);
    }

    /// <summary>Hands the parts to the report panel.</summary>
    public void Into(BattleHistoryUI ui)
    {
        // Covers only the parts built here. The panel's round buttons, ways on and war statistics
        // objects have to be assigned separately.
        ArgumentNullException.ThrowIfNull(ui);
        (ui.teamAName, ui.teamBName, ui.onGoingBattleStateName) = (teamAName, teamBName, onGoingBattleStateName);
        (ui.teamAFlag, ui.teamBFlag, ui.trophyAttacker, ui.trophyDefender) = (teamAFlag, teamBFlag, trophyAttacker, trophyDefender);
        (ui.battleSlider, ui.teamAWinPercent, ui.teamBWinPercent) = (battleSlider, teamAWinPercent, teamBWinPercent);
        (ui.totalAttackDamage, ui.totalDefendDamage, ui.winnerWinnerChickenDinner) = (totalAttackDamage, totalDefendDamage, winnerWinnerChickenDinner);
        (ui.tableRowPrefab, ui.tableRowAttackParent, ui.tableRowDefendParent) = (tableRowPrefab, tableRowAttackParent, tableRowDefendParent);
        (ui.recentAttacker, ui.recentDefender) = (recentAttacker, recentDefender);
    }
}
