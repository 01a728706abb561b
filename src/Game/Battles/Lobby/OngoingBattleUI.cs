using Engine;
using Game.Core;

namespace Game.Battles;

/// <summary>The lobby's list of real battles now running, one row each, rebuilt from every reply.</summary>
public sealed class OngoingBattleUI : SingletonUi<OngoingBattleUI>
{
    // Set in the scene.
    public GameObject? tableRowPrefab;
    public GameObject? tableRowParent;

    public void LoadData() => LobbyHandlers.Guard(() =>
        StartRoutine(LobbyHandlers.Rest.GetWebRequestWithTokenWithErrorHandling<List<OnGoingRealBattle>?>(
            LobbyHandlers.Urls.urlForGetOnGoingRealBattleList, GetRealBattleInitialData)));

    public void GetRealBattleInitialData(List<OnGoingRealBattle>? battles)
    {
        if (tableRowParent.IsAlive())
            foreach (var child in tableRowParent.children.ToArray()) Destroy(child);
        if (tableRowPrefab.IsAlive() && tableRowParent.IsAlive())
            foreach (var battle in battles ?? [])
                if (battle is not null) Row(battle.battleId).GetComponent<RealOngoingBattleListPrefabScript>()?.FillRowData(battle);
        // A reply that comes after the player turned to the history never covers it.
        if (RealBattleLobbyManager.registered is { showingHistory: true }) return;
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
