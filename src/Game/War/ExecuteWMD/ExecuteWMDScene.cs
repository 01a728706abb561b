/*
 * Builds the widget tree of the strike screen and hands the created texts, buttons and row
 * templates to the components that later fill them. Build puts the manager on the screen and the
 * form and board into the scrolled dashboard, then adds the dialogs. Nothing is requested here:
 * ExecuteWMDManager asks for the data in its Start and passes the reply to the form and the board.
 * The components reach one another through their static instances, so the ones used by a reply
 * must be in the tree before it arrives.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.War;

/// <summary>
/// The scene "ExecuteWMD": the panel with the strike form and the board of strikes and air defences, the question
/// before a launch, the air-defence panel with its form, and the message that the country has none.
/// </summary>
public sealed class ExecuteWMDScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Weapons of Mass Destruction", withHeader: true);
        var main = screen.AddController<ExecuteWMDManager>();
        main.bgForExewcuteWeapons = Kit.Backdrop(screen);
        var content = Kit.ScrollArea(screen.Body, "Scroll").Content;
        var dashboard = Kit.Stack(content, "WMDDashboard", Theme.Spacing.Gap);
        Kit.Folding(dashboard);
        // The first reply opens this panel through GetInitialData; later reloads refill the form
        // and board without opening it again.
        dashboard.AddComponent<WMDDashboard>();
        Form(dashboard);
        Board(dashboard);
        // ExecuteWMDForm opens this with the question text, and its agree button leads back to
        // ExecuteNuke.
        WarParts.Confirmation<ExecuteNukeConfirmationUI>(screen, "Execute weapon", "ExecuteNukeConfirmationUI");
        AirDefence(screen);
        NoAirDefence(screen);
    }

    static void Form(GameObject parent)
    {
        var card = Kit.Card(parent, "ExecuteWMDForm");
        var form = card.AddComponent<ExecuteWMDForm>();
        Kit.CardHeading(card, "YOUR NUCLEAR WEAPON");
        var line = Kit.Line(card, "Weapon");
        form.nukeImg = Kit.Picture(line, "NukeImage", Theme.Rows.OfferPicture);
        form.nukeInfo = Kit.Label(line, "", Theme.Body, Theme.TextPrimary, "NukeInfo");
        Kit.Size(form.nukeInfo.gameObject, flexibleWidth: 1);
        var picker = Kit.DropdownField(card, "Target battle", name: "TargetDropdown");
        // The script must sit on the picker's own object, because it finds its Dropdown with
        // GetComponent.
        picker.gameObject.AddComponent<NukeSelectedOnGoingBattleListDropdown>();
        // Runs for the player's choice only: a refill sets the value without notifying, and
        // FillForm itself takes the first battle as the target.
        picker.onValueChanged.AddPersistentListener(i => NukeSelectedOnGoingBattleListDropdown.instance.OnClickSelectBattleId(i));
        form.noTargetText = Kit.Label(card, "Your country attacks no battle that can be struck now.", Theme.Small, Theme.TextMuted, "NoTargetText");
        form.noTargetText.gameObject.SetActive(false);
        // No click handler is given here, since ExecuteWMDForm adds its own in Start; a second one
        // would ask twice.
        form.executeNukeButton = Kit.PrimaryButton(card, "Execute", name: "ExecuteNukeButton");
        // Greyed until FillForm receives at least one battle, so a launch cannot be asked for
        // before a target is known.
        SetUsable(form.executeNukeButton, false);
    }

    static void Board(GameObject parent)
    {
        var card = Kit.Card(parent, "ExecuteWMDNotificationBoard");
        var board = card.AddComponent<ExecuteWMDNotificationBoard>();
        Kit.CardHeading(card, "STRIKES AND AIR DEFENCE");
        // FillBoard destroys the rows under this parent before adding new ones, so the templates
        // and the empty text are kept outside it.
        board.tableRowParent = Kit.Stack(card, "TableRowParent", Theme.Spacing.RowGap);
        board.emptyText = Kit.Label(card, "No strike or air defence concerns your country.", Theme.Small, Theme.TextMuted, "EmptyText");
        var templates = new GameObject("Templates", card);
        // The inactive holder keeps the templates off the screen; FillBoard activates the rows it
        // makes from them.
        templates.SetActive(false);
        // The script type must match the one FillBoard looks up on the row, or filling that row
        // fails on a null component.
        board.tableRowPrefab = Row<WMDNotificationItemPrefabScript>(templates, "TableRowPrefab", WMDNotificationItemPrefabScript.NuclearBombExecuted, withButton: true);
        board.nonClickableTableRowPrefab = Row<NonClickableWMDNotificationItemPrefabScript>(templates, "NonClickableTableRowPrefab", WMDCountdownRow.WeaponExecuted, withButton: false);
    }

    /// <summary>
    /// A board row: its two lines over its countdown (at first the text a finished one shows) and, for a strike
    /// against the country, its button beside the countdown.
    /// </summary>
    static GameObject Row<T>(GameObject holder, string name, string timerText, bool withButton) where T : WMDCountdownRow, new()
    {
        var row = Kit.Card(holder, name, padding: Theme.Rows.PaddingX, spacing: Theme.Spacing.Stack);
        var script = row.AddComponent<T>();
        script.notificationWMDAttackMsg = Kit.Label(row, "", Theme.Small, Theme.TextPrimary, "Message");
        var line = Kit.Line(row, "Countdown");
        script.timer = Kit.Value(line, "Timer", Theme.Small, Theme.Accent);
        script.timer.text = timerText;
        Kit.Size(script.timer.gameObject, flexibleWidth: 1);
        if (withButton && script is WMDNotificationItemPrefabScript strike)
            strike.viewThreatButton = Kit.RowButton(line, "View Threat", "ViewThreatButton", WarParts.StateButtonWidth, primary: true, onClick: strike.OnClickViewThreat);
        return row;
    }

    /// <summary>
    /// The form is a part of its own inside the dialog because the panel opens before the system is
    /// known. ADSDashboard closes the form, asks, and opens it again only when the reply's id is
    /// not 0; for id 0 it opens the NoAdsUI message instead.
    /// </summary>
    static void AirDefence(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Incoming nuclear strike", "Deploy your country's air-defence system to stop the strike before it lands.", "ADSDashboard");
        dialog.Root.AddComponent<ADSDashboard>();
        var holder = Kit.Stack(dialog.Content, "ExecuteADSForum", Theme.Spacing.Gap);
        Kit.Folding(holder);
        var form = holder.AddComponent<ExecuteADSForum>();
        form.adsInfo = Kit.Label(holder, "", Theme.Body, Theme.TextPrimary, "AdsInfo");
        form.executeADSButton = Kit.PrimaryButton(holder, "Deploy Air Defence", name: "ExecuteADSButton");
        form.closeButton = Kit.SecondaryButton(dialog.Buttons, "Close", name: "CloseButton");
    }

    static void NoAirDefence(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "No air defence", "Your country has no air-defence system to deploy against this strike.", "NoAdsUI");
        var panel = dialog.Root.AddComponent<NoAdsUI>();
        // CloseAll also closes the air-defence panel, which is still open when this message
        // appears.
        Kit.PrimaryButton(dialog.Buttons, "OK", panel.CloseAll, "CloseButton");
    }
}
