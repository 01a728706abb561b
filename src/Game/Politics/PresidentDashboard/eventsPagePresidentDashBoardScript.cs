/*
 * Requests the president's event notifications for the signed-in player when the page starts and
 * turns the reply into rows, using the same address as the dashboard's events panel but a
 * different row script.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Startup;

namespace Game.Politics;

/// <summary>The stand-alone page of the president's events, each a row of the player dashboard's kind.</summary>
public sealed class eventsPagePresidentDashBoardScript : Behaviour
{
    // Set in the scene.
    public GameObject? eventsChildElementsGameObject;
    public GameObject? Parent;
    public Image? ImageForEventBackGround;

    public long playerId;

    protected override void Start() => LoadEvents();

    public void LoadEvents() => Guard(() =>
    {
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        playerId = PlayerSession.Instance.playerId;
        var url = UrlBuilder.Append(Urls.urlForPresidentDashBoardEventsNotifications, playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<PlayerDashBoardEventNotificationPojo>>(url, FillEvents));
        if (ImageForEventBackGround.IsAlive()) IconManager.instance.DisplayBackGroundImage("Background Work", ImageForEventBackGround);
    });

    /// <summary>
    /// Runs when the reply arrives; a null list is treated as empty. The row template must carry
    /// PlayerDashboardEventPrefabScript, because the lookup is not checked for null before the row
    /// is filled.
    /// </summary>
    void FillEvents(List<PlayerDashBoardEventNotificationPojo>? events) => Guard(() =>
        AddPlacedRows(eventsChildElementsGameObject, Parent, events ?? [], (row, item, _) => row.GetComponent<PlayerDashboardEventPrefabScript>()!.FillRowData(item)));
}
