/*
 * Builds the player's party dashboard and the dialogs around it: member list, leaving, candidacy
 * and its confirmation. Build calls DashboardPanel first and hands the column it returns to the
 * election views, while the dialogs are built on the screen, apart from that column. No data is
 * loaded here: the methods create objects, attach scripts and store texts, pictures and row
 * templates in the scripts' fields for use once the scene runs.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;
using Game.Social;

namespace Game.Politics;

public sealed partial class PoliticalPartyScene
{
    // The party dashboard.

    /// <summary>Returns the dashboard's scrolling column, where an election scene puts its view below the party.</summary>
    static GameObject DashboardPanel(GameObject panels, string heading)
    {
        var panel = Kit.Panel(panels, "Dashboard");
        var dashboard = panel.AddComponent<MyPartyDashboard>();
        Kit.TopLine(panel, heading);
        var content = Kit.ScrollArea(panel, "Scroll").Content;
        // These calls fix the order in the column: party, details, elections, then the buttons.
        // ElectionCard relies on it, as it inserts its card at index 1, right behind the party
        // card.
        PartyCard(content, dashboard);
        DetailsCard(content, dashboard);
        EventsCard(content, dashboard);

        var buttons = Kit.ButtonRow(content, "Actions");
        Kit.SecondaryButton(buttons, "Members", dashboard.OpenPoliticalPartyMemberListTable, "MembersButton");
        // Gets no click action here, unlike the buttons on either side, which are bound to
        // dashboard methods; the dashboard receives it through applyButton instead.
        dashboard.applyButton = Kit.PrimaryButton(buttons, "Apply For Party Leader", name: "ApplyButton");
        Kit.SecondaryButton(buttons, "Leave party", dashboard.BeforeLeaveParty, "LeaveButton");
        return content;
    }

    static void PartyCard(GameObject content, MyPartyDashboard dashboard)
    {
        var card = Kit.Card(content, "Party");
        var line = Kit.Line(card, "Line", Theme.Spacing.IconGap);
        dashboard.partySymbol = Kit.Picture(line, "PartySymbol", 220, 220);
        dashboard.partySymbol.color = Theme.Field;
        dashboard.partySymbol.preserveAspect = true;
        var words = Kit.Stack(line, "Words", Theme.Cards.Spacing);
        dashboard.partyName = Kit.Title(words, "", "PartyName");
        var country = Kit.Line(words, "Country", 16);
        dashboard.flagImg = Kit.Flag(country, "FlagImg");
        dashboard.countryName = Kit.Value(country, "CountryName", Theme.Small, Theme.TextSecondary);
    }

    static void DetailsCard(GameObject content, MyPartyDashboard dashboard)
    {
        var card = Kit.Card(content, "Details");
        Kit.CardHeading(card, "DETAILS");
        // The party's name stands on the dashboard twice, as the title of the party card and here,
        // so both fields need the same value.
        dashboard.partyName2 = DetailLine(card, "PartyLine", "Party");
        dashboard.leaderName = DetailLine(card, "LeaderLine", "Leader");
        var you = Kit.Line(card, "PlayerLine", 12);
        dashboard.playerName = Kit.Label(you, "", Theme.Small, Theme.TextSecondary, "PlayerName", TextAnchor.MiddleLeft);
        dashboard.partyPosition = Kit.Value(you, "PartyPosition", Theme.Small, Theme.Accent);
        Kit.Rule(card);
        dashboard.partyDescription = Kit.Label(card, "", Theme.Small, Theme.TextPrimary, "PartyDescription");
    }

    /// <summary>
    /// Returns the value's text, not the caption's. The invariant upper case gives "LEADER" for
    /// "Leader" whatever the device's language.
    /// </summary>
    static Text DetailLine(GameObject card, string name, string caption)
        => Kit.Figure(Kit.Line(card, name), caption.ToUpperInvariant(), "Value", bold: true, column: true);

    static void EventsCard(GameObject content, MyPartyDashboard dashboard)
    {
        var card = Kit.Card(content, "Elections");
        Kit.CardHeading(card, "ELECTIONS");
        var (rows, template) = Kit.RowList(card, "Events", EventRow);
        dashboard.eventParent = rows;
        dashboard.eventPrefab = template;
    }

    static GameObject EventRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "EventRow", minHeight: 96);
        Kit.Label(row, "", Theme.Small, Theme.TextPrimary, "Text", TextAnchor.MiddleLeft);
        return row;
    }

    // Above the panels.

    static void MembersDialog(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Members", "", "PartyInfo");
        var parent = dialog.Root.AddComponent<PartyInfoUIParent>();
        dialog.Message.gameObject.SetActive(false);
        var tablePanel = new GameObject("PartyMemberTable", dialog.Content);
        // The table has a fade group of its own, apart from the dialog's, and starts closed:
        // PartyMemberTable opens it when the reply's rows are in place.
        Kit.Closed(tablePanel.AddComponent<FadeGroup>());
        Kit.Column(tablePanel, Theme.Spacing.Gap);
        var table = tablePanel.AddComponent<PartyMemberTable>();
        table.members = Kit.Value(tablePanel, "Members", Theme.Small, Theme.Keys);
        var list = Kit.ScrollList(tablePanel, MemberRow, height: 760, name: "List");
        table.politicalPartyMemberListTableRowParent = list.Content;
        table.politicalPartyMemberListTableRow = list.RowTemplate;
        // Closes the whole dialog through PartyInfoUIParent, not the table inside it; the table's
        // old rows stay until the next reply clears them.
        Kit.SecondaryButton(dialog.Buttons, "Close", parent.Close, "CloseButton");
    }

    /// <summary>
    /// PartyMemberTable finds the row's parts by type: the name goes to the first Text found in the
    /// row, the player's id to the profile script. That script must therefore sit on the row's
    /// root, where GetComponent looks.
    /// </summary>
    static GameObject MemberRow(GameObject holder)
    {
        var row = Kit.Row(holder, new RowLayout(texts: 1), "MemberRow");
        row.Root.AddComponent<CheckOtherProfilePrefabScript>();
        return row.Root;
    }

    /// <summary>
    /// The dashboard's own button only leads to BeforeLeaveParty; LeaveParty hangs on this dialog's
    /// confirming button, and Cancel just closes.
    /// </summary>
    static void LeaveDialog(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Leave party", "Do you really want to leave your party?", "LeaveDialog");
        var leave = dialog.Root.AddComponent<BeforePartyLeaveUI>();
        Kit.SecondaryButton(dialog.Buttons, "Cancel", leave.Close, "CancelButton");
        Kit.PrimaryButton(dialog.Buttons, "Leave", leave.LeaveParty, "ConfirmButton");
    }

    /// <summary>
    /// All three dialogs are built in every scene this class makes, with or without an election
    /// view. Their buttons carry no action here and are handed to the dialogs' scripts.
    /// </summary>
    static void CandidacyDialogs(KitScreen screen)
    {
        var leader = Kit.Dialog(screen, "Apply For Party Leader", "Stand as a candidate in your party's next leadership election?", "ApplyForPartyLeaderDialog");
        var leaderUi = leader.Root.AddComponent<ApplyForPartyLeaderUI>();
        leaderUi.cancelButton = Kit.SecondaryButton(leader.Buttons, "Cancel", name: "CancelButton");
        leaderUi.acceptButton = Kit.PrimaryButton(leader.Buttons, "Apply", name: "AcceptButton");

        var president = Kit.Dialog(screen, "Apply For President", "Stand as your party's candidate in the next presidential election?", "ApplyForPresidentDialog");
        var presidentUi = president.Root.AddComponent<ApplyForPresidentUI>();
        presidentUi.cancelButton = Kit.SecondaryButton(president.Buttons, "Cancel", name: "CancelButton");
        presidentUi.acceptButton = Kit.PrimaryButton(president.Buttons, "Apply", name: "AcceptButton");

        var success = Kit.Dialog(screen, "Application sent", "You are listed as a candidate once the election takes you.", "AppliedDialog");
        var successUi = success.Root.AddComponent<AppliedForElectionSuccessUI>();
        successUi.acceptButton = Kit.PrimaryButton(success.Buttons, "OK", name: "AcceptButton");
    }
}
