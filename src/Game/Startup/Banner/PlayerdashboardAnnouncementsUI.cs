using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>
/// The announcement list: a panel that slides in with the server's announcements and back out. Every slide-in
/// asks for the list again; sliding out keeps the rows.
/// </summary>
public sealed class PlayerdashboardAnnouncementsUI : Singleton<PlayerdashboardAnnouncementsUI>
{
    /// <summary>Where the panel stops when slid in (local y), and the depth it slides at.</summary>
    public const float ShownY = 200f;
    public const float SlideZ = -500f;

    public bool show;
    public float startYPos;

    public GameObject? rowTemplate;
    public GameObject? announcementBtn;
    public GameObject? Parent;

    protected override void Start()
    {
        startYPos = gameObject.rectTransform.localPosition.y;
        if (announcementBtn.IsAlive()) announcementBtn.SetActive(PlayerSession.Instance.hasAnnouncement);
    }

    public void OnClickEvent()
    {
        var wasOut = !show;
        show = !show;
        if (wasOut) LoadAnnouncements();
        var panel = gameObject.rectTransform;
        var y = wasOut ? ShownY : startYPos;
        StartRoutine(PanelSlide.To(panel, new Vector3(panel.localPosition.x, y, SlideZ)));
    }

    public void LoadAnnouncements()
    {
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<AnnouncementPojo>>(
            Urls.urlForAnnouncements, ShowAnnouncements));
    }

    void ShowAnnouncements(List<AnnouncementPojo> announcements)
    {
        if (!Parent.IsAlive() || !rowTemplate.IsAlive()) return;
        DestroyRows(Parent);
        foreach (var announcement in announcements ?? [])
        {
            var row = Instantiate(rowTemplate, Parent);
            row.SetActive(true);
            row.GetComponent<AnnouncementPrefabScript>()!.FillRowData(announcement);
        }
    }
}
