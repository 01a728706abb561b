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
        work.HeaderPrefabObject = screen.Header!.gameObject;
        work.bgForWorkMain = Backdrop(screen);
        // The ads service outlives this scene, so it sits on an object of its own.
        new GameObject("RewardedAdsManager").AddComponent<RewardedAdsManager>();
        var body = screen.Body;

        JobCard(body, work);
        Countdown(body, work);
        Actions(body, work);
        ResultPanel(body, work);
        TravelPanel(screen, work);
        LeaveJobPanel(screen, work);
        LoadingUITravel.Build(screen);
    }

    /// <summary>The scene's picture over the plain background, tinted dark so the cards stay readable.</summary>
    internal static Image Backdrop(KitScreen screen)
    {
        var go = Kit.Stretch(new GameObject("SceneBackground", screen.Root));
        go.SetSiblingIndex(screen.Root.Find("Background")!.GetSiblingIndex() + 1);
        return Kit.Fill(go, Theme.Background, raycast: false);
    }

    static void JobCard(GameObject body, WorkMain work)
    {
        var card = Card(body, "JobCard");
        var top = Line(card, "Company", 32);
        work.IconButton = ProductButton(top, "ProductButton", 150, work.OnclickOnIcons);
        var words = new GameObject("Words", top);
        Kit.Column(words, 6, new RectOffset());
        Kit.Size(words, flexibleWidth: 1);
        work.companyName = Kit.Title(words, "", "CompanyName");
        work.employer = Kit.Label(words, "", Theme.Small, Theme.TextSecondary, "Employer");
        work.country = Kit.Label(words, "", Theme.Small, Theme.TextMuted, "Country");

        // The product's name, shown for a moment when its picture is tapped.
        var popUp = new GameObject("ProductNamePopUp", card);
        popUp.AddComponent<LayoutElement>().ignoreLayout = true;
        var prt = popUp.rectTransform;
        prt.anchorMin = prt.anchorMax = new Vector2(0, 1);
        prt.pivot = new Vector2(0, 1);
        prt.sizeDelta = new Vector2(360, 84);
        prt.anchoredPosition = new Vector2(40, -196);
        Kit.Fill(popUp, Theme.SurfaceRaised, raycast: false);
        var name = Kit.Stretch(new GameObject("Text", popUp));
        work.productTypeNameToDisplayInPopUps_txt = Kit.Style(name.AddComponent<Text>(), "", Theme.Small, Theme.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        popUp.SetActive(false);
        work.namePopUpsGameObj = popUp;

        Kit.Divider(card, bottom: false);
        var pay = Line(card, "Pay", 20);
        Caption(pay, "SALARY");
        work.currFlag = Flag(pay, "CurrencyFlag");
        work.salary = Value(pay, "Salary", Theme.Money);
        Kit.Size(new GameObject("Gap", pay), flexibleWidth: 1);
        Caption(pay, "WORK SKILL");
        work.workSkill = Value(pay, "WorkSkill", Theme.TextPrimary);
    }

    static void Countdown(GameObject body, WorkMain work)
    {
        var panel = Card(body, "NextShift", padding: 24);
        Kit.Label(panel, "Next shift in", Theme.Small, Theme.TextMuted, "Caption", TextAnchor.MiddleCenter);
        work.timer = Kit.CountdownText(panel, "00:00:00", "Timer");
    }

    static void Actions(GameObject body, WorkMain work)
    {
        var buttons = Kit.ButtonRow(body, "Actions");
        work.watchAdBtn = Kit.SecondaryButton(buttons, "Watch ad", work.OnClickWatchAddButton, "WatchAdButton");
        work.watchAdBtn.interactable = false;
        work.WorkButton = Kit.PrimaryButton(buttons, "Work", work.OnClickWorkButton, "WorkButton");
        work.WorkButton.interactable = false;

        var ads = new GameObject("Ads", body);
        var line = ads.AddComponent<HorizontalLayoutGroup>();
        line.padding = new RectOffset(8, 8, 0, 0);
        line.childForceExpandWidth = true;
        line.childForceExpandHeight = false;
        work.adCount = Kit.Label(ads, "", Theme.Small, Theme.TextSecondary, "AdCount", TextAnchor.MiddleLeft);
        var restoration = Kit.Label(ads, "", Theme.Small, Theme.Keys, "AdRestoration", TextAnchor.MiddleRight);
        restoration.gameObject.AddComponent<WorkAdRestorationTimer>().timer = restoration;
    }

    static void ResultPanel(GameObject body, WorkMain work)
    {
        var panel = Card(body, "WorkDetailPanel", padding: 32);
        var heading = Line(panel, "Heading", 20);
        PixelIcon.Briefcase.Build(heading, 5, Theme.Accent);
        Kit.Size(Kit.Title(heading, "Last shift").gameObject, flexibleWidth: 1);

        var grid = new GameObject("Results", panel);
        var g = grid.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(480, 104);
        g.spacing = new Vector2(20, 14);
        g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        g.constraintCount = 2;
        Kit.Size(grid, height: 4 * 104 + 3 * 14);

        (work.grossSalary, work.currFlagGross) = MoneyCell(grid, "GrossSalary", "Gross salary");
        (work.netSalary, work.currFlagNet) = MoneyCell(grid, "NetSalary", "Net salary");
        (work.incomeTax, work.currFlagInTax) = MoneyCell(grid, "IncomeTax", "Income tax");
        work.baseProductivity = Cell(grid, "BaseProductivity", "Base productivity").value;
        work.highSkilledWorkerCareer = Cell(grid, "HighSkillBoost", "High skilled worker boost").value;
        work.businessBoost = Cell(grid, "BusinessBoost", "Business man boost").value;
        var units = Cell(grid, "TotalUnits", "Total units produced");
        work.totalUnitsProduced = units.value;
        var icon = ProductButton(units.line, "ProductAfterWork", 56, null);
        icon.gameObject.SetSiblingIndex(0);
        work.IconButtonAfterWork = (Image)icon.targetGraphic!;
        work.newWorkSkill = Cell(grid, "NewWorkSkill", "New work skill").value;
        work.WorkDetailPanel = panel;
    }

    static void TravelPanel(KitScreen screen, WorkMain work)
    {
        var dialog = Kit.Dialog(screen, "Your company is far away", "", "TravelPanel");
        work.travelMsg = dialog.Message;
        Kit.SecondaryButton(dialog.Buttons, "Dashboard", work.onClickNo, "NoButton");
        Kit.SecondaryButton(dialog.Buttons, "Menu", work.OnClickNoReturnToContinue, "MenuButton");
        work.TravelFromWorkTextButton = Kit.PrimaryButton(dialog.Buttons, "Travel", null, "TravelButton");
        work.workTraveMessagePanel = ShownByActivation(dialog);
    }

    static void LeaveJobPanel(KitScreen screen, WorkMain work)
    {
        var dialog = Kit.Dialog(screen, "Your shift was refused", "", "LeaveJobPanel");
        work.leavejobMessage = dialog.Message;
        var panel = ShownByActivation(dialog);
        Kit.SecondaryButton(dialog.Buttons, "Stay", () =>
        {
            panel.SetActive(false);
            work.OnClickContinueButton();
        }, "StayButton");
        Kit.PrimaryButton(dialog.Buttons, "Leave job", work.onClickLeaveJobButton, "LeaveJobButton");
        work.leaveJobPanel = panel;
    }

    /// <summary>A dialog shown and hidden by switching its object on and off.</summary>
    internal static GameObject ShownByActivation(KitDialog dialog)
    {
        dialog.Fade.alpha = 1;
        dialog.Fade.blocksRaycasts = true;
        dialog.Fade.interactable = true;
        dialog.Root.SetActive(false);
        return dialog.Root;
    }

    // Pieces.

    internal static GameObject Card(GameObject parent, string name, int padding = 36)
    {
        var card = new GameObject(name, parent);
        Kit.Fill(card, Theme.Surface, raycast: false);
        Kit.Column(card, 18, new RectOffset(padding + 4, padding + 4, padding, padding + Theme.LipHeight));
        Kit.Lip(card);
        return card;
    }

    internal static GameObject Line(GameObject parent, string name, float spacing)
    {
        var go = new GameObject(name, parent);
        var line = go.AddComponent<HorizontalLayoutGroup>();
        line.spacing = spacing;
        line.childAlignment = TextAnchor.MiddleLeft;
        line.childForceExpandWidth = false;
        line.childForceExpandHeight = false;
        return go;
    }

    static Text Caption(GameObject parent, string text)
    {
        var t = Kit.Label(parent, text, Theme.Caption, Theme.TextMuted, text.Replace(" ", "", StringComparison.Ordinal) + "Caption", TextAnchor.MiddleLeft);
        t.fontStyle = FontStyle.Bold;
        return t;
    }

    static Text Value(GameObject parent, string name, Color color)
    {
        var t = Kit.Label(parent, "", Theme.Body, color, name, TextAnchor.MiddleLeft);
        t.fontStyle = FontStyle.Bold;
        return t;
    }

    static Image Flag(GameObject parent, string name)
    {
        var go = new GameObject(name, parent);
        Kit.Size(go, width: 66, height: 44, minWidth: 66);
        var image = Kit.Fill(go, Color.white, raycast: false);
        image.preserveAspect = true;
        return image;
    }

    /// <summary>A product picture that is also a button.</summary>
    internal static Button ProductButton(GameObject parent, string name, float size, Action? onClick)
    {
        var go = new GameObject(name, parent);
        Kit.Size(go, width: size, height: size, minWidth: size, minHeight: size);
        var image = Kit.Fill(go, Color.white, raycast: onClick is not null);
        image.preserveAspect = true;
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        button.colors = Theme.States(Color.white, Theme.TextSecondary, Theme.TextMuted, Color.white);
        if (onClick is not null) button.onClick.AddPersistentListener(onClick);
        return button;
    }

    static (Text value, GameObject line) Cell(GameObject grid, string name, string label)
    {
        var cell = new GameObject(name, grid);
        Kit.Fill(cell, Theme.SurfaceRaised, raycast: false);
        Kit.Column(cell, 4, new RectOffset(24, 20, 14, 12));
        Kit.Label(cell, label, Theme.Caption, Theme.TextMuted, "Label");
        var line = Line(cell, "Line", 12);
        var value = Value(line, "Value", Theme.TextPrimary);
        return (value, line);
    }

    static (Text value, Image flag) MoneyCell(GameObject grid, string name, string label)
    {
        var (value, line) = Cell(grid, name, label);
        var flag = Flag(line, "Flag");
        flag.gameObject.SetSiblingIndex(0);
        value.color = Theme.Money;
        return (value, flag);
    }
}
