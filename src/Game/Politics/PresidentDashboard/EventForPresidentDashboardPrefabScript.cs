/*
 * Fills an event row and carries out its tap. FillDataForEvent picks the action by header: some
 * headers only load a scene, while the battle ones first ask the server whether the player must
 * travel. The replies open a join or a travel dialog through PresidentDashBoardEventSceneChange
 * and leave the battle and its destination in this row's public fields. JoinRealBattle then uses
 * the remembered battle, so a check has to run before it.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Startup;
using Game.War;

namespace Game.Politics;

/// <summary>One row of the president's events: its texts, and for a clickable event one tap action chosen by its header.</summary>
public sealed class EventForPresidentDashboardPrefabScript : Behaviour
{
    /// <summary>The tint of a row that can be tapped.</summary>
    public static readonly Color ClickableTint = new(0xF3 / 255f, 0xF2 / 255f, 0xF0 / 255f, 0.25f);

    // Set in the scene.
    public Text? header;
    public Text? description;
    public Button? button;
    public Image? image;

    // What a tap remembers.
    public long selectedBattleId;
    public string? selectedDescription;
    public long realBattleStateId;
    public long realBattleDefenderCountryId;
    public string? realBattleStateName;
    public string? realBattleDefenderCountryName;
    public int selectedCountryId;
    public int selectedStateId;
    public string? selectedCountryName;
    public string? selectedStateName;
    public long battleOrderId;

    /// <summary>
    /// Throws on a null event. The tap action is added to the button's listeners, not put in their
    /// place, so a row is meant to be filled once.
    /// </summary>
    public void FillDataForEvent(PlayerDashBoardEventNotificationPojo eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        SetText(header, eventData.header);
        SetText(description, eventData.description);
        if (!eventData.clickable) return;
        if (image.IsAlive()) image.color = ClickableTint;
        // Copied now, so that the tap uses the values the row was filled with even if the event
        // object changes later.
        var modelId = eventData.modelId;
        var text = eventData.description ?? "";
        // Exact, case-sensitive: "battle" or "Battle " is any other header and does nothing.
        Action? act = eventData.header switch
        {
            "Battle Order" => () =>
            {
                // Starts two independent requests: this one only stores the destination, the next
                // leads to the order's dialog. Neither waits for the other's reply.
                CheckTravelForBattleOrder(modelId, text);
                BattleOrderUiForPresidentDashBoard.instance.CheckForJoinBattle();
            },
            "Raise Funds" => () => SceneManager.LoadScene("CountryTreasureInitial"),
            "Battle" or "Initiate Resistance" => () => CheckTravelForBattle(modelId, text),
            "HireMercenary" => () => SceneManager.LoadScene("HiremercenaryForPlayer"),
            "Citizenship Request" => () => SceneManager.LoadScene("ViewCitizenshipRequest"),
            _ => null,
        };
        if (act is null || !button.IsAlive()) return;
        button.onClick.AddListener(() => Guard(act));
    }

    public void CheckTravelForBattle(long battleId, string text)
    {
        Remember(battleId, text);
        AskTravel(battleId, reply =>
        {
            var dialog = PresidentDashBoardEventSceneChange.instance;
            // With travel false the player can join at once, and the destination fields keep their
            // former values. With travel true the destination is stored first, so it is in place
            // when the travel dialog opens.
            if (!reply.travel)
            {
                dialog?.LoadUIWithJoinBattleButton(selectedDescription ?? "", reply, battleId);
                return;
            }
            KeepDestination(reply);
            dialog?.LoadUIWithTravelBtn(selectedDescription ?? "", reply, battleId);
        });
    }

    /// <summary>Only keeps the destination: the order's dialog comes from the battle orders' own request.</summary>
    public void CheckTravelForBattleOrder(long battleId, string text)
    {
        Remember(battleId, text);
        AskTravel(battleId, reply =>
        {
            if (reply.travel) KeepDestination(reply);
        });
    }

    /// <summary>The row's own copy of the battle-order check; the dialog's buttons then act on the order the battle orders keep.</summary>
    public void CheckForJoinBattle()
    {
        var url = UrlBuilder.Append(Urls.urlForGetBattleOrderForPlayerFromPresidentDashBoard, PlayerSession.Instance.playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<PojoForPlayerToJoin>>(url, orders => Guard(() =>
        {
            // No order means no dialog, and the remembered ids stay as they were.
            if (BattleOrderJoin.First(orders) is not { } order) return;
            battleOrderId = order.battleOrderId;
            selectedBattleId = order.battleId;
            var dialog = PresidentDashBoardEventSceneChange.instance;
            if (!order.needTravel)
            {
                dialog?.LoadUIWithJoinBattleButtonForBattleOrder(BattleOrderUiForPresidentDashBoard.CallText);
                return;
            }
            // An order's destination goes to the selected fields; the realBattle fields belong to
            // the travel check and are not touched here.
            selectedCountryId = order.countryId;
            selectedStateId = order.stateId;
            selectedCountryName = order.countryName;
            selectedStateName = order.stateName;
            dialog?.LoadUIWithTravelBtnForBattleOrder(BattleOrderUiForPresidentDashBoard.CallText);
        })));
    }

    public void JoinRealBattle()
    {
        // The hand-over is filled before the load, while the active scene is still the one being
        // left. The battle is whichever Remember or CheckForJoinBattle stored last.
        var handOver = SceneSwitchData.Instance;
        handOver.sceneName = SceneManager.GetActiveScene().name;
        handOver.battleId = selectedBattleId;
        SceneManager.LoadScene("RealBattle");
    }

    void Remember(long battleId, string text)
    {
        selectedBattleId = battleId;
        selectedDescription = text;
    }

    void AskTravel(long battleId, Action<EventBattleCheckTravelPOJO> then)
    {
        var url = UrlBuilder.Append(Urls.urlForEventBattleCheckTravel, battleId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<EventBattleCheckTravelPOJO>(url, reply =>
        {
            // A null reply ends the check silently. The continuation gets a Guard of its own
            // because it runs when the reply arrives, after the Guard around the tap has returned.
            if (reply is not null) Guard(() => then(reply));
        }));
    }

    void KeepDestination(EventBattleCheckTravelPOJO reply)
    {
        realBattleStateId = reply.stateId;
        realBattleDefenderCountryId = reply.countryId;
        realBattleStateName = reply.stateName;
        realBattleDefenderCountryName = reply.countryName;
    }
}
