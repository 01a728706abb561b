/*
 * Builds the Work screen's object tree in code and hands its widgets to one WorkMain controller.
 * Build makes the screen and the controller first, because the helpers below store widgets in the
 * controller's fields and wire its methods as click handlers. Four helpers add sections to the
 * screen's body; the two dialogs hang on the screen itself. No job data is read here: texts start
 * blank or with a placeholder, and filling them and enabling the buttons is left to the
 * controller.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;
using Game.Social;

namespace Game.Economy;

/// <summary>
/// The scene "Work": the job card, the wait until the next shift, the work and watch-ad buttons with the ads left
/// and their restoration countdown, the last shift's result, and the travel and leave-job panels.
/// </summary>
public sealed class WorkScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Work", withHeader: true);
        var work = screen.AddController<WorkMain>();
        // The header is there to hand over because the screen was asked for withHeader: true;
        // without it this line would fail on null.
        work.HeaderPrefabObject = screen.Header!.gameObject;
        work.bgForWorkMain = Kit.Backdrop(screen);
        // The ads service outlives this scene, so it sits on an object of its own.
        new GameObject("RewardedAdsManager").AddComponent<RewardedAdsManager>();
        var body = screen.Body;

        // The four body sections are added as children in this order, so swapping calls reorders
        // the body.
        JobCard(body, work);
        Countdown(body, work);
        Actions(body, work);
        ResultPanel(body, work);
        TravelPanel(screen, work);
        LeaveJobPanel(screen, work);
        LoadingUITravel.Build(screen);
    }

    static void JobCard(GameObject body, WorkMain work)
    {
        var card = Kit.Card(body, "JobCard");
        var top = Kit.Line(card, "Company", 32);
        work.IconButton = Kit.PictureButton(top, "ProductButton", 150, work.OnclickOnIcons);
        // The hover name needs the Image that the button draws; the cast throws if the button's
        // target graphic is ever another kind of graphic.
        Kit.NamedOnHover((Image)work.IconButton.targetGraphic!);
        var words = Kit.Stack(top, "Words");
        work.companyName = Kit.Title(words, "", "CompanyName");
        work.employer = Kit.Label(words, "", Theme.Small, Theme.TextSecondary, "Employer");
        work.country = Kit.Label(words, "", Theme.Small, Theme.TextMuted, "Country");

        // The product's name, shown for a moment when its picture is tapped.
        (work.namePopUpsGameObj, work.productTypeNameToDisplayInPopUps_txt) =
            Kit.NamePopUp(card, new Vector2(40, -196), TextAnchor.UpperLeft, name: "ProductNamePopUp");

        Kit.Divider(card, bottom: false);
        var pay = Kit.Line(card, "Pay", 20);
        Kit.Caption(pay, "SALARY");
        work.currFlag = Kit.Flag(pay, "CurrencyFlag");
        work.salary = Kit.Value(pay, "Salary", color: Theme.Money);
        // An empty object with flexible width takes up the line's spare room, which pushes the
        // skill caption and value to the far end.
        Kit.Size(new GameObject("Gap", pay), flexibleWidth: 1);
        Kit.Caption(pay, "WORK SKILL");
        work.workSkill = Kit.Value(pay, "WorkSkill", color: Theme.TextPrimary);
    }

    static void Countdown(GameObject body, WorkMain work)
    {
        var panel = Kit.Card(body, "NextShift", padding: 24);
        Kit.Label(panel, "Next shift in", Theme.Small, Theme.TextMuted, "Caption", TextAnchor.MiddleCenter);
        work.timer = Kit.CountdownText(panel, "00:00:00", "Timer");
    }

    static void Actions(GameObject body, WorkMain work)
    {
        var buttons = Kit.ButtonRow(body, "Actions");
        work.watchAdBtn = Kit.SecondaryButton(buttons, "Watch ad", work.OnClickWatchAddButton, "WatchAdButton");
        // This button and the Work button start disabled, so a tap does nothing until something
        // else makes them interactable.
        work.watchAdBtn.interactable = false;
        work.WorkButton = Kit.PrimaryButton(buttons, "Work", work.OnClickWorkButton, "WorkButton");
        work.WorkButton.interactable = false;

        Text restoration;
        (work.adCount, restoration) = Kit.SplitLine(body, "Ads", "AdCount", "AdRestoration", Theme.Keys);
        // The timer component sits on the very text it is given, so the two share one lifetime.
        restoration.gameObject.AddComponent<WorkAdRestorationTimer>().timer = restoration;
    }

    static void ResultPanel(GameObject body, WorkMain work)
    {
        var panel = Kit.Card(body, "WorkDetailPanel", padding: 32);
        var heading = Kit.IconHeading(panel, PixelIcon.Briefcase, 5, Theme.Spacing.Line);
        Kit.Size(Kit.Title(heading, "Last shift").gameObject, flexibleWidth: 1);

        var grid = new GameObject("Results", panel);
        var g = grid.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(480, 104);
        g.spacing = new Vector2(20, 14);
        g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        g.constraintCount = 2;
        // Eight cells in two columns make four rows, so the height is 4 * 104 + 3 * 14 = 458. A
        // ninth cell would start a fifth row and need 5 * 104 + 4 * 14 = 576.
        Kit.Size(grid, height: 4 * 104 + 3 * 14);

        (work.grossSalary, work.currFlagGross) = MoneyCell(grid, "GrossSalary", "Gross salary");
        (work.netSalary, work.currFlagNet) = MoneyCell(grid, "NetSalary", "Net salary");
        (work.incomeTax, work.currFlagInTax) = MoneyCell(grid, "IncomeTax", "Income tax");
        // Cells take their grid places in the order they are created, so the order of these calls
        // is the order of the figures.
        work.baseProductivity = Cell(grid, "BaseProductivity", "Base productivity").value;
        work.highSkilledWorkerCareer = Cell(grid, "HighSkillBoost", "High skilled worker boost").value;
        work.businessBoost = Cell(grid, "BusinessBoost", "Business man boost").value;
        var units = Cell(grid, "TotalUnits", "Total units produced");
        work.totalUnitsProduced = units.value;
        var icon = Kit.PictureButton(units.line, "ProductAfterWork", 56, pressable: false);
        // The picture is created after the value text, so it is moved to the front of the line to
        // stand before the number.
        icon.gameObject.SetSiblingIndex(0);
        work.IconButtonAfterWork = Kit.NamedOnHover((Image)icon.targetGraphic!);
        work.newWorkSkill = Cell(grid, "NewWorkSkill", "New work skill").value;
        work.WorkDetailPanel = panel;
    }

    static void TravelPanel(KitScreen screen, WorkMain work)
    {
        var dialog = Kit.Dialog(screen, "Your company is far away", "", "TravelPanel");
        work.travelMsg = dialog.Message;
        Kit.SecondaryButton(dialog.Buttons, "Dashboard", work.onClickNo, "NoButton");
        Kit.SecondaryButton(dialog.Buttons, "Menu", work.OnClickNoReturnToContinue, "MenuButton");
        // No click handler is passed; the controller receives the button itself, so the handler
        // can be attached there.
        work.TravelFromWorkTextButton = Kit.PrimaryButton(dialog.Buttons, "Travel", null, "TravelButton");
        work.workTraveMessagePanel = Kit.ShownByActivation(dialog);
    }

    static void LeaveJobPanel(KitScreen screen, WorkMain work)
    {
        var dialog = Kit.Dialog(screen, "Your shift was refused", "", "LeaveJobPanel");
        work.leavejobMessage = dialog.Message;
        // The panel is taken before the Stay button is made because that button's handler captures
        // it. Stay hides the panel first and then lets the controller continue, while Leave job
        // only calls the controller.
        var panel = Kit.ShownByActivation(dialog);
        Kit.SecondaryButton(dialog.Buttons, "Stay", () =>
        {
            panel.SetActive(false);
            work.OnClickContinueButton();
        }, "StayButton");
        Kit.PrimaryButton(dialog.Buttons, "Leave job", work.onClickLeaveJobButton, "LeaveJobButton");
        work.leaveJobPanel = panel;
    }

    /// <summary>
    /// Returns the line along with the value, so that a caller can put a flag or a picture beside
    /// the number.
    /// </summary>
    static (Text value, GameObject line) Cell(GameObject grid, string name, string label)
    {
        var cell = new GameObject(name, grid);
        Kit.Fill(cell, Theme.SurfaceRaised, raycast: false);
        Kit.Column(cell, 4, new RectOffset(24, 20, 14, 12));
        Kit.Label(cell, label, Theme.Caption, Theme.TextMuted, "Label");
        var line = Kit.Line(cell, "Line", 12);
        var value = Kit.Value(line, "Value", color: Theme.TextPrimary);
        return (value, line);
    }

    static (Text value, Image flag) MoneyCell(GameObject grid, string name, string label)
    {
        var (value, line) = Cell(grid, name, label);
        var flag = Kit.Flag(line, "Flag");
        // Cell has already placed the value, so the flag is moved to index 0 to come before the
        // amount; the next line replaces the plain text colour Cell gave it.
        flag.gameObject.SetSiblingIndex(0);
        value.color = Theme.Money;
        return (value, flag);
    }
}
