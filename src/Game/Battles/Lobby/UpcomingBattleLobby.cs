/*
 * Loads the upcoming battles once at scene start and turns the reply into rows. Start sets the
 * backdrop and back button, then LoadData sends the request with GetRealBattleInitialData as its
 * callback. From there each row runs its own countdown and removes itself when time is up.
 */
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

    protected override void Start() => Guard(() =>
    {
        if (bgForRealBattleLobbyManager.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForRealBattleLobbyManager);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        LoadData();
    });

    public void LoadData() => Guard(() =>
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<OnGoingRealBattle>?>(
            Urls.urlForUpcommingBattle, GetRealBattleInitialData)));

    public void GetRealBattleInitialData(List<OnGoingRealBattle>? battles)
    {
        // Old rows go first, so another reply replaces the list instead of adding to it; a null
        // reply leaves it empty.
        DestroyRows(tableRowParent);
        AddRows(tableRowPrefab, tableRowParent, battles ?? [],
            (row, battle) => BattleListRows.Named(row, battle.battleId).GetComponent<UpcomingBattleListPrefabScript>()?.FillRowData(battle));
    }
}
