/*
 * Builds the top card of the dashboard, from left to right: the player's picture, the name with
 * the flag below it, and the buttons for announcements and events. Picture and Who store the
 * image, name text and flag in the dashboard script, which supplies the profile actions as well.
 * The two list scripts must already exist, because the buttons are bound to their methods while
 * the card is built.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>The dashboard's player card: picture, name and flag, and the buttons of the two lists.</summary>
internal static class DashboardPlayerCard
{
    const float Height = 150;
    /// <summary>
    /// The card's height less its padding above and below: 150 - 14 - 14 = 122. Change the three
    /// together, or the picture and list buttons no longer fit the card exactly.
    /// </summary>
    const float PictureSize = 122;
    const float ListButtonWidth = 120;
    const float FlagHeight = 40;

    public static void Build(GameObject body, PlayerDashBoardScript d, PlayerDashboardEventsUI events, PlayerdashboardAnnouncementsUI announcements)
    {
        var card = Kit.RowCard(body, "PlayerCard", Height, Theme.Surface, spacing: Theme.Spacing.IconGap, padding: new RectOffset(20, 16, 14, 14));
        Kit.Size(card, height: Height);
        Picture(card, d);
        Who(card, d);

        // The button calls the same OnClickEvent that the sliding panel itself was given as its
        // action, so one method answers both the card and the panel.
        var news = Kit.IconButton(card, PixelIcon.Chat, "News", announcements.OnClickEvent, "AnnouncementButton", cell: 5);
        Kit.Size(news.gameObject, width: ListButtonWidth, height: PictureSize);
        // The announcements script also keeps the button's object, which does not exist until the
        // card is built; that is why it is set here and not in DashboardLists.
        announcements.announcementBtn = news.gameObject;
        var list = Kit.IconButton(card, PixelIcon.Bell, "Events", events.OnClickEvent, "EventsButton", cell: 5, color: Theme.Accent);
        Kit.Size(list.gameObject, width: ListButtonWidth, height: PictureSize);
        Kit.Lip(card);
    }

    static void Picture(GameObject card, PlayerDashBoardScript d)
    {
        var (frame, pp) = Kit.PlayerPicture(card, PictureSize);
        d.pp = pp;
        // The button goes on the frame, so the picture opens the player's profile, as the name
        // beside it does through its own handler.
        var picture = frame.AddComponent<Button>();
        picture.colors = Theme.QuietStates;
        picture.onClick.AddPersistentListener(d.GoToPlayerProfile);
    }

    static void Who(GameObject card, PlayerDashBoardScript d)
    {
        var who = new GameObject("Who", card);
        Kit.Column(who, 10, new RectOffset(0, 0, 8, 8)).childAlignment = TextAnchor.MiddleLeft;
        Kit.Size(who, flexibleWidth: 1);
        // The name is a button with an empty label. The label is handed to the script as the name
        // text, so setting the name later leaves the click in place.
        var name = Kit.MakeButton(who, "", d.LoadOwnProfileSceneAfterClickingTheName, "PlayerName", Theme.QuietStates, Theme.TextPrimary, lip: false);
        Kit.Size(name.gameObject, height: 60, minHeight: 60);
        d.playerName_txt = name.label;
        d.playerName_txt!.fontSize = Theme.Heading;
        d.playerName_txt.alignment = TextAnchor.MiddleLeft;
        d.playerName_txt.rectTransform.offsetMin = new Vector2(0, 0);
        var citizen = Kit.Line(who, "Citizenship", 14);
        Kit.Size(citizen, height: FlagHeight);
        d.flagToDisplay = Kit.Flag(citizen, "Flag", 60, FlagHeight);
        // Gives the flag image a quiet surface colour, which it keeps until other code changes it.
        d.flagToDisplay.color = Theme.SurfaceRaised;
        Kit.Label(citizen, "Citizen", Theme.Caption, Theme.TextMuted, "CitizenLabel", TextAnchor.MiddleLeft);
    }
}
