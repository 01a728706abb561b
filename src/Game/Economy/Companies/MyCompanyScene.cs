/*
 * Assembles the scene's object tree and connects controls to controllers. Build makes the screen
 * and the ComapanyManager first, then the panels, then the dialogs, since the panels' click
 * handlers and several manager fields need the manager to exist. The dashboard is put together
 * from card methods: each builds one card, attaches its controller, fills the controller's fields
 * and returns the image or button that the manager keeps. Company data is not read here; the
 * controllers fill the controls when a company is loaded.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Economy;

/// <summary>
/// The scene "MyCompany": the company list, one company's dashboard, the creation panel and the work report
/// share the screen below the header, one in front at a time; the dialogs sit above them.
/// </summary>
public sealed partial class MyCompanyScene : SceneBuilder
{
    /// <summary>
    /// The order matters: the manager must come before the panels, which take its methods as
    /// handlers. Panels hang under one shared object, while the dialogs are given the screen itself
    /// and so are not laid out among the panels.
    /// </summary>
    public override void Build()
    {
        var screen = Kit.Screen(null, withHeader: true);
        var manager = screen.AddController<ComapanyManager>();
        manager.bgForMyCompany = Kit.Backdrop(screen);

        var panels = new GameObject("Panels", screen.Body);
        // A height of 0 with flexible height 1 makes the panels' size come from the space left in
        // the body, not from their content.
        Kit.Size(panels, height: 0, flexibleHeight: 1);

        CompanyListPanel(panels, manager);
        DashboardPanel(panels, manager);
        CreatePanel(panels, manager);
        // The work report comes from a shared builder, so the way back to the dashboard is passed
        // in as a handler.
        CompanyLayout.WorkReportPanel(panels, manager.FromWorkReportToCompanyDetail);

        RenameDialog(screen);
        CreateDialog(screen);
        StaffDialogs(screen);
        UpgradeDialog(screen);
        AuctionDialog(screen);
    }

    // The company list.

    static void CompanyListPanel(GameObject panels, ComapanyManager manager)
    {
        var panel = Kit.Panel(panels, "CompanyList");
        var list = panel.AddComponent<MyCompanyListUI>();
        var top = Kit.TopLine(panel, "My Companies").Root;
        var found = Kit.PrimaryButton(top, "Found a company", manager.OpenCreateComapanyMenu, "FoundButton");
        // The minimum equals the wanted size in both directions, so a crowded top line cannot
        // squeeze the button below 430 by 96.
        Kit.Size(found.gameObject, width: 430, minWidth: 430, height: 96, minHeight: 96);
        // As with the founding panel's list, CompanyRow is handed over as the builder of the
        // template, and the controller gets the template and the rows' parent.
        var rows = Kit.ScrollList(panel, CompanyRow, name: "List");
        list.companyDetailsTable = rows.Content;
        list.companyDetailsTablePrefab = rows.RowTemplate;
    }

    /// <summary>
    /// Builds the template row. The script sits on the row's root and its fields point at the parts
    /// inside, so a part added here needs its field set here too.
    /// </summary>
    static GameObject CompanyRow(GameObject holder)
    {
        var parts = Kit.MarketRow(holder, new MarketRowLayout { Picture = "Product", NameText = "CompanyName" }, "CompanyRow");
        var row = parts.Root;
        var script = row.AddComponent<MyCompanyListPrefabScript>();
        (script.IconButton, script.Poduction, script.companyName) = (parts.PictureButton, parts.Picture, parts.Name);
        script.location = Kit.Label(parts.Words, "", Theme.Small, Theme.TextSecondary, "Location");
        script.employeeNumber = Kit.Figure(Kit.Line(parts.Words, "Staff", Theme.Rows.Spacing), "EMPLOYEES", "EmployeeNumber", Theme.Keys, bold: true);
        script.actionButton = Kit.RowButton(row, "Open", "OpenButton", Theme.Rows.OfferButtonWidth, primary: true);
        (script.namePopUpsGameObj, script.productTypeNameToDisplayInPopUps_txt) = (parts.NamePopUp, parts.NamePopUpText);
        return row;
    }

    // The dashboard.

    static void DashboardPanel(GameObject panels, ComapanyManager manager)
    {
        var panel = Kit.Panel(panels, "Dashboard");
        // The component has no fields to set here; other controllers reach it through its instance
        // to learn which company is open.
        panel.AddComponent<MyCompanyDashBoardUI>();
        var back = Kit.TopLine(panel, "Dashboard", "Companies", manager.FromCompanyDetailToCompanyList).Back;
        // The manager keeps the back button as well as handling its click. The top line yields one
        // here because a caption and a handler were passed; the company list passes neither.
        manager.CancelBtn = back;
        Kit.Art(back!.gameObject, 0.05f, ComapanyManager.ArtName);
        var content = Kit.ScrollArea(panel, "Scroll").Content;

        // The cards are created in the order they are called, so moving a call moves the card.
        // What each returns goes into a manager field: the upgrade button from FutureCard, the
        // card's art from the cards built in this class.
        manager.companyImageBg = InfoCard(content);
        manager.upgradeBtn = FutureCard(content, manager);
        manager.craftingBg = ProductionCard(content);
        manager.hireEmployeeBg = HireCard(content);
        manager.jobOfferBg = StaffCards.JobOffersCard<MyCompanyJobOfferUI, MyCompanyJobOfferPrefabScript>(content);
        manager.employeeListBg = StaffCards.EmployeesCard<MyCompanyEmployeeUI, MyCompanyEmployeePrefabScript>(content);
    }

    static Image InfoCard(GameObject content)
    {
        var card = Kit.Card(content, "Info");
        var art = Kit.Art(card);
        var info = card.AddComponent<MyCompanyInfoUI>();
        var top = Kit.Line(card, "NameLine", 24);
        info.companyDetailsCompanyNameText = Kit.Title(top, "", "CompanyName");
        // The name takes the spare width, which pushes the Rename button to the far end of the
        // line.
        Kit.Size(info.companyDetailsCompanyNameText.gameObject, flexibleWidth: 1);
        Kit.RowButton(top, "Rename", "RenameButton", 220, onClick: info.OpenUpdateCompanyNameUI);

        var place = Kit.Line(card, "Place", 40);
        info.companyDetailsCounrtyNameText = Kit.Label(place, "", Theme.Small, Theme.TextSecondary, "Country", TextAnchor.MiddleLeft);
        info.companyDetailsStateNameText = Kit.Label(place, "", Theme.Small, Theme.TextSecondary, "State", TextAnchor.MiddleLeft);
        info.companyDetailsLevelText = Kit.Value(card, "Level", Theme.Small, Theme.Gold);
        info.employees = Kit.Label(card, "", Theme.Small, Theme.TextPrimary, "Employees", TextAnchor.MiddleLeft);

        Kit.Divider(card, bottom: false);
        var inputs = Kit.Line(card, "Inputs", 28);
        // Holds the line at 120 or more, so it keeps its height while both input groups are
        // hidden; their pictures are 96.
        Kit.Size(inputs, minHeight: 120);
        Kit.Caption(inputs, "MADE FROM", "InputsCaption");
        (info.rawMaterialObj, info.rawProduct) = Input(inputs, "RawMaterial", "Raw material");
        (info.processedGoodObj, info.processedProduct) = Input(inputs, "ProcessedGood", "Processed good");
        return art;
    }

    /// <summary>
    /// Makes one input's picture and caption as a group. Both are returned because the controller
    /// needs the group to show or hide the input and the picture to draw it.
    /// </summary>
    static (GameObject group, Image picture) Input(GameObject parent, string name, string caption)
    {
        var group = Kit.Line(parent, name, 14);
        var picture = Kit.NamedOnHover(Kit.Picture(group, "Picture", 96));
        Kit.Label(group, caption, Theme.Caption, Theme.TextSecondary, "Caption", TextAnchor.MiddleLeft);
        // Starts hidden, so an input stays out of sight until its group is switched on.
        group.SetActive(false);
        return (group, picture);
    }

    /// <summary>
    /// The upgrade button has two holders: MyCompanyFutureUI, which hides it at the top level of 5,
    /// and the manager, through the return value. Replacing the button means updating both.
    /// </summary>
    static Button FutureCard(GameObject content, ComapanyManager manager)
    {
        var card = Kit.Card(content, "Future", padding: 28);
        var future = card.AddComponent<MyCompanyFutureUI>();
        var buttons = Kit.ButtonRow(card, "Actions");
        var upgrade = Kit.PrimaryButton(buttons, "Upgrade", future.openUpgradeCompanyDialogBox, "UpgradeButton");
        Kit.Art(upgrade.gameObject, 0.05f, ComapanyManager.ArtName);
        Kit.SecondaryButton(buttons, "Auction", future.OpenSellInAuctionDialogBox, "AuctionButton");
        // The work report is another panel, so its click goes to the manager and not to this
        // card's controller.
        Kit.SecondaryButton(buttons, "Work report", manager.OnClickOpenWorkReport, "WorkReportButton");
        future.upgradeCompanyButton = upgrade;
        return upgrade;
    }

    static Image ProductionCard(GameObject content)
    {
        var card = Kit.Card(content, "Production");
        var art = Kit.Art(card);
        // Needs no references from here: MyCompnayCraftUI finds both product panels through their
        // instances, so both must be built even though one is shown.
        card.AddComponent<MyCompnayCraftUI>();
        Kit.CardHeading(card, "PRODUCTION");
        // Both kinds share one place; the one that fits the company opens.
        var slots = new GameObject("Slots", card);
        // The panels inside are stretched to fill this object, so the height is fixed at 300 here
        // instead of following from them.
        Kit.Size(slots, height: 300, minHeight: 300);
        SingleItem(slots);
        DoubleItem(slots);
        return art;
    }

    static void SingleItem(GameObject slots)
    {
        var panel = Kit.Stretch(new GameObject("SingleItem", slots));
        // Starts closed. MyCompnayCraftUI.LoadUI closes both product panels, then opens this one
        // when the company's arms flag is false and DoubleItem's when it is true.
        Kit.Closed(panel.AddComponent<FadeGroup>());
        var single = panel.AddComponent<MyCompanyCraftSingleItem>();
        var line = Kit.Line(panel, "Line", 36);
        Kit.Stretch(line);
        single.IconButton = Kit.PictureButton(line, "Product", 200);
        // The picture to fill is the button's own target graphic; the cast fails if PictureButton
        // ever uses another kind of graphic. ItemLine and DoubleItem rely on the same thing.
        single.Poduction = Kit.NamedOnHover((Image)single.IconButton.targetGraphic!);
        var progress = Kit.Stack(line, "Progress", 18);
        Kit.Caption(progress, "IN THE MAKING", "Caption");
        single.craftProgressText = Kit.Value(progress, "ProgressText", Theme.Heading, Theme.Success);
        single.craftProgressSlider = Kit.ProgressBar(progress, "ProgressBar", 32);
        (single.namePopUpsGameObj, single.productTypeNameToDisplayInPopUps_txt) = Kit.NamePopUp(panel, new Vector2(220, 0));
    }

    static void DoubleItem(GameObject slots)
    {
        var panel = Kit.Stretch(new GameObject("DoubleItem", slots));
        Kit.Closed(panel.AddComponent<FadeGroup>());
        var two = panel.AddComponent<MyCompanyCraftDoubleItem>();
        Kit.Column(panel, 16);
        // Both toggles join this group, so turning one on turns the other off.
        var group = panel.AddComponent<ToggleGroup>();
        Kit.Label(panel, "Choose what the company makes.", Theme.Caption, Theme.TextMuted, "Hint");

        var current = ItemLine(panel, "CurrentItem", group);
        two.currentItem = current.toggle;
        two.IconButton1 = current.picture;
        two.currentPoduction = (Image)current.picture.targetGraphic!;
        two.craftCurrentItemProgressText = current.text;
        two.craftCurrentItemProgressSlider = current.bar;
        (two.namePopUpsGameObj1, two.productTypeNameToDisplayInPopUps_txt1) = Kit.NamePopUp(current.line, new Vector2(228, 0), name: "NamePopUp1");

        var alt = ItemLine(panel, "AltItem", group);
        two.altItem = alt.toggle;
        two.IconButton2 = alt.picture;
        two.altPoduction = (Image)alt.picture.targetGraphic!;
        two.craftAltItemProgressText = alt.text;
        two.craftAltItemProgressSlider = alt.bar;
        (two.namePopUpsGameObj2, two.productTypeNameToDisplayInPopUps_txt2) = Kit.NamePopUp(alt.line, new Vector2(228, 0), name: "NamePopUp2");

        // The main product starts as the one being made, so the group never turns a toggle on by itself.
        two.currentItem.SetIsOnWithoutNotify(true);
        // A click on the other product raises both events: the toggle going off passes false and
        // is ignored, the one coming on passes true and sends a single switch request.
        two.currentItem.onValueChanged.AddPersistentListener(two.OnClickSelectCurrentCraftItem);
        two.altItem.onValueChanged.AddPersistentListener(two.OnClickSelectAltCraftItem);
        // These clicks are wired once here, while the one-product panel sets its click on each
        // load.
        two.IconButton1.onClick.AddPersistentListener(two.OnclickOnIconsCurrent);
        two.IconButton2.onClick.AddPersistentListener(two.OnclickOnIconsAlter);
    }

    /// <summary>
    /// Builds one product's line. The line itself is returned too, since the name pop-up is
    /// attached to it, and the caller copies the rest into the numbered fields.
    /// </summary>
    static (GameObject line, Toggle toggle, Button picture, Text text, Slider bar) ItemLine(GameObject parent, string name, ToggleGroup group)
    {
        var line = Kit.Line(parent, name, 28);
        Kit.Fill(line, Theme.SurfaceRaised, raycast: false);
        line.GetComponent<HorizontalLayoutGroup>()!.padding = new RectOffset(20, 24, 10, 10);
        var toggle = Kit.RadioToggle(line, "Toggle", group);
        var picture = Kit.PictureButton(line, "Product", 100);
        Kit.NamedOnHover((Image)picture.targetGraphic!);
        var progress = Kit.Stack(line, "Progress", 10);
        var text = Kit.Value(progress, "ProgressText", Theme.Small, Theme.Success);
        var bar = Kit.ProgressBar(progress, "ProgressBar", 24);
        return (line, toggle, picture, text, bar);
    }

    /// <summary>
    /// The shared builder makes the controls without behaviour; this method adds the controller to
    /// the card, hands it the fields and connects the skill dropdown and the Post button.
    /// </summary>
    static Image HireCard(GameObject content)
    {
        var parts = StaffCards.HireCard(content);
        var hire = parts.Card.AddComponent<MyCompanyHireEmpolyeeUI>();
        hire.dropdownEmployeeSkillRequired = parts.SkillRange;
        hire.dropdownEmployeeSkillRequired.onValueChanged.AddPersistentListener(hire.OnClickSelectSkillRange);
        hire.minSaleryText = parts.MinSalary;
        hire.employeeQuantityRequiredInputField = parts.Quantity;
        hire.employeeSaleryOfferedInputField = parts.Salary;
        parts.Post.onClick.AddPersistentListener(hire.postJobVacancyByPlayer);
        return parts.Art;
    }
}
