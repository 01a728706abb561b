/*
 * Fills one row of the event list and ties its button to an action picked by the event's header.
 * PlayerDashboardEventsUI creates the row and calls FillRowData; a tap mostly leads back to that
 * class, which keeps the selection and opens the dialogs.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.War;

namespace Game.Startup;

/// <summary>One row of the event list: its description, and a tap that acts by the event's header.</summary>
public sealed class PlayerDashboardEventPrefabScript : Behaviour
{
    public Text? headerText;
    public Text? descriptionText;
    public Button? openButton;
    public long modelId;
    public string? viewClass;

    /// <summary>
    /// Call it once per row: AddListener adds to the listeners already there, so a second call
    /// would make one tap act twice.
    /// </summary>
    public void FillRowData(PlayerDashBoardEventNotificationPojo eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        SetText(descriptionText, eventData.description ?? "");
        SetText(headerText, eventData.header ?? "");
        modelId = eventData.modelId;
        viewClass = eventData.viewClass;
        openButton = GetComponent<Button>();
        // A row that is not clickable keeps its text but gets no listener.
        if (!eventData.clickable || !openButton.IsAlive()) return;
        var description = eventData.description ?? "";
        // Exact comparison: "battle" or "Battle " is any other header.
        Action act = eventData.header switch
        {
            "Battle Order" => () => BattleOrderUI.instance?.CheckForJoinBattleOnClick(),
            "Raise Funds" => () => Events?.OpenSceneChangeDialogBoxWithDonateBtn(),
            "Battle" or "Initiate Resistance" => CheckTravelCase,
            "Citizenship Request" => OpenAcceptCitizenship,
            "HireMercenary" => () => Events?.OpenSceneChangeDialogBox(modelId, "HiremercenaryForPlayer", description),
            _ => () => Events?.OpenSceneChangeDialogBox(modelId, viewClass, description),
        };
        // Unknown or null headers take the last case and use the row's own viewClass, while
        // "HireMercenary" names a fixed scene.
        openButton.onClick.AddListener(() => Guard(act));
    }

    public void OpenAcceptCitizenship() => SceneManager.LoadScene("ViewCitizenshipRequest");

    public void CheckTravelCase() => Events?.CheckTravelForBattle(modelId, descriptionText.IsAlive() ? descriptionText.text : "");

    static PlayerDashboardEventsUI? Events => PlayerDashboardEventsUI.registered;
}
