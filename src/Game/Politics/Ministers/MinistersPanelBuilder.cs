/*
 * Assembles the ministers panel in code and wires its widgets into the public fields that the UI
 * scripts read. Build creates the panel and its MinisterUI first, since the close button, tabs and
 * search all bind to that component, then adds the two ministry sub-panels, the search block and
 * the popups. Ministry and Search pass CandidateRow and ResultRow to the scroll lists as row
 * factories and store the resulting template and content holder. Rows are filled later by the
 * scripts, when the server replies.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Politics;

/// <summary>
/// Builds the ministers panel over a screen: the ministry tabs over their two sub-panels, the player search with its
/// results, and the panel's popups. The screen's control that opens it calls <see cref="MinisterUI.OnClickOpenUI"/>.
/// </summary>
public static class MinistersPanelBuilder
{
    /// <summary>Room for the minister's line and six candidate rows.</summary>
    const float MinistriesHeight = Theme.Rows.ButtonHeight + 6 * (Theme.Rows.Height + Theme.Spacing.RowGap) + 2 * Theme.Spacing.Gap;

    /// <summary>
    /// Shared by the Fire, Assign and Search buttons.
    /// </summary>
    const float AssignWidth = 250;
    /// <summary>
    /// Narrower than AssignWidth because a result row holds three buttons beside the name, 3 * 190
    /// = 570 wide before any gaps.
    /// </summary>
    const float ResultButtonWidth = 190;

    /// <summary>
    /// Returns the MinisterUI so that the caller can bind its opening control to it; nothing here
    /// opens the panel or loads data.
    /// </summary>
    public static MinisterUI Build(KitScreen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var panel = Kit.Panel(screen.Popups, "MinisterUI");
        Kit.Fill(panel, Theme.Background, raycast: true);
        panel.GetComponent<VerticalLayoutGroup>()!.padding = new RectOffset(Theme.Spacing.ScreenPadding, Theme.Spacing.ScreenPadding, Theme.Spacing.Gap, Theme.Spacing.Gap);
        var ui = panel.AddComponent<MinisterUI>();
        Kit.TopLine(panel, "Ministers", "Close", ui.OnClickCloseUI);

        var tabs = Kit.TabStrip(panel, [MinisterUI.Defence, MinisterUI.Finance], name: "MinistryTabs");
        // The tab order follows the list given to TabStrip: index 0 is Defence and index 1 is
        // Finance. Reordering that list means changing these two lines as well.
        ui.defenceToggle = tabs.Tabs[0];
        ui.financeToggle = tabs.Tabs[1];
        ui.defenceToggle.onValueChanged.AddPersistentListener(ui.OnToggleDefenceMinister);
        ui.financeToggle.onValueChanged.AddPersistentListener(ui.OnToggleFinanceMinister);

        var ministries = new GameObject("Ministries", panel);
        // Both sub-panels live in this one holder, and the tabs show one in place of the other.
        // The minimum equals the height, so the layout cannot squeeze the holder below it.
        Kit.Size(ministries, height: MinistriesHeight, minHeight: MinistriesHeight);
        Ministry(Kit.Panel(ministries, "DefenceMinsterUI").AddComponent<DefenceMinsterUI>());
        Ministry(Kit.Panel(ministries, "FinanceMinisterUI").AddComponent<FinanceMinisterUI>());

        Search(panel, ui);
        Popups(screen);
        return ui;
    }

    /// <summary>
    /// The self-referencing constraint lets one method fill both ministries, although each closes
    /// MinistryPanel over its own type. The button must be assigned before the panel's Start runs,
    /// because Start binds the fire action once and skips a null button without an error.
    /// </summary>
    static void Ministry<T>(MinistryPanel<T> ministry) where T : MinistryPanel<T>
    {
        var sub = ministry.gameObject;
        var line = Kit.Line(sub, "MinisterLine");
        ministry.ministerName = Kit.Value(line, "ministerName", Theme.Body, Theme.Accent);
        Kit.Size(ministry.ministerName.gameObject, flexibleWidth: 1);
        ministry.fireBtn = Kit.RowButton(line, "Fire", "fireBtn", AssignWidth);
        // Hidden until FillView receives a minister with a name; a vacant ministry hides it again.
        ministry.fireBtn.gameObject.SetActive(false);
        Kit.Caption(sub, "SUGGESTED CANDIDATES", "SuggestedCaption");
        var list = Kit.ScrollList(sub, CandidateRow, name: "Candidates");
        ministry.tableRowPrefabParent = list.Content;
        ministry.tableRowPrefab = list.RowTemplate;
    }

    /// <summary>
    /// Builds the row that MinistryPanel.FillView fills for each suggested candidate. The assign
    /// button gets no action here, because the candidate is not known yet.
    /// </summary>
    static GameObject CandidateRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "CandidateRow");
        var script = row.AddComponent<MinisterCandidateListPrefabScript>();
        script.sn = Kit.Value(row, "sn", Theme.Small, Theme.TextMuted);
        // A fixed width for the number column keeps the names aligned from row to row.
        Kit.Size(script.sn.gameObject, width: Theme.Controls.RadioSize, minWidth: Theme.Controls.RadioSize);
        script.candidateName = Kit.Value(row, "candidateName", Theme.Body);
        Kit.Size(script.candidateName.gameObject, flexibleWidth: 1);
        script.assignBtn = Kit.RowButton(row, "Assign", "assignBtn", AssignWidth, primary: true);
        return row;
    }

    /// <summary>
    /// Fills the four search fields of MinisterUI. FillResults stops early when the row template or
    /// its parent is missing, so both must be set for results to appear.
    /// </summary>
    static void Search(GameObject panel, MinisterUI ui)
    {
        Kit.Caption(panel, "FIND ANY PLAYER", "SearchCaption");
        var line = Kit.Line(panel, "SearchLine");
        ui.inputTextForSearch = Kit.FormField(line, null, "Player name", name: "inputTextForSearch");
        Kit.Size(ui.inputTextForSearch.gameObject, flexibleWidth: 1);
        var search = Kit.RowButton(line, "Search", "SearchButton", AssignWidth, primary: true, onClick: ui.SearchCandidate);
        // Ties submitting the text field to the Search button, so both ways end in
        // SearchCandidate.
        Kit.SubmitsWith(ui.inputTextForSearch, search);

        var results = Kit.ScrollList(panel, ResultRow, name: "searchSuggestionBox");
        ui.searchSuggestionBox = results.Root;
        ui.searchSuggestionPrefabParent = results.Content;
        ui.searchSuggestionPrefab = results.RowTemplate;
        // Starts hidden: FillResults shows the box with its first row, and Assigned hides it after
        // an appointment.
        results.Root.SetActive(false);
    }

    /// <summary>
    /// The row's three buttons carry no action here;
    /// SearchMinisterCandidatePrefabScript.fillRowData binds them to the candidate's id.
    /// </summary>
    static GameObject ResultRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "ResultRow");
        var script = row.AddComponent<SearchMinisterCandidatePrefabScript>();
        script.candidateName = Kit.Value(row, "candidateName", Theme.Body);
        Kit.Size(script.candidateName.gameObject, flexibleWidth: 1);
        script.assignDefenceMinisterBtn = Kit.RowButton(row, MinisterUI.Defence, "assignDefenceMinisterBtn", ResultButtonWidth, primary: true);
        script.assignFinanceMinisterBtn = Kit.RowButton(row, MinisterUI.Finance, "assignFinanceMinisterBtn", ResultButtonWidth, primary: true);
        script.viewProfileBtn = Kit.RowButton(row, "Profile", "viewProfileBtn", ResultButtonWidth);
        return row;
    }

    /// <summary>
    /// The dialogs are built on the screen rather than inside the ministers panel. The first two
    /// start with an empty message and hand their message text to the script's msg field, while the
    /// third has a fixed text.
    /// </summary>
    static void Popups(KitScreen screen)
    {
        var assigned = Kit.Dialog(screen, "Minister appointed", "", "AssignMinisterSuccessUI");
        var assignedUi = assigned.Root.AddComponent<AssignMinisterSuccessUI>();
        assignedUi.msg = assigned.Message;
        Kit.PrimaryButton(assigned.Buttons, "OK", assignedUi.Close, "OkButton");

        var fired = Kit.Dialog(screen, "Minister fired", "", "FireMInisterSuccessUI");
        var firedUi = fired.Root.AddComponent<FireMInisterSuccessUI>();
        firedUi.msg = fired.Message;
        Kit.PrimaryButton(fired.Buttons, "OK", firedUi.Close, "OkButton");

        var refused = Kit.Dialog(screen, "Not allowed", "Only the president in office can appoint ministers.", "NoAuthorizedMinisterUI");
        // No button is added, since this notice closes itself after
        // NoAuthorizedMinisterUI.Seconds.
        refused.Root.AddComponent<NoAuthorizedMinisterUI>();
    }
}
