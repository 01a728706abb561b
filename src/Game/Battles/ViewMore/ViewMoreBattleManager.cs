using System.Collections;
using Engine;
using Engine.Json;
using Game.Core;
using Game.Economy;

namespace Game.Battles;

/// <summary>
/// What the player's and the president's all-battles screens share: the feed kept open while the screen is shown,
/// a full list that rebuilds the cards, updates that redraw one battle's card, and the ways out.
/// </summary>
public abstract class ViewMoreBattleManager<T> : Singleton<T>, IViewMoreBattleFeedOwner, IViewMoreBattleScreen
    where T : ViewMoreBattleManager<T>, new()
{
    public const string NoOngoingBattles = "No Ongoing Battles";
    public const string BattleScene = "RealBattle";
    public const string TravelScene = "TravelFormJobMarketScene";
    public const string DashboardScene = "PlayerDashBoard";

    // Set in the scene.
    public GameObject? ongoingBattlePrefabParent;
    public GameObject? ongoingBattlePrefab;

    /// <summary>The cards of the last full list, in its order; a card that has ended reads as gone.</summary>
    public List<GameObject> onGoingBattleGameObjectList = new();

    protected override void Start() => Guard(OpenFeed);

    protected abstract void OpenFeed();

    protected abstract void CloseFeed();

    /// <summary>What the screen does after telling the player that no battle is going on.</summary>
    protected virtual void AfterEmptyList() { }

    /// <summary>One message of the feed, on the main thread, in arrival order.</summary>
    public void LoadBattleData(string text)
    {
        ViewMoreBattlePOJO? message;
        try
        {
            message = GameJson.Read<ViewMoreBattlePOJO>(text, JsonReadMode.NullsSkipped);
        }
        catch (Exception)
        {
            message = null;
        }
        if (message is null)
        {
            DropNotes.Note(typeof(T).Name + ": unreadable message dropped");
            return;
        }
        Guard(() => Handle(message));
    }

    void Handle(ViewMoreBattlePOJO message)
    {
        if (message.commonData is { } update)
        {
            // A card whose countdown removed it is gone; the others are redrawn as usual.
            foreach (var card in onGoingBattleGameObjectList)
            {
                if (!card.IsAlive()) continue;
                var row = card.GetComponent<OnGoingBattleCard>();
                if (row.IsAlive() && row.battleId == update.battleId) row.RefreshData(update.firstTeamDamage, update.secondTeamDamage);
            }
            return;
        }
        // A list the server left out is read as an empty one.
        if (message.commonDataList is not { Count: > 0 } list)
        {
            SocketErrorPanelUI.instance?.DeisplayErrorMsg(NoOngoingBattles);
            AfterEmptyList();
            return;
        }
        DestroyRows(ongoingBattlePrefabParent);
        onGoingBattleGameObjectList.Clear();
        foreach (var battle in list)
        {
            var card = Instantiate(ongoingBattlePrefab!, ongoingBattlePrefabParent);
            // Named after its battle, so each card can be told apart by its path.
            card.name = ongoingBattlePrefab!.name + Numbers.General(battle.battleId);
            card.GetComponent<OnGoingBattleCard>()!.LoadData(battle.battleId, battle.battleName, battle.own, battle.firstTeamDamage, battle.secondTeamDamage,
                battle.needTravel, battle.battleEndDate, battle.curDate, battle.stateId, battle.countryId, battle.attacker, battle.defender);
            onGoingBattleGameObjectList.Add(card);
        }
    }

    public void JoinBattle(long battleId) => Guard(() =>
    {
        CloseFeed();
        var handOver = SceneSwitchData.Instance;
        handOver.sceneName = SceneManager.GetActiveScene().name;
        handOver.battleId = battleId;
        SceneManager.LoadScene(BattleScene);
    });

    public void TravelTobattle(long battleId, int stateId, int countryId, string? stateName, string? countryName) => Guard(() =>
    {
        CloseFeed();
        var handOver = SceneSwitchData.Instance;
        handOver.sceneName = SceneManager.GetActiveScene().name;
        handOver.battleId = battleId;
        var travel = TravelJobMarketStaticUtility.Instance;
        travel.stateIdForTravelFromJobMarket = stateId;
        travel.countryIdForTravelFromJobMarket = countryId;
        travel.stateName = stateName;
        travel.countryName = countryName;
        SceneManager.LoadScene(TravelScene);
    });

    /// <summary>The screen's back button.</summary>
    public void BackToDashBoard() => Guard(() =>
    {
        CloseFeed();
        SceneManager.LoadScene(DashboardScene);
    });

    // The feed is shut while the app is away and opened again as on entry; the cards stay.
    protected override void OnApplicationPause(bool paused) => Guard(() =>
    {
        if (paused) CloseFeed();
        else OpenFeed();
    });

    protected static IEnumerator LoadAfter(double seconds, string scene)
    {
        yield return Wait.Seconds(seconds);
        SceneManager.LoadScene(scene);
    }
}
