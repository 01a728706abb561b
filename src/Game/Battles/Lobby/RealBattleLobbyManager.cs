using Engine;
using Engine.UI;
using Game.Core;
using Game.Economy;

namespace Game.Battles;

/// <summary>
/// The scene "RealBattleLobby": the running battles with their countdowns, each to fight in or to travel to, and
/// the tab of the player's past battles, each opening its report.
/// </summary>
public sealed class RealBattleLobbyManager : Singleton<RealBattleLobbyManager>
{
    public const string SceneName = "RealBattleLobby";
    const string Background = "Background Home";

    // Set in the scene.
    public Image? bgForRealBattleLobbyManager;
    public Toggle? battlesTab;

    /// <summary>The history tab is the one chosen; a late reply of the other list then fills it without showing it.</summary>
    public bool showingHistory;

    protected override void Start() => Guard(() =>
    {
        if (bgForRealBattleLobbyManager.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForRealBattleLobbyManager);
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        OngoingBattleUI.instance?.LoadData();
        SendScreenView();
    });

    /// <summary>The battles tab.</summary>
    public void ViewBattles() => Guard(() =>
    {
        showingHistory = false;
        OngoingBattleUI.instance?.LoadData();
        ViewBattlleHistoryUI.instance?.Close();
    });

    /// <summary>The history tab.</summary>
    public void ViewHistory() => Guard(() =>
    {
        showingHistory = true;
        ViewBattlleHistoryUI.instance?.LoadData();
        OngoingBattleUI.instance?.Close();
    });

    public void JoinRealOngoingBattle(long battleId) => Guard(() =>
    {
        HandOver(battleId);
        SceneManager.LoadScene("RealBattle");
    });

    public void TravelToJoinRealBattle(long battleId, long stateId, long defenderId, string? stateName, string? defenderCountryName) => Guard(() =>
    {
        TravelJobMarketStaticUtility.SetDestination(SceneManager.GetActiveScene().name, defenderId, stateId, defenderCountryName, stateName, battleId);
        SceneManager.LoadScene("TravelFormJobMarketScene");
    });

    public void ViewSelectHistory(long battleId) => Guard(() =>
    {
        HandOver(battleId);
        SceneManager.LoadScene("RealBattleReport");
    });

    static void HandOver(long battleId)
    {
        var handOver = SceneSwitchData.Instance;
        handOver.sceneName = SceneManager.GetActiveScene().name;
        handOver.battleId = battleId;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) return;
        // Back from the background the running battles are asked again; the battles tab comes to the front, so
        // the fresh list never lies over the history.
        if (battlesTab.IsAlive()) battlesTab.SetIsOnWithoutNotify(true);
        ViewBattles();
    }
}
