using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>The scene "UpcomingBattleLobby": the real battles about to begin, each counting down to its start.</summary>
public sealed class UpcomingBattleLobby : Singleton<UpcomingBattleLobby>
{
    public const string SceneName = "UpcomingBattleLobby";
    const string Background = "Background Home";

    // Set in the scene.
    public GameObject? tableRowPrefab;
    public GameObject? tableRowParent;
    public Image? bgForRealBattleLobbyManager;

    protected override void Start() => LobbyHandlers.Guard(() =>
    {
        if (bgForRealBattleLobbyManager.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForRealBattleLobbyManager);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        LoadData();
    });

    public void LoadData() => LobbyHandlers.Guard(() =>
        StartRoutine(LobbyHandlers.Rest.GetWebRequestWithTokenWithErrorHandling<List<OnGoingRealBattle>?>(
            LobbyHandlers.Urls.urlForUpcommingBattle, GetRealBattleInitialData)));

    public void GetRealBattleInitialData(List<OnGoingRealBattle>? battles)
    {
        if (tableRowParent.IsAlive())
            foreach (var child in tableRowParent.children.ToArray()) Destroy(child);
        if (!tableRowPrefab.IsAlive() || !tableRowParent.IsAlive()) return;
        foreach (var battle in battles ?? [])
            if (battle is not null) Row(battle.battleId).GetComponent<UpcomingBattleListPrefabScript>()?.FillRowData(battle);
    }

    /// <summary>A row named after its battle, so each row can be told apart.</summary>
    GameObject Row(long battleId)
    {
        var row = Instantiate(tableRowPrefab!, tableRowParent!);
        row.name = "Battle" + Numbers.General(battleId);
        return row;
    }
}
