using Engine;
using Game.Core;

namespace Game.Battles;

/// <summary>The lobby's list of real battles now running, one row each, rebuilt from every reply.</summary>
public sealed class OngoingBattleUI : SingletonUi<OngoingBattleUI>
{
    // Set in the scene.
    public GameObject? tableRowPrefab;
    public GameObject? tableRowParent;

    public void LoadData() => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<OnGoingRealBattle>?>(
            Urls.urlForGetOnGoingRealBattleList, GetRealBattleInitialData)));

    public void GetRealBattleInitialData(List<OnGoingRealBattle>? battles)
    {
        DestroyRows(tableRowParent);
        AddRows(tableRowPrefab, tableRowParent, battles ?? [],
            (row, battle) => BattleListRows.Named(row, battle.battleId).GetComponent<RealOngoingBattleListPrefabScript>()?.FillRowData(battle));
        // A reply that comes after the player turned to the history never covers it.
        if (RealBattleLobbyManager.registered is { showingHistory: true }) return;
        Open();
    }
}
