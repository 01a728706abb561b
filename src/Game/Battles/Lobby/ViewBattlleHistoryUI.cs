using Engine;
using Game.Core;

namespace Game.Battles;

/// <summary>The lobby's list of past real battles; each row opens its battle's report.</summary>
public sealed class ViewBattlleHistoryUI : SingletonUi<ViewBattlleHistoryUI>
{
    // Set in the scene.
    public GameObject? tableRowPrefab;
    public GameObject? tableRowParent;

    public void LoadData() => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<BattleHistoryDetailPOJO>?>(
            Urls.urlForViewBattleHistory, GetData)));

    public void GetData(List<BattleHistoryDetailPOJO>? battles)
    {
        DestroyRows(tableRowParent);
        AddRows(tableRowPrefab, tableRowParent, battles ?? [],
            (row, battle) => BattleListRows.Named(row, battle.battleId).GetComponent<BattleHistoryPrefabScript>()?.FillRowData(battle));
        // A reply that comes after the player turned back to the battles never covers them.
        if (RealBattleLobbyManager.registered is { showingHistory: false }) return;
        Open();
    }
}
