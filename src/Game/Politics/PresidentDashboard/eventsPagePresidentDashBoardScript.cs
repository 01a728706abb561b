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

    public void LoadEvents()
    {
        try
        {
            BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
            playerId = PlayerSession.Instance.playerId;
            var url = UrlBuilder.Append(UrlsForWholeGame.Instance.urlForPresidentDashBoardEventsNotifications, playerId);
            var client = RestManager.Live ?? throw new InvalidOperationException("this scene has no REST client");
            StartRoutine(client.GetWebRequestWithTokenWithErrorHandling<List<PlayerDashBoardEventNotificationPojo>>(url, FillEvents));
            if (ImageForEventBackGround.IsAlive()) IconManager.instance.DisplayBackGroundImage("Background Work", ImageForEventBackGround);
        }
        catch (Exception e)
        {
            IconManager.ReportToGlobalHandler(e);
        }
    }

    void FillEvents(List<PlayerDashBoardEventNotificationPojo>? events)
    {
        if (events is null || !Parent.IsAlive() || !eventsChildElementsGameObject.IsAlive()) return;
        try
        {
            foreach (var item in events)
            {
                if (item is null) continue;
                var row = Instantiate(eventsChildElementsGameObject, Parent);
                row.SetActive(true);
                row.GetComponent<PlayerDashboardEventPrefabScript>()!.FillRowData(item);
            }
        }
        catch (Exception e)
        {
            IconManager.ReportToGlobalHandler(e);
        }
    }
}
