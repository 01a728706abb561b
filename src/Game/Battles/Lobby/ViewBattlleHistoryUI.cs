using Engine;
using Game.Core;

namespace Game.Battles;

/// <summary>The lobby's list of past real battles; each row opens its battle's report.</summary>
public sealed class ViewBattlleHistoryUI : SingletonUi<ViewBattlleHistoryUI>
{
    // Set in the scene.
    public GameObject? tableRowPrefab;
    public GameObject? tableRowParent;

    public void LoadData() => LobbyHandlers.Guard(() =>
        StartRoutine(LobbyHandlers.Rest.GetWebRequestWithTokenWithErrorHandling<List<BattleHistoryDetailPOJO>?>(
            LobbyHandlers.Urls.urlForViewBattleHistory, GetData)));

    public void GetData(List<BattleHistoryDetailPOJO>? battles)
    {
        if (tableRowParent.IsAlive())
            foreach (var child in tableRowParent.children.ToArray()) Destroy(child);
        if (tableRowPrefab.IsAlive() && tableRowParent.IsAlive())
            foreach (var battle in battles ?? [])
                if (battle is not null) Row(battle.battleId).GetComponent<BattleHistoryPrefabScript>()?.FillRowData(battle);
        // A reply that comes after the player turned back to the battles never covers them.
        if (RealBattleLobbyManager.registered is { showingHistory: false }) return;
        Open();
    }

    /// <summary>A row named after its battle, so each row can be told apart.</summary>
    GameObject Row(long battleId)
    {
        var row = Instantiate(tableRowPrefab!, tableRowParent!);
        row.name = "Battle" + Numbers.General(battleId);
        return row;
    }
}
