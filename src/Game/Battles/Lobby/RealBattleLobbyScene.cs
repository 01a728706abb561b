/*
 * Builds the lobby's objects in code and wires them to their controllers. Build creates the
 * manager first, because the tab callback calls it, then adds both list panels under one holder.
 * Each panel's component receives its list's content and row template, which it needs before a
 * reply can be turned into rows.
 */
using Engine;
using Game.Core;
using Game.Core.Layout;

namespace Game.Battles;

/// <summary>
/// The scene "RealBattleLobby": the header bar, the battles and history tabs, and the two lists that take turns in
/// the room below them.
/// </summary>
public sealed class RealBattleLobbyScene : SceneBuilder
{
    public static readonly string[] TabLabels = ["BATTLES", "HISTORY"];

    public override void Build()
    {
        var screen = Kit.Screen("Real Battles", withHeader: true);
        var manager = screen.AddController<RealBattleLobbyManager>();
        manager.bgForRealBattleLobbyManager = Kit.Backdrop(screen);
        var tabs = Kit.TabStrip(screen.Body, TabLabels, name: "Tabs", onPress: i =>
        {
            if (i == 0) manager.ViewBattles();
            else manager.ViewHistory();
        });
        // The manager keeps this tab so that, on return from the background, it can select it
        // without firing onPress and then call ViewBattles itself.
        manager.battlesTab = tabs.Tabs[0];

        var panels = new GameObject("Panels", screen.Body);
        Kit.Size(panels, flexibleHeight: 1);
        Ongoing(panels);
        History(panels);
    }

    static void Ongoing(GameObject place)
    {
        var panel = Kit.Panel(place, "OngoingBattleUI");
        var ui = panel.AddComponent<OngoingBattleUI>();
        // The template comes from BattleListRows.Ongoing, which attaches the row script that
        // OngoingBattleUI looks up on each new row.
        var list = Kit.ScrollList(panel, BattleListRows.Ongoing, name: "Ongoing");
        (ui.tableRowParent, ui.tableRowPrefab) = (list.Content, list.RowTemplate);
    }

    static void History(GameObject place)
    {
        var panel = Kit.Panel(place, "ViewBattlleHistoryUI");
        var ui = panel.AddComponent<ViewBattlleHistoryUI>();
        var list = Kit.ScrollList(panel, BattleListRows.History, name: "History");
        (ui.tableRowParent, ui.tableRowPrefab) = (list.Content, list.RowTemplate);
    }
}
