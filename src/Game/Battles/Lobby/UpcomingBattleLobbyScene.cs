using Engine;
using Game.Core.Layout;

namespace Game.Battles;

/// <summary>The scene "UpcomingBattleLobby": the header bar and the list of battles about to begin.</summary>
public sealed class UpcomingBattleLobbyScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Upcoming Battles", withHeader: true);
        var lobby = screen.AddController<UpcomingBattleLobby>();
        lobby.bgForRealBattleLobbyManager = Kit.Backdrop(screen);
        var list = Kit.ScrollList(screen.Body, BattleListRows.Upcoming, name: "Upcoming");
        (lobby.tableRowParent, lobby.tableRowPrefab) = (list.Content, list.RowTemplate);
    }
}
