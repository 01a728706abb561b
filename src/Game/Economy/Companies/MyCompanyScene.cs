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
    public override void Build()
    {
        var screen = Kit.Screen(null, withHeader: true);
        var manager = screen.AddController<ComapanyManager>();
        manager.bgForMyCompany = Backdrop(screen);

        var panels = new GameObject("Panels", screen.Body);
        Kit.Size(panels, height: 0, flexibleHeight: 1);

        CompanyListPanel(panels, manager);
        DashboardPanel(panels, manager);
        CreatePanel(panels, manager);
        CompanyLayout.WorkReportPanel(panels, manager.FromWorkReportToCompanyDetail);

        RenameDialog(screen);
        CreateDialog(screen);
        StaffDialogs(screen);
        UpgradeDialog(screen);
        AuctionDialog(screen);
    }

    /// <summary>The scene's picture over the plain background, tinted dark so the cards stay readable.</summary>
    static Image Backdrop(KitScreen screen)
    {
        var go = Kit.Stretch(new GameObject("SceneBackground", screen.Root));
        go.SetSiblingIndex(screen.Root.Find("Background")!.GetSiblingIndex() + 1);
        return Kit.Fill(go, Theme.Background, raycast: false);
    }

    // The company list.

    static void CompanyListPanel(GameObject panels, ComapanyManager manager)
    {
        var panel = CompanyLayout.Panel(panels, "CompanyList");
        var list = panel.AddComponent<MyCompanyListUI>();
        var (top, _, _) = CompanyLayout.TopLine(panel, "My Companies");
        var found = Kit.PrimaryButton(top, "Found a company", manager.OpenCreateComapanyMenu, "FoundButton");
        Kit.Size(found.gameObject, width: 430, minWidth: 430, height: 96, minHeight: 96);
        var (_, content) = CompanyLayout.ScrollArea(panel, "List", spacing: Theme.RowGap);
        var holder = new GameObject("Templates", panel);
        holder.SetActive(false);
        list.companyDetailsTable = content;
        list.companyDetailsTablePrefab = CompanyRow(holder);
    }

    static GameObject CompanyRow(GameObject holder)
    {
        var row = CompanyLayout.RowCard(holder, "CompanyRow", minHeight: 168, color: Theme.Surface);
        Kit.Lip(row);
        var script = row.AddComponent<MyCompanyListPrefabScript>();
        script.IconButton = CompanyLayout.PictureButton(row, "Product", 128);
        script.Poduction = (Image)script.IconButton.targetGraphic!;
        var words = CompanyLayout.Stack(row, "Words", 4);
        script.companyName = CompanyLayout.Value(words, "CompanyName");
        script.location = Kit.Label(words, "", Theme.Small, Theme.TextSecondary, "Location");
        var staff = CompanyLayout.Line(words, "Staff", 12);
        CompanyLayout.Caption(staff, "EMPLOYEES", "EmployeesCaption");
        script.employeeNumber = CompanyLayout.Value(staff, "EmployeeNumber", Theme.Small, Theme.Keys);
        script.actionButton = CompanyLayout.RowButton(row, "Open", "OpenButton", 190, primary: true);
        (script.namePopUpsGameObj, script.productTypeNameToDisplayInPopUps_txt) = CompanyLayout.NamePopUp(row, new Vector2(168, 0));
        return row;
    }

    // The dashboard.

    static void DashboardPanel(GameObject panels, ComapanyManager manager)
    {
        var panel = CompanyLayout.Panel(panels, "Dashboard");
        panel.AddComponent<MyCompanyDashBoardUI>();
        var (_, back, _) = CompanyLayout.TopLine(panel, "Dashboard", "Companies", manager.FromCompanyDetailToCompanyList);
        manager.CancelBtn = back;
        CompanyLayout.Art(back!.gameObject, 0.05f, ComapanyManager.ArtName);
        var (_, content) = CompanyLayout.ScrollArea(panel, "Scroll");

        manager.companyImageBg = InfoCard(content);
        manager.upgradeBtn = FutureCard(content, manager);
        manager.craftingBg = ProductionCard(content);
        manager.hireEmployeeBg = HireCard(content);
        manager.jobOfferBg = JobOffersCard(content);
        manager.employeeListBg = EmployeesCard(content);
    }

    static Image InfoCard(GameObject content)
    {
        var card = CompanyLayout.Card(content, "Info");
        var art = CompanyLayout.Art(card);
        var info = card.AddComponent<MyCompanyInfoUI>();
        var top = CompanyLayout.Line(card, "NameLine", 24);
        info.companyDetailsCompanyNameText = Kit.Title(top, "", "CompanyName");
        Kit.Size(info.companyDetailsCompanyNameText.gameObject, flexibleWidth: 1);
        CompanyLayout.RowButton(top, "Rename", "RenameButton", 220, onClick: info.OpenUpdateCompanyNameUI);

        var place = CompanyLayout.Line(card, "Place", 40);
        info.companyDetailsCounrtyNameText = Kit.Label(place, "", Theme.Small, Theme.TextSecondary, "Country", TextAnchor.MiddleLeft);
        info.companyDetailsStateNameText = Kit.Label(place, "", Theme.Small, Theme.TextSecondary, "State", TextAnchor.MiddleLeft);
        info.companyDetailsLevelText = CompanyLayout.Value(card, "Level", Theme.Small, Theme.Gold);
        info.employees = Kit.Label(card, "", Theme.Small, Theme.TextPrimary, "Employees", TextAnchor.MiddleLeft);

        Kit.Divider(card, bottom: false);
        var inputs = CompanyLayout.Line(card, "Inputs", 28);
        Kit.Size(inputs, minHeight: 120);
        CompanyLayout.Caption(inputs, "MADE FROM", "InputsCaption");
        (info.rawMaterialObj, info.rawProduct) = Input(inputs, "RawMaterial", "Raw material");
        (info.processedGoodObj, info.processedProduct) = Input(inputs, "ProcessedGood", "Processed good");
        return art;
    }

    static (GameObject group, Image picture) Input(GameObject parent, string name, string caption)
    {
        var group = CompanyLayout.Line(parent, name, 14);
        var picture = CompanyLayout.Picture(group, "Picture", 96);
        Kit.Label(group, caption, Theme.Caption, Theme.TextSecondary, "Caption", TextAnchor.MiddleLeft);
        group.SetActive(false);
        return (group, picture);
    }

    static Button FutureCard(GameObject content, ComapanyManager manager)
    {
        var card = CompanyLayout.Card(content, "Future", padding: 28);
        var future = card.AddComponent<MyCompanyFutureUI>();
        var buttons = Kit.ButtonRow(card, "Actions");
        var upgrade = Kit.PrimaryButton(buttons, "Upgrade", future.openUpgradeCompanyDialogBox, "UpgradeButton");
        CompanyLayout.Art(upgrade.gameObject, 0.05f, ComapanyManager.ArtName);
        Kit.SecondaryButton(buttons, "Auction", future.OpenSellInAuctionDialogBox, "AuctionButton");
        Kit.SecondaryButton(buttons, "Work report", manager.OnClickOpenWorkReport, "WorkReportButton");
        future.upgradeCompanyButton = upgrade;
        return upgrade;
    }

    static Image ProductionCard(GameObject content)
    {
        var card = CompanyLayout.Card(content, "Production");
        var art = CompanyLayout.Art(card);
        card.AddComponent<MyCompnayCraftUI>();
        CompanyLayout.Heading(card, "PRODUCTION");
        // Both kinds share one place; the one that fits the company opens.
        var slots = new GameObject("Slots", card);
        Kit.Size(slots, height: 300, minHeight: 300);
        SingleItem(slots);
        DoubleItem(slots);
        return art;
    }

    static void SingleItem(GameObject slots)
    {
        var panel = Kit.Stretch(new GameObject("SingleItem", slots));
        Kit.Closed(panel.AddComponent<FadeGroup>());
        var single = panel.AddComponent<MyCompanyCraftSingleItem>();
        var line = CompanyLayout.Line(panel, "Line", 36);
        Kit.Stretch(line);
        single.IconButton = CompanyLayout.PictureButton(line, "Product", 200);
        single.Poduction = (Image)single.IconButton.targetGraphic!;
        var progress = CompanyLayout.Stack(line, "Progress", 18);
        CompanyLayout.Caption(progress, "IN THE MAKING", "Caption");
        single.craftProgressText = CompanyLayout.Value(progress, "ProgressText", Theme.Heading, Theme.Success);
        single.craftProgressSlider = CompanyLayout.ProgressBar(progress, "ProgressBar", 32);
        (single.namePopUpsGameObj, single.productTypeNameToDisplayInPopUps_txt) = CompanyLayout.NamePopUp(panel, new Vector2(220, 0));
    }

    static void DoubleItem(GameObject slots)
    {
        var panel = Kit.Stretch(new GameObject("DoubleItem", slots));
        Kit.Closed(panel.AddComponent<FadeGroup>());
        var two = panel.AddComponent<MyCompanyCraftDoubleItem>();
        Kit.Column(panel, 16, new RectOffset());
        var group = panel.AddComponent<ToggleGroup>();
        Kit.Label(panel, "Choose what the company makes.", Theme.Caption, Theme.TextMuted, "Hint");

        var current = ItemLine(panel, "CurrentItem", group);
        two.currentItem = current.toggle;
        two.IconButton1 = current.picture;
        two.currentPoduction = (Image)current.picture.targetGraphic!;
        two.craftCurrentItemProgressText = current.text;
        two.craftCurrentItemProgressSlider = current.bar;
        (two.namePopUpsGameObj1, two.productTypeNameToDisplayInPopUps_txt1) = CompanyLayout.NamePopUp(current.line, new Vector2(228, 0), name: "NamePopUp1");

        var alt = ItemLine(panel, "AltItem", group);
        two.altItem = alt.toggle;
        two.IconButton2 = alt.picture;
        two.altPoduction = (Image)alt.picture.targetGraphic!;
        two.craftAltItemProgressText = alt.text;
        two.craftAltItemProgressSlider = alt.bar;
        (two.namePopUpsGameObj2, two.productTypeNameToDisplayInPopUps_txt2) = CompanyLayout.NamePopUp(alt.line, new Vector2(228, 0), name: "NamePopUp2");

        // The main product starts as the one being made, so the group never turns a toggle on by itself.
        two.currentItem.SetIsOnWithoutNotify(true);
        two.currentItem.onValueChanged.AddPersistentListener(two.OnClickSelectCurrentCraftItem);
        two.altItem.onValueChanged.AddPersistentListener(two.OnClickSelectAltCraftItem);
        two.IconButton1.onClick.AddPersistentListener(two.OnclickOnIconsCurrent);
        two.IconButton2.onClick.AddPersistentListener(two.OnclickOnIconsAlter);
    }

    static (GameObject line, Toggle toggle, Button picture, Text text, Slider bar) ItemLine(GameObject parent, string name, ToggleGroup group)
    {
        var line = CompanyLayout.Line(parent, name, 28);
        Kit.Fill(line, Theme.SurfaceRaised, raycast: false);
        line.GetComponent<HorizontalLayoutGroup>()!.padding = new RectOffset(20, 24, 10, 10);
        var toggle = CompanyLayout.RadioToggle(line, "Toggle", group);
        var picture = CompanyLayout.PictureButton(line, "Product", 100);
        var progress = CompanyLayout.Stack(line, "Progress", 10);
        var text = CompanyLayout.Value(progress, "ProgressText", Theme.Small, Theme.Success);
        var bar = CompanyLayout.ProgressBar(progress, "ProgressBar", 24);
        return (line, toggle, picture, text, bar);
    }

    static Image HireCard(GameObject content)
    {
        var card = CompanyLayout.Card(content, "Hire");
        var art = CompanyLayout.Art(card);
        var hire = card.AddComponent<MyCompanyHireEmpolyeeUI>();
        CompanyLayout.Heading(card, "HIRE EMPLOYEES");
        var skill = CompanyLayout.Line(card, "SkillLine", 28);
        hire.dropdownEmployeeSkillRequired = Kit.DropdownField(skill, "Skill range", name: "SkillRange");
        Kit.Size(hire.dropdownEmployeeSkillRequired.gameObject.parent!, flexibleWidth: 1);
        hire.dropdownEmployeeSkillRequired.onValueChanged.AddPersistentListener(hire.OnClickSelectSkillRange);
        hire.minSaleryText = CompanyLayout.Value(skill, "MinSalary", Theme.Small, Theme.Money, TextAnchor.LowerRight);
        Kit.Size(hire.minSaleryText.gameObject, width: 330, minWidth: 330, height: Theme.ControlHeight);
        var fields = Kit.SideBySide(card, "Fields");
        hire.employeeQuantityRequiredInputField = Kit.FormField(fields, "Employees", "How many", InputField.ContentType.IntegerNumber, "Quantity");
        hire.employeeSaleryOfferedInputField = Kit.FormField(fields, "Salary", "0.00", InputField.ContentType.DecimalNumber, "Salary");
        Kit.PrimaryButton(card, "Post job offer", hire.postJobVacancyByPlayer, "PostButton");
        return art;
    }

    static Image JobOffersCard(GameObject content)
    {
        var card = CompanyLayout.Card(content, "JobOffers");
        var art = CompanyLayout.Art(card);
        var offers = card.AddComponent<MyCompanyJobOfferUI>();
        CompanyLayout.Heading(card, "JOB OFFERS");
        (offers.rowParent, offers.rowPrefab) = CompanyLayout.RowList(card, "Rows", JobOfferRow);
        return art;
    }

    static GameObject JobOfferRow(GameObject holder)
    {
        var row = CompanyLayout.RowCard(holder, "JobOfferRow");
        var script = row.AddComponent<MyCompanyJobOfferPrefabScript>();
        var words = CompanyLayout.Stack(row, "Words", 4);
        var skill = CompanyLayout.Line(words, "SkillLine", 12);
        CompanyLayout.Caption(skill, "SKILL", "SkillCaption");
        script.skill = CompanyLayout.Value(skill, "Skill", Theme.Small);
        var places = CompanyLayout.Line(words, "Places", 12);
        CompanyLayout.Caption(places, "PLACES", "PlacesCaption");
        script.quantity = CompanyLayout.Value(places, "Quantity", Theme.Small, Theme.Keys);
        script.salery = CompanyLayout.Value(row, "Salary", Theme.Small, Theme.Money, TextAnchor.MiddleRight);
        Kit.Size(script.salery.gameObject, width: 190, minWidth: 190);
        script.editButton = CompanyLayout.RowButton(row, "Salary", "EditButton", 150);
        script.cancelButton = CompanyLayout.RowButton(row, "Withdraw", "CancelButton", 210);
        return row;
    }

    static Image EmployeesCard(GameObject content)
    {
        var card = CompanyLayout.Card(content, "Employees");
        var art = CompanyLayout.Art(card);
        var employees = card.AddComponent<MyCompanyEmployeeUI>();
        CompanyLayout.Heading(card, "EMPLOYEES");
        (employees.rowParent, employees.rowPrefab) = CompanyLayout.RowList(card, "Rows", EmployeeRow);
        return art;
    }

    static GameObject EmployeeRow(GameObject holder)
    {
        var row = CompanyLayout.RowCard(holder, "EmployeeRow");
        var script = row.AddComponent<MyCompanyEmployeePrefabScript>();
        var words = CompanyLayout.Stack(row, "Words", 4);
        script.playerName = CompanyLayout.Value(words, "PlayerName", Theme.Small);
        var skill = CompanyLayout.Line(words, "SkillLine", 12);
        CompanyLayout.Caption(skill, "SKILL", "SkillCaption");
        script.skill = Kit.Label(skill, "", Theme.Caption, Theme.TextSecondary, "Skill", TextAnchor.MiddleLeft);
        script.salery = CompanyLayout.Value(row, "Salary", Theme.Small, Theme.Money, TextAnchor.MiddleRight);
        Kit.Size(script.salery.gameObject, width: 230, minWidth: 230);
        script.editButton = CompanyLayout.RowButton(row, "Salary", "EditButton", 150);
        script.cancelButton = CompanyLayout.RowButton(row, "Fire", "CancelButton", 130);
        return row;
    }
}
