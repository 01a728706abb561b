/*
 * Fills and opens the president's event dialog, then carries the tapped action through to a scene
 * change. An event opening stores its reply and battle id, then passes Show a button and an
 * action; the action reads that stored state only at the tap, so it has to be set by then. Joining
 * hands the battle over through SceneSwitchData, while travelling copies the destination into the
 * realBattle fields and goes on to the travel scene. Battle orders keep their data in
 * BattleOrderUiForPresidentDashBoard, which is read at the tap.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Economy;
using Game.Startup;
using Game.War;

namespace Game.Politics;

/// <summary>
/// The president's event dialog: a battle event or a battle order sends the president into the battle ("FIGHT") or
/// first to the battle's state. Every opening removes the action its button had before, so one tap runs one action.
/// </summary>
public sealed class PresidentDashBoardEventSceneChange : SingletonUi<PresidentDashBoardEventSceneChange>
{
    public const string FightCaption = "FIGHT";

    // Set in the scene.
    public Text? descriptionText;
    public Button? join_btn;
    /// <summary>
    /// No opening here passes this button to Show, so Show hides it each time.
    /// </summary>
    public Button? donate_btn;
    public Button? travel_btn;

    // The battle in hand.
    public EventBattleCheckTravelPOJO? returnedObj;
    public EventBattleCheckTravelPOJO? returnedObjForJoin;
    /// <summary>
    /// Written by both event openings and read at the tap; a battle order brings its own battle id
    /// and leaves this one untouched.
    /// </summary>
    public long selectedBattleIdTravel;

    // The destination last handed to travel.
    public long realBattleStateId;
    public long realBattleDefenderCountryId;
    public string? realBattleStateName;
    public string? realBattleDefenderCountryName;

    public void LoadUIWithJoinBattleButton(string description, EventBattleCheckTravelPOJO reply, long battleId)
    {
        returnedObjForJoin = reply;
        selectedBattleIdTravel = battleId;
        Show(description, join_btn, FightCaption, OnClickJoinButton);
    }

    public void LoadUIWithTravelBtn(string description, EventBattleCheckTravelPOJO reply, long battleId)
    {
        returnedObj = reply;
        selectedBattleIdTravel = battleId;
        Show(description, travel_btn, null, GetTravelData);
    }

    /// <summary>
    /// The lambda looks up the battle order panel at the tap, not when the dialog opens.
    /// </summary>
    public void LoadUIWithJoinBattleButtonForBattleOrder(string description)
        => Show(description, join_btn, FightCaption, () => BattleOrderUiForPresidentDashBoard.instance.OnClickedJoinBattleForPlayer());

    public void LoadUIWithTravelBtnForBattleOrder(string description)
        => Show(description, travel_btn, null, GetTravelDataForBattleOrder);

    /// <summary>Offers the event's own scene through the player dashboard's events panel; no operation here opens it.</summary>
    public void LoadUI(string description) => Show(description, join_btn, null, OnClickSceneChange);

    public void OnClickSceneChange() => PlayerDashboardEventsUI.registered?.SceneChange();

    public void OnClickJoinButton()
    {
        var handOver = SceneSwitchData.Instance;
        handOver.sceneName = SceneManager.GetActiveScene().name;
        handOver.battleId = selectedBattleIdTravel;
        SceneManager.LoadScene("RealBattle");
    }

    public void OnClickOpenTravelScene() => GetTravelData();

    public void GetTravelData()
    {
        var reply = returnedObj ?? throw new InvalidOperationException("no travel check in hand");
        realBattleStateId = reply.stateId;
        realBattleDefenderCountryId = reply.countryId;
        realBattleStateName = reply.stateName;
        realBattleDefenderCountryName = reply.countryName;
        TravelToJoinRealBattle(selectedBattleIdTravel, realBattleStateId, realBattleDefenderCountryId, realBattleStateName, realBattleDefenderCountryName);
    }

    public void OnClickOpenTravelSceneBattleOrder() => GetTravelDataForBattleOrder();

    public void GetTravelDataForBattleOrder()
    {
        var order = BattleOrderUiForPresidentDashBoard.instance.globalPlayerToJoin
            ?? throw new InvalidOperationException("no battle order in hand");
        realBattleStateId = order.stateId;
        realBattleDefenderCountryId = order.countryId;
        realBattleStateName = order.stateName;
        realBattleDefenderCountryName = order.countryName;
        TravelToJoinRealBattle(order.battleId, realBattleStateId, realBattleDefenderCountryId, realBattleStateName, realBattleDefenderCountryName);
    }

    public void TravelToJoinRealBattle(long battleId, long stateId, long countryId, string? stateName, string? countryName)
    {
        // SetDestination takes country before state, the reverse of this method's parameters. Both
        // are longs, so a swap would still compile: state 7 in country 3 must be passed on as 3,
        // 7. The active scene's name has to be read before the load below replaces it.
        TravelJobMarketStaticUtility.SetDestination(SceneManager.GetActiveScene().name, countryId, stateId, countryName, stateName, battleId);
        SceneManager.LoadScene("TravelFormJobMarketScene");
    }

    public void onclickCancel() => Close();

    /// <summary>
    /// Binds the action to the one button shown and hides the other two, so a button left over from
    /// an earlier opening cannot be tapped. A null caption leaves the label as it stands. The
    /// dialog opens last, once its text and buttons are ready.
    /// </summary>
    void Show(string description, Button? shown, string? caption, Action action)
    {
        SetClick(shown, () => Guard(action));
        if (caption is not null) SetText(shown?.label, caption);
        SetText(descriptionText, description);
        foreach (var button in new[] { join_btn, travel_btn, donate_btn })
            if (button.IsAlive()) button.gameObject.SetActive(ReferenceEquals(button, shown));
        Open();
    }
}
