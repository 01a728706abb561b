using Engine;
using Engine.UI;
using Game.Battles;
using Game.Core;
using Game.Core.Layout;
using Game.War;

namespace Game.Politics;

/// <summary>
/// The president dashboard: the president's card, the live tile of the country's battle beside the events panel
/// (which enlarges over the screen), the tools in two grids, and the event dialog.
/// </summary>
public sealed class PresidentDashBoardScene : SceneBuilder
{
    const float CardHeight = 190;
    const float PictureSize = 150;
    const float TopPadding = Theme.Spacing.Gap;

    /// <summary>The events panel's size while not enlarged; it sits at the right end of the tile's line.</summary>
    public static readonly Vector2 EventsPanelSize = new(200, ListTop);

    public override void Build()
    {
        var screen = Kit.Screen(null, withHeader: true);
        var background = Kit.Backdrop(screen, "bgForPresidentDashBoard");
        var d = screen.AddController<PresidentDashboardMainScript>();
        d.bgForPresidentDashBoard = background;
        screen.AddController<PresidentDashboardRealBattleSocket>();
        screen.AddController<BattleOrderUiForPresidentDashBoard>();

        var body = screen.Body;
        var column = body.GetComponent<VerticalLayoutGroup>()!;
        column.spacing = Theme.Cards.Spacing;
        column.padding = new RectOffset(Theme.Spacing.ScreenPadding, Theme.Spacing.ScreenPadding, (int)TopPadding, Theme.Spacing.IconGap);

        Profile(body, d);
        BattleLine(body, d);
        PresidentDashboardTools.Build(body, d, MinistersPanelBuilder.Build(screen).OnClickOpenUI);
        Events(body, d);
        EventDialog(screen);
        Kit.SocketErrorPanel(screen);
    }

    static void Profile(GameObject body, PresidentDashboardMainScript d)
    {
        var card = Kit.RowCard(body, "Profile", CardHeight, Theme.Surface, spacing: Theme.Spacing.IconGap, padding: new RectOffset(20, 20, 20, 20), lip: true);
        Kit.Size(card, height: CardHeight);
        d.pp = Kit.PlayerPicture(card, PictureSize).Picture;
        var who = Kit.Stack(card, "Who", 10);
        Kit.Caption(who, "PRESIDENT", "Office");
        d.presidentName = Kit.Value(who, "presidentName", Theme.Heading);
        var citizen = Kit.Line(who, "Citizenship", 14);
        d.flagToDisplay = Kit.Flag(citizen, "flagToDisplay");
        d.flagToDisplay.color = Theme.SurfaceRaised;
        Kit.Label(citizen, "Citizen", Theme.Caption, Theme.TextMuted, "CitizenLabel", TextAnchor.MiddleLeft);
        var player = Kit.SecondaryButton(card, "Player view", d.onclickLoadSwitchToNormalPlayer, "PlayerViewButton");
        Kit.Size(player.gameObject, width: 300, minWidth: 300);
    }

    /// <summary>The live tile, leaving room at the line's right end for the events panel, which lies over it.</summary>
    static void BattleLine(GameObject body, PresidentDashboardMainScript d)
    {
        var line = new GameObject("BattleLine", body);
        Kit.Size(line, height: EventsPanelSize.y, minHeight: EventsPanelSize.y);
        var (tile, cardTemplate) = Kit.LiveTile(line, "PresidentDashboardRealBattleScript", "Your country's\nbattle");
        var frame = tile.parent!.rectTransform;
        frame.Stretch();
        frame.offsetMax = new Vector2(-(EventsPanelSize.x + Theme.Cards.Spacing), 0);
        d.battleTile = tile.AddComponent<PresidentDashboardRealBattleObjectScript>();
        d.battleTile.cardTemplate = cardTemplate;
        DashboardBattleCardLayout.President(cardTemplate);
    }

    /// <summary>
    /// The events panel, last in the body so that, enlarged, it lies over everything else there. Its open and close
    /// buttons are its own children: each acts on the panel that holds it.
    /// </summary>
    static void Events(GameObject body, PresidentDashboardMainScript d)
    {
        var panel = new GameObject("EventsPanel", body);
        panel.AddComponent<LayoutElement>().ignoreLayout = true;
        Kit.Pin(panel, new Vector2(1, 1), new Vector2(1, 1), EventsPanelSize, new Vector2(-Theme.Spacing.ScreenPadding, -(TopPadding + CardHeight + Theme.Cards.Spacing)));
        Kit.Fill(panel, Theme.SurfaceRaised, raycast: true);
        Kit.EdgeStrip(panel, "Stripe", Side.Top, Theme.Dialogs.StripeHeight, Theme.Accent);
        panel.AddComponent<RectMask2D>();
        // The rows start under the title and the buttons, which lie in one place: the close button, shown only while
        // the panel is enlarged, covers the open button there.
        Kit.Column(panel, Theme.Cards.Spacing, new RectOffset(20, 20, (int)ListTop, 20));
        var title = Kit.Title(panel, "Events");
        title.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        Kit.Pin(title.gameObject, new Vector2(0, 1), new Vector2(0, 1), new Vector2(EventsPanelSize.x - 40, 60), new Vector2(20, -24));
        EventsButton(Kit.PrimaryButton(panel, "Open", d.OpenEventsSceneForPresident, "OpenEventsButton"));
        var close = EventsButton(Kit.SecondaryButton(panel, "Close", d.onClickCloseEvnets, "buttonForClose"));
        close.SetActive(false);
        d.buttonForClose = close;

        var list = Kit.ScrollList(panel, holder =>
        {
            var row = new GameObject("EventRow", holder);
            var face = Kit.Fill(row, Color.white, raycast: true);
            var button = row.AddComponent<Button>();
            button.colors = Theme.RowStates;
            button.targetGraphic = face;
            Kit.Column(row, 8, new RectOffset(36, 32, 22, 24));
            Kit.Size(row, minHeight: Theme.Rows.Height);
            Kit.EdgeStrip(row, "Mark", Side.Left, Theme.Controls.MarkWidth, Theme.Accent);
            var script = row.AddComponent<EventForPresidentDashboardPrefabScript>();
            script.header = Kit.Value(row, "header", Theme.Caption, Theme.Accent, TextAnchor.UpperLeft);
            script.description = Kit.Label(row, "", Theme.Small, Theme.TextPrimary, "description");
            script.button = button;
            script.image = face;
            return row;
        }, name: "Events");
        d.Parent = list.Content;
        d.eventsChildElementsGameObject = list.RowTemplate;
    }

    /// <summary>Where the panel's rows begin: under its title and its button.</summary>
    const float ListTop = 24 + 60 + 14 + Theme.Controls.Height + 20;

    static GameObject EventsButton(Button button)
    {
        var go = button.gameObject;
        go.GetComponent<LayoutElement>()!.ignoreLayout = true;
        Kit.Pin(go, new Vector2(0, 1), new Vector2(0, 1), new Vector2(EventsPanelSize.x - 40, Theme.Controls.Height), new Vector2(20, -(24 + 60 + 14)));
        return go;
    }

    static void EventDialog(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Event", "", "PresidentDashBoardEventSceneChange");
        var ui = dialog.Root.AddComponent<PresidentDashBoardEventSceneChange>();
        ui.descriptionText = dialog.Message;
        Kit.SecondaryButton(dialog.Buttons, "Cancel", ui.onclickCancel, "CancelButton");
        ui.join_btn = Kit.PrimaryButton(dialog.Buttons, "JOIN", name: "join_btn");
        ui.travel_btn = Kit.PrimaryButton(dialog.Buttons, "TRAVEL", name: "travel_btn");
        ui.donate_btn = Kit.PrimaryButton(dialog.Buttons, "DONATE", name: "donate_btn");
        ui.travel_btn.gameObject.SetActive(false);
        ui.donate_btn.gameObject.SetActive(false);
    }
}
