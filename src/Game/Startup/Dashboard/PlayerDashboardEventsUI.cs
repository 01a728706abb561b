/*
 * Slides the event panel in and out, builds its rows from the server's list and carries out what a
 * tapped row asks for. A tap stores the selection in the fields here and opens a dialog; the
 * dialog's later actions, SceneChange, JoinRealBattle and GetTravelData, read those fields, so a
 * selection has to come first. For battles CheckTravelForBattle asks the server in between, and
 * its answer decides whether the dialog offers joining or travelling.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Economy;
using Game.Politics;
using Game.War;

namespace Game.Startup;

/// <summary>
/// The dashboard's event list: a panel that slides in with one row per event, and the actions of the rows:
/// opening an event's scene, the travel check before a battle, and the two battle hand-overs.
/// </summary>
public sealed class PlayerDashboardEventsUI : Singleton<PlayerDashboardEventsUI>
{
    /// <summary>The panel is slid in.</summary>
    public bool show;

    /// <summary>The panel's vertical position when the scene starts.</summary>
    public float startYPos;

    // The event last acted on.
    public long selectedBattleId;
    /// <summary>
    /// Written only by OpenSceneChangeDialogBox; SceneChange reads it, while the battle paths load
    /// fixed scenes.
    /// </summary>
    public string? sceneName;
    /// <summary>
    /// This and the next three fields are the travel destination, filled only when the server says
    /// travel is needed and read by GetTravelData.
    /// </summary>
    public long realBattleStateId;
    public long realBattleDefenderCountryId;
    public string? realBattleStateName;
    public string? realBattleDefenderCountryName;
    public string? selectedDescription;

    // Set in the scene.
    public GameObject? rowTemplate;
    public GameObject? Parent;

    /// <summary>
    /// The open height; x is kept from the panel's present position, and closing returns y to
    /// startYPos.
    /// </summary>
    const float ShownY = 200;
    const float Depth = -500;

    RectTransform Panel => gameObject.rectTransform;

    /// <summary>
    /// Recorded before any slide, because it is the position the panel goes back to when it closes.
    /// </summary>
    protected override void Start() => startYPos = Panel.localPosition.y;

    public void OnClickEvent() => Guard(() =>
    {
        // True when the panel was off screen before this tap: with show false, the tap sets show
        // to true, loads the events and slides the panel in. Each opening therefore fetches a new
        // list.
        var wasOut = !show;
        show = !show;
        var at = Panel.localPosition;
        if (wasOut)
        {
            LoadEvents();
            StartRoutine(PanelSlide.To(Panel, new Vector3(at.x, ShownY, Depth)));
        }
        else
        {
            StartRoutine(PanelSlide.To(Panel, new Vector3(at.x, startYPos, Depth)));
        }
    });

    public void LoadEvents()
    {
        var url = UrlBuilder.Append(Urls.urlForPlayerDashBoardEventsNotifications, PlayerSession.Instance.playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<PlayerDashBoardEventNotificationPojo>>(url, FillEvents));
    }

    public void LoadDashboard() => LoadEvents();

    void FillEvents(List<PlayerDashBoardEventNotificationPojo> events)
    {
        var parent = Parent!;
        // Old rows go before the null check, so a null reply leaves the list empty, and a reload
        // does not add to the rows already there.
        DestroyRows(parent);
        if (events is null) return;
        foreach (var item in events)
        {
            var row = Instantiate(rowTemplate!, parent);
            // The copy is switched on in case the template is kept inactive in the scene.
            row.SetActive(true);
            row.GetComponent<PlayerDashboardEventPrefabScript>()!.FillRowData(item);
        }
    }

    public void OpenRaiseFundUI() => RaiseFundUI.instance?.Open();

    public void OpenNukeWarningUI(AdsExecutedForYourBombList warning, string? currDate) => NukeWarningUI.instance?.Open(warning, currDate);

    public void OpenSceneChangeDialogBox(long modelId, string? classView, string description)
    {
        selectedBattleId = modelId;
        sceneName = classView;
        PlayerDashBoardEventSceneChangeUI.instance?.LoadUI(description);
    }

    public void OpenSceneChangeDialogBoxWithDonateBtn() => PlayerDashBoardDonationUIPrefabScript.instance?.LoadUIWithData();

    public void CheckTravelForBattle(long modelId, string description)
    {
        // Stored before the request, because TravelChecked compares the reply's battle with the
        // latest selection: tap 5 and then 8, and the answer for 5 is dropped.
        selectedDescription = description;
        selectedBattleId = modelId;
        var url = UrlBuilder.Append(Urls.urlForEventBattleCheckTravel, modelId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<EventBattleCheckTravelPOJO>(url, reply => TravelChecked(modelId, reply)));
    }

    void TravelChecked(long battleId, EventBattleCheckTravelPOJO reply)
    {
        // A reply for a row tapped before the latest one would pair its battle with the latest selection.
        if (battleId != selectedBattleId || reply is null) return;
        var dialog = PlayerDashBoardEventSceneChangeUI.instance;
        // No travel needed: the dialog offers to join at once, and the destination fields are left
        // as they were.
        if (!reply.travel)
        {
            dialog?.LoadUIWithJoinBattleButton(selectedDescription ?? "");
            return;
        }
        realBattleStateId = reply.stateId;
        realBattleDefenderCountryId = reply.countryId;
        realBattleStateName = reply.stateName;
        realBattleDefenderCountryName = reply.countryName;
        dialog?.LoadUIWithTravelBtn(selectedDescription ?? "");
    }

    public void SceneChange() => PlayerDashBoardScript.registered?.SceneChange(selectedBattleId, sceneName);

    public void JoinRealBattle()
    {
        // Records the scene being left and the chosen battle before the load, for the battle scene
        // to read.
        var handOver = SceneSwitchData.Instance;
        handOver.sceneName = SceneManager.GetActiveScene().name;
        handOver.battleId = selectedBattleId;
        SceneManager.LoadScene("RealBattle");
    }

    public void GetTravelData() => TravelToJoinRealBattle(selectedBattleId, realBattleStateId, realBattleDefenderCountryId, realBattleStateName, realBattleDefenderCountryName);

    /// <summary>
    /// The parameters hide the fields of the same names, so the body uses what the caller passes.
    /// </summary>
    public void TravelToJoinRealBattle(long battleId, long realBattleStateId, long realBattleDefenderCountryId, string? realBattleStateName, string? realBattleDefenderCountryName)
    {
        // SetDestination takes country before state, the reverse of this method's own parameters.
        // The ids are all long, so a swap would still compile.
        TravelJobMarketStaticUtility.SetDestination(SceneManager.GetActiveScene().name, realBattleDefenderCountryId, realBattleStateId,
            realBattleDefenderCountryName, realBattleStateName, battleId);
        SceneManager.LoadScene("TravelFormJobMarketScene");
    }
}
