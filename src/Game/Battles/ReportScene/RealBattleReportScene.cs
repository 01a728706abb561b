/*
 * Builds the standalone report screen for one past battle. Build lays out the shared report body
 * through BattleReportView, then hands its parts to a RealBattleReportManager, whose methods
 * answer the button presses. Rounds adds the row of report buttons between the body and the way
 * out, and also gives the manager the button objects it keeps.
 */
using Engine;
using Game.Core.Layout;

namespace Game.Battles;

/// <summary>
/// The scene "RealBattleReport": the report's body as the battle screen's report shows it, the whole-battle and
/// round buttons, and the way back to the lobby.
/// </summary>
public sealed class RealBattleReportScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Battle Report", withHeader: false);
        // Created before the body and the buttons because its fields receive the parts and its
        // methods are passed as the button handlers.
        var m = screen.AddController<RealBattleReportManager>();
        var v = BattleReportView.Build(screen.Body, RealBattleTopFighters.Row);
        (m.teamAName, m.teamBName, m.onGoingBattleStateName) = (v.teamAName, v.teamBName, v.onGoingBattleStateName);
        (m.teamAFlag, m.teamBFlag, m.trophyAttacker, m.trophyDefender) = (v.teamAFlag, v.teamBFlag, v.trophyAttacker, v.trophyDefender);
        (m.battleSlider, m.teamAWinPercent, m.teamBWinPercent) = (v.battleSlider, v.teamAWinPercent, v.teamBWinPercent);
        (m.totalAttackDamage, m.totalDefendDamage, m.winnerWinnerChickenDinner) = (v.totalAttackDamage, v.totalDefendDamage, v.winnerWinnerChickenDinner);
        (m.tableRowPrefab, m.tableRowAttackParent, m.tableRowDefendParent) = (v.tableRowPrefab, v.tableRowAttackParent, v.tableRowDefendParent);
        (m.recentAttacker, m.recentDefender) = (v.recentAttacker, v.recentDefender);
        // Gives both shares the text BattleReportBody writes when no damage was dealt, so they are
        // filled before a report is drawn.
        v.teamAWinPercent.text = v.teamBWinPercent.text = BattleReportBody.NoShare;
        Rounds(screen.Body, m);
        var leave = Kit.ButtonRow(screen.Body, "Leave");
        Kit.PressedByEscape(Kit.SecondaryButton(leave, "Back to lobby", m.BackToLobby, "BackButton"));
    }

    static void Rounds(GameObject body, RealBattleReportManager m)
    {
        var buttons = Kit.ButtonRow(body, "Rounds");
        m.finalReportBtnObj = Kit.SecondaryButton(buttons, "Battle", m.ViewFinalReport, "finalReportBtnObj").gameObject;
        Kit.SecondaryButton(buttons, "Round 1", m.OnClickRound1, "Round1Button");
        Kit.SecondaryButton(buttons, "Round 2", m.OnClickRound2, "Round2Button");
        Kit.SecondaryButton(buttons, "Round 3", m.OnClickRound3, "Round3Button");
        // The battle screen's ways on have no place in a past battle's report.
        m.nextRoundBtnObj = Kit.SecondaryButton(buttons, "Next round", name: "nextRoundBtnObj").gameObject;
        m.backToGameBtnObj = Kit.SecondaryButton(buttons, "Back to game", name: "backToGameBtnObj").gameObject;
        // Neither button was given a handler, so both are hidden; the manager still receives real
        // objects for its two fields.
        m.nextRoundBtnObj.SetActive(false);
        m.backToGameBtnObj.SetActive(false);
    }
}
