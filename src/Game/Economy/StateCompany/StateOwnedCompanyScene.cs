using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Economy;

/// <summary>
/// The scene "StateOwnedCompany": the state's company on its dashboard (facts, production, hiring, job offers,
/// employees) over a card that registers the company when the state has none yet; the work report takes the
/// dashboard's place, and the staff and register dialogs sit above.
/// </summary>
public sealed class StateOwnedCompanyScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("State Company", withHeader: true);
        var manager = screen.AddController<StateOwnedCompanyManager>();
        manager.bgForMyCompany = TravelKit.Backdrop(screen);
        var panels = new GameObject("Panels", screen.Body);
        Kit.Size(panels, height: 0, flexibleHeight: 1);

        var form = RegisterForm(screen, manager);
        RegisterCard(panels, form);
        Dashboard(panels, manager);
        var report = CompanyLayout.WorkReportPanel(panels, manager.FromWorkReportToDashboard);
        // Opaque, so the register card underneath never shows through the report.
        Kit.Fill(report.gameObject, Theme.Background, raycast: true);
        StaffDialogs(screen);
    }

    // The register card and form.

    static StateOwnedCompanyCreateCompanyForm RegisterForm(KitScreen screen, StateOwnedCompanyManager manager)
    {
        var dialog = Kit.Dialog(screen, "Register the state's company",
            "Your state runs one company of its own. Once it is registered you choose what it makes and hire its workers.", "RegisterForm");
        var form = dialog.Root.AddComponent<StateOwnedCompanyCreateCompanyForm>();
        form.cancelBtn = Kit.SecondaryButton(dialog.Buttons, "Cancel", form.Close, "CancelButton");
        form.createBtn = Kit.PrimaryButton(dialog.Buttons, "Register", manager.OnClickRegister, "CreateButton");
        return form;
    }

    static void RegisterCard(GameObject panels, StateOwnedCompanyCreateCompanyForm form)
    {
        var card = CompanyLayout.Card(Kit.Stretch(new GameObject("NoCompany", panels)), "Card", padding: 44, spacing: 24);
        card.parent!.AddComponent<VerticalLayoutGroup>().childForceExpandHeight = false;
        CompanyLayout.Heading(card, "YOUR STATE'S COMPANY");
        Kit.Title(card, "Uranium and weapons of mass destruction");
        Kit.Label(card, "As president you run the state's own company. It makes the products of two company types, " +
            "Uranium and WMD, and hires on the job market like any other company. If your state has no company yet, register it here.",
            Theme.Small, Theme.TextSecondary, "Explanation");
        Kit.PrimaryButton(card, "Register the state's company", form.LoadForm, "RegisterButton");
    }

    // The dashboard.

    static void Dashboard(GameObject panels, StateOwnedCompanyManager manager)
    {
        var panel = CompanyLayout.Panel(panels, "Dashboard");
        // Opaque, so the register card underneath never shows through the dashboard.
        Kit.Fill(panel, Theme.Background, raycast: true);
        var dashboard = panel.AddComponent<StateOwnedCompanyDetailDashboard>();
        var (top, _, _) = CompanyLayout.TopLine(panel, "Your state's company");
        var report = Kit.SecondaryButton(top, "Work report", dashboard.OnClickOpenWorkReport, "WorkReportButton");
        Kit.Size(report.gameObject, width: 330, minWidth: 330, height: 96, minHeight: 96);
        var (_, content) = CompanyLayout.ScrollArea(panel, "Scroll");

        manager.companyImageBg = InfoCard(content);
        manager.craftingBg = ProductionCard(content);
        manager.hireEmployeeBg = HireCard(content);
        manager.jobOfferBg = JobOffersCard(content);
        manager.employeeListBg = EmployeesCard(content);
    }

    static Image InfoCard(GameObject content)
    {
        var card = CompanyLayout.Card(content, "Info");
        var art = CompanyLayout.Art(card);
        var info = card.AddComponent<StateOwnedCompanyInfo>();
        info.level = CompanyLayout.Value(card, "Level", Theme.Body, Theme.Gold);
        info.employees = Kit.Label(card, "", Theme.Small, Theme.TextPrimary, "Employees", TextAnchor.MiddleLeft);
        var place = CompanyLayout.Line(card, "Place", 40);
        info.country = Kit.Label(place, "", Theme.Small, Theme.TextSecondary, "Country", TextAnchor.MiddleLeft);
        info.state = Kit.Label(place, "", Theme.Small, Theme.TextSecondary, "State", TextAnchor.MiddleLeft);
        // A product made from nothing leaves the line empty, and it takes no room.
        var inputs = CompanyLayout.Line(card, "Inputs", 28);
        (info.rawMaterialObj, info.rawProduct) = Input(inputs, "RawMaterial", "Made from");
        (info.processedGoodObj, info.processedProduct) = Input(inputs, "ProcessedGood", "and");
        return art;
    }

    static (GameObject group, Image picture) Input(GameObject parent, string name, string caption)
    {
        var group = CompanyLayout.Line(parent, name, 14);
        CompanyLayout.Caption(group, caption.ToUpperInvariant(), "Caption");
        var picture = CompanyLayout.Picture(group, "Picture", 96);
        group.SetActive(false);
        return (group, picture);
    }

    static Image ProductionCard(GameObject content)
    {
        var card = CompanyLayout.Card(content, "Production");
        var art = CompanyLayout.Art(card);
        card.AddComponent<StateOwnedCompanyCraftDashboard>();
        CompanyLayout.Heading(card, "PRODUCTION");
        var chooser = card.AddComponent<StateOwnedProductionDropdown>();
        chooser.productionDropdown = Kit.DropdownField(card, "Company type", name: "CompanyType");
        chooser.productionDropdown.onValueChanged.AddPersistentListener(chooser.OnClickSelectProduction);
        Kit.Label(card, "Turn a product on to make it from now on.", Theme.Caption, Theme.TextMuted, "Hint");
        ProductionPanel<SateOwnedCompanyCraftCurrentProduction>(card, "CurrentProduction");
        ProductionPanel<SateOwnedCompanyCraftAlttProduction>(card, "AltProduction");
        return art;
    }

    static void ProductionPanel<T>(GameObject card, string name) where T : StateOwnedProductionPanel<T>, new()
    {
        var line = CompanyLayout.Line(card, name, 28);
        Kit.Fill(line, Theme.SurfaceRaised, raycast: false);
        line.GetComponent<HorizontalLayoutGroup>()!.padding = new RectOffset(20, 24, 14, 14);
        Kit.Size(line, minHeight: 150);
        var panel = line.AddComponent<T>();
        panel.productionToggle = CompanyLayout.RadioToggle(line, "Toggle", null);
        panel.productionToggle.onValueChanged.AddPersistentListener(panel.OnToggle);
        panel.production = CompanyLayout.Picture(line, "Product", 120);
        var info = CompanyLayout.Stack(line, "ProductionInfo", 10);
        info.AddComponent<FadeGroup>().alpha = 0;
        CompanyLayout.ProgressBar(info, "ProgressBar", 26);
        CompanyLayout.Value(info, "ProgressText", Theme.Heading, Theme.Success);
        CompanyLayout.Caption(info, "PERCENT MADE", "Caption");
        panel.productionInfo = info;
    }

    static Image HireCard(GameObject content)
    {
        var card = CompanyLayout.Card(content, "Hire");
        var art = CompanyLayout.Art(card);
        var hire = card.AddComponent<StateOwnedCompanyHireEmpolyee>();
        var ranges = card.AddComponent<StateOwnedSkillRangeDropdown>();
        CompanyLayout.Heading(card, "HIRE EMPLOYEES");
        var skill = CompanyLayout.Line(card, "SkillLine", 28);
        ranges.skillRangeDropdown = Kit.DropdownField(skill, "Skill range", name: "SkillRange");
        Kit.Size(ranges.skillRangeDropdown.gameObject.parent!, flexibleWidth: 1);
        ranges.skillRangeDropdown.onValueChanged.AddPersistentListener(ranges.OnClickSelectSkillRange);
        hire.minSaleryText = CompanyLayout.Value(skill, "MinSalary", Theme.Small, Theme.Money, TextAnchor.LowerRight);
        Kit.Size(hire.minSaleryText.gameObject, width: 330, minWidth: 330, height: Theme.ControlHeight);
        var fields = Kit.SideBySide(card, "Fields");
        hire.employeeQuantity = Kit.FormField(fields, "Employees", "How many", InputField.ContentType.IntegerNumber, "Quantity");
        hire.employeeSalery = Kit.FormField(fields, "Salary", "0.00", InputField.ContentType.DecimalNumber, "Salary");
        // Bound when the first company reply loads, once.
        hire.postJobOfferButton = Kit.PrimaryButton(card, "Post job offer", null, "PostButton");
        return art;
    }

    static Image JobOffersCard(GameObject content)
    {
        var card = CompanyLayout.Card(content, "JobOffers");
        var art = CompanyLayout.Art(card);
        var offers = card.AddComponent<StateOwnedCompanyJobOfferDashboard>();
        CompanyLayout.Heading(card, "JOB OFFERS");
        (offers.tableRowParent, offers.rowTemplate) = CompanyLayout.RowList(card, "Rows", JobOfferRow);
        return art;
    }

    static GameObject JobOfferRow(GameObject holder)
    {
        var row = CompanyLayout.RowCard(holder, "JobOfferRow");
        var script = row.AddComponent<StateOwnedCompanyJobOfferPrefabScript>();
        var words = CompanyLayout.Stack(row, "Words", 4);
        var skill = CompanyLayout.Line(words, "SkillLine", 12);
        CompanyLayout.Caption(skill, "SKILL", "SkillCaption");
        script.skill = CompanyLayout.Value(skill, "Skill", Theme.Small);
        var places = CompanyLayout.Line(words, "PlacesLine", 12);
        CompanyLayout.Caption(places, "PLACES", "PlacesCaption");
        script.quantity = CompanyLayout.Value(places, "Quantity", Theme.Small, Theme.Keys);
        script.salery = CompanyLayout.Value(row, "Salary", Theme.Small, Theme.Money, TextAnchor.MiddleRight);
        script.editButton = CompanyLayout.RowButton(row, "Salary", "EditButton", 170);
        script.cancelButton = CompanyLayout.RowButton(row, "Withdraw", "CancelButton", 200);
        return row;
    }

    static Image EmployeesCard(GameObject content)
    {
        var card = CompanyLayout.Card(content, "Employees");
        var art = CompanyLayout.Art(card);
        var employees = card.AddComponent<StateOwnedCompanyEmployeeDashboard>();
        CompanyLayout.Heading(card, "EMPLOYEES");
        (employees.tableRowParent, employees.rowTemplate) = CompanyLayout.RowList(card, "Rows", EmployeeRow);
        return art;
    }

    static GameObject EmployeeRow(GameObject holder)
    {
        var row = CompanyLayout.RowCard(holder, "EmployeeRow");
        var script = row.AddComponent<StateOwnedCompanyEmployeePrefabScript>();
        var words = CompanyLayout.Stack(row, "Words", 4);
        script.playerName = CompanyLayout.Value(words, "PlayerName", Theme.Small);
        var skill = CompanyLayout.Line(words, "SkillLine", 12);
        CompanyLayout.Caption(skill, "SKILL", "SkillCaption");
        script.skill = Kit.Label(skill, "", Theme.Caption, Theme.TextSecondary, "Skill", TextAnchor.MiddleLeft);
        script.salery = CompanyLayout.Value(row, "Salary", Theme.Small, Theme.Money, TextAnchor.MiddleRight);
        script.editButton = CompanyLayout.RowButton(row, "Salary", "EditButton", 170);
        script.cancelButton = CompanyLayout.RowButton(row, "Fire", "CancelButton", 150);
        return row;
    }

    // The staff dialogs.

    static void StaffDialogs(KitScreen screen)
    {
        var offerSalary = Kit.Dialog(screen, "Change the offer's salary", "The new salary applies to workers hired from now on.", "UpdateJobOffer");
        var updateOffer = offerSalary.Root.AddComponent<StateOwnedCompanyUpdateJobOffer>();
        updateOffer.salery = Kit.FormField(offerSalary.Content, "Salary", "0.00", InputField.ContentType.DecimalNumber, "Salary");
        updateOffer.cancelButton = Kit.SecondaryButton(offerSalary.Buttons, "Cancel", null, "CancelButton");
        updateOffer.submitButton = Kit.PrimaryButton(offerSalary.Buttons, "Change", null, "SubmitButton");
        CompanyLayout.CloseOnBackdrop(offerSalary, updateOffer.OnClickCloseEditPanel);

        var withdraw = Kit.Dialog(screen, "Withdraw this job offer?", "Its places leave the job market.", "DeleteJobOffer");
        var deleteOffer = withdraw.Root.AddComponent<StateOwnedCompanyDeleteJobOffer>();
        deleteOffer.cancelButton = Kit.SecondaryButton(withdraw.Buttons, "Keep it", null, "CancelButton");
        deleteOffer.submitButton = Kit.PrimaryButton(withdraw.Buttons, "Withdraw", null, "SubmitButton");
        CompanyLayout.CloseOnBackdrop(withdraw, deleteOffer.OnClickCloseEditPanel);

        var memberSalary = Kit.Dialog(screen, "Change the employee's salary", "", "UpdateEmployee");
        var updateMember = memberSalary.Root.AddComponent<StateOwnedCompanyUpdateEmployee>();
        updateMember.salery = Kit.FormField(memberSalary.Content, "Salary", "0.00", InputField.ContentType.DecimalNumber, "Salary");
        updateMember.cancelButton = Kit.SecondaryButton(memberSalary.Buttons, "Cancel", null, "CancelButton");
        updateMember.submitButton = Kit.PrimaryButton(memberSalary.Buttons, "Change", null, "SubmitButton");
        CompanyLayout.CloseOnBackdrop(memberSalary, updateMember.OnClickCloseEditPanel);

        var fire = Kit.Dialog(screen, "Fire this employee?", "The employee leaves the state's company at once.", "DeleteEmployee");
        var deleteMember = fire.Root.AddComponent<StateOwnedCompanyDeleteEmployee>();
        deleteMember.cancelButton = Kit.SecondaryButton(fire.Buttons, "Keep", null, "CancelButton");
        deleteMember.submitButton = Kit.PrimaryButton(fire.Buttons, "Fire", null, "SubmitButton");
        CompanyLayout.CloseOnBackdrop(fire, deleteMember.OnClickCloseEditPanel);
    }
}
