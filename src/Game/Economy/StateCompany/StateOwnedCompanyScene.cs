/*
 * Builds the state company's screen and hands its widgets to the components that run it. `Build`
 * stacks three layers in one area: the register card at the bottom, then the dashboard, then the
 * work report. The manager loads the company, and a reply fills the dashboard's cards before the
 * dashboard opens over the register card. Most components find each other through their static
 * `instance`, so the cards and dialogs must all be built even where no reference to them is kept.
 */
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
        manager.bgForMyCompany = Kit.Backdrop(screen);
        var panels = new GameObject("Panels", screen.Body);
        // No height of its own but a flexible share of 1, so the panels take the height the rest
        // of the body leaves free.
        Kit.Size(panels, height: 0, flexibleHeight: 1);

        // The form comes before the card, whose button is bound to the form's `LoadForm`.
        var form = RegisterForm(screen, manager);
        // The order of these calls is the stacking order: the dashboard has to cover the card, and
        // the report has to cover both.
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
        // The form component sits on the dialog's root and gets its buttons bound here, so
        // `LoadForm` only has to open it.
        var form = dialog.Root.AddComponent<StateOwnedCompanyCreateCompanyForm>();
        form.cancelBtn = Kit.SecondaryButton(dialog.Buttons, "Cancel", form.Close, "CancelButton");
        // Pressing Register does not close the form; the manager closes it when the registration
        // reply arrives, then asks for the company.
        form.createBtn = Kit.PrimaryButton(dialog.Buttons, "Register", manager.OnClickRegister, "CreateButton");
        return form;
    }

    static void RegisterCard(GameObject panels, StateOwnedCompanyCreateCompanyForm form)
    {
        var card = Kit.Card(Kit.Stretch(new GameObject("NoCompany", panels)), "Card", padding: 44, spacing: 24);
        // Without forced expansion the card keeps the height of its content instead of stretching
        // over the whole panel.
        card.parent!.AddComponent<VerticalLayoutGroup>().childForceExpandHeight = false;
        Kit.CardHeading(card, "YOUR STATE'S COMPANY");
        Kit.Title(card, "Uranium and weapons of mass destruction");
        Kit.Label(card, "As president you run the state's own company. It makes the products of two company types, " +
            "Uranium and WMD, and hires on the job market like any other company. If your state has no company yet, register it here.",
            Theme.Small, Theme.TextSecondary, "Explanation");
        // Nothing here hides the card once a company exists; it is merely covered when
        // `LoadDashboard` opens the dashboard.
        Kit.PrimaryButton(card, "Register the state's company", form.LoadForm, "RegisterButton");
    }

    // The dashboard.

    static void Dashboard(GameObject panels, StateOwnedCompanyManager manager)
    {
        var panel = Kit.Panel(panels, "Dashboard");
        // Opaque, so the register card underneath never shows through the dashboard.
        Kit.Fill(panel, Theme.Background, raycast: true);
        // Added before the top line, because the work report button is bound to this component.
        var dashboard = panel.AddComponent<StateOwnedCompanyDetailDashboard>();
        var top = Kit.TopLine(panel, "Your state's company").Root;
        var report = Kit.SecondaryButton(top, "Work report", dashboard.OnClickOpenWorkReport, "WorkReportButton");
        // Minimum and preferred size are equal, so a tight top line cannot squeeze the button.
        Kit.Size(report.gameObject, width: 330, minWidth: 330, height: 96, minHeight: 96);
        var content = Kit.ScrollArea(panel, "Scroll").Content;

        // Each card method returns the card's art image, which the manager keeps so that its
        // `PanelPicture` calls can put a picture into it.
        manager.companyImageBg = InfoCard(content);
        manager.craftingBg = ProductionCard(content);
        manager.hireEmployeeBg = HireCard(content);
        // The type arguments make the shared staff cards use the state company's own list and row
        // classes, whose clicks lead to the dialogs built in `StaffDialogs`.
        manager.jobOfferBg = StaffCards.JobOffersCard<StateOwnedCompanyJobOfferDashboard, StateOwnedCompanyJobOfferPrefabScript>(content);
        manager.employeeListBg = StaffCards.EmployeesCard<StateOwnedCompanyEmployeeDashboard, StateOwnedCompanyEmployeePrefabScript>(content);
    }

    static Image InfoCard(GameObject content)
    {
        var card = Kit.Card(content, "Info");
        var art = Kit.Art(card);
        var info = card.AddComponent<StateOwnedCompanyInfo>();
        info.level = Kit.Value(card, "Level", Theme.Body, Theme.Gold);
        info.employees = Kit.Label(card, "", Theme.Small, Theme.TextPrimary, "Employees", TextAnchor.MiddleLeft);
        var place = Kit.Line(card, "Place", 40);
        info.country = Kit.Label(place, "", Theme.Small, Theme.TextSecondary, "Country", TextAnchor.MiddleLeft);
        info.state = Kit.Label(place, "", Theme.Small, Theme.TextSecondary, "State", TextAnchor.MiddleLeft);
        // A product made from nothing leaves the line empty, and it takes no room.
        var inputs = Kit.Line(card, "Inputs", 28);
        (info.rawMaterialObj, info.rawProduct) = Input(inputs, "RawMaterial", "Made from");
        (info.processedGoodObj, info.processedProduct) = Input(inputs, "ProcessedGood", "and");
        return art;
    }

    /// <summary>
    /// Makes one captioned picture of the inputs line. With two inputs the line reads "MADE FROM",
    /// picture, "AND", picture; with one, the second group stays hidden.
    /// </summary>
    static (GameObject group, Image picture) Input(GameObject parent, string name, string caption)
    {
        var group = Kit.Line(parent, name, 14);
        Kit.Caption(group, caption.ToUpperInvariant(), "Caption");
        var picture = Kit.NamedOnHover(Kit.Picture(group, "Picture", 96));
        // Starts hidden, until `LoadInfo` knows how many inputs the product has.
        group.SetActive(false);
        return (group, picture);
    }

    static Image ProductionCard(GameObject content)
    {
        var card = Kit.Card(content, "Production");
        var art = Kit.Art(card);
        // This component gets no widgets: it reaches the dropdown and both production panels
        // through their `instance`, so all of them have to exist before a company is loaded.
        card.AddComponent<StateOwnedCompanyCraftDashboard>();
        Kit.CardHeading(card, "PRODUCTION");
        var chooser = card.AddComponent<StateOwnedProductionDropdown>();
        // Created without options; `LoadCraftDashboard` passes the company types to the chooser
        // with each reply.
        chooser.productionDropdown = Kit.DropdownField(card, "Company type", name: "CompanyType");
        chooser.productionDropdown.onValueChanged.AddPersistentListener(chooser.OnClickSelectProduction);
        Kit.Label(card, "Turn a product on to make it from now on.", Theme.Caption, Theme.TextMuted, "Hint");
        // Both panels are needed even for a type with a single product: each one's `OtherToggle`
        // reads the other's `instance`, and `ShowProgress` is called on both.
        ProductionPanel<SateOwnedCompanyCraftCurrentProduction>(card, "CurrentProduction");
        ProductionPanel<SateOwnedCompanyCraftAlttProduction>(card, "AltProduction");
        return art;
    }

    /// <summary>
    /// One builder serves both panels, since the fields and `OnToggle` come from their common
    /// generic base.
    /// </summary>
    static void ProductionPanel<T>(GameObject card, string name) where T : StateOwnedProductionPanel<T>, new()
    {
        var line = Kit.Line(card, name, 28);
        Kit.Fill(line, Theme.SurfaceRaised, raycast: false);
        // The offsets are left, right, top and bottom. The 120 picture with 14 above and 14 below
        // needs 148, which fits the minimum height of 150 set next.
        line.GetComponent<HorizontalLayoutGroup>()!.padding = new RectOffset(20, 24, 14, 14);
        Kit.Size(line, minHeight: 150);
        var panel = line.AddComponent<T>();
        panel.productionToggle = Kit.RadioToggle(line, "Toggle", null);
        panel.productionToggle.onValueChanged.AddPersistentListener(panel.OnToggle);
        panel.production = Kit.NamedOnHover(Kit.Picture(line, "Product", 120));
        var info = Kit.Stack(line, "ProductionInfo", 10);
        // Transparent rather than inactive, so the progress group keeps its place in the line and
        // the layout does not jump when it appears.
        info.AddComponent<FadeGroup>().alpha = 0;
        Kit.ProgressBar(info, "ProgressBar", 26);
        Kit.Value(info, "ProgressText", Theme.Heading, Theme.Success);
        Kit.Caption(info, "PERCENT MADE", "Caption");
        // Only the group is handed over, not the bar or the text inside it, so the panel's fields
        // lead to those two only through this object.
        panel.productionInfo = info;
    }

    static Image HireCard(GameObject content)
    {
        var parts = StaffCards.HireCard(content);
        // The form and the skill range chooser are separate components on one card: when an offer
        // is posted, the form reads `selectedSkillRangeId` from the chooser.
        var hire = parts.Card.AddComponent<StateOwnedCompanyHireEmpolyee>();
        var ranges = parts.Card.AddComponent<StateOwnedSkillRangeDropdown>();
        ranges.skillRangeDropdown = parts.SkillRange;
        // The dropdown is bound here, while the post button is left to
        // `LoadHireEmployeeDashboard`; binding that button here too would post two offers per
        // press.
        ranges.skillRangeDropdown.onValueChanged.AddPersistentListener(ranges.OnClickSelectSkillRange);
        hire.minSaleryText = parts.MinSalary;
        hire.employeeQuantity = parts.Quantity;
        hire.employeeSalery = parts.Salary;
        // Bound when the first company reply loads, once.
        hire.postJobOfferButton = parts.Post;
        return parts.Art;
    }


    // The staff dialogs.

    static void StaffDialogs(KitScreen screen)
    {
        // No reference to the four dialogs is kept: the dashboards open them through each class's
        // `instance`, so leaving one out would make the matching row button fail.
        StaffCards.SalaryDialog<StateOwnedCompanyUpdateJobOffer>(screen, "Change the offer's salary", "The new salary applies to workers hired from now on.",
            "UpdateJobOffer", "Change");
        StaffCards.ConfirmDialog<StateOwnedCompanyDeleteJobOffer>(screen, "Withdraw this job offer?", "Its places leave the job market.",
            "DeleteJobOffer", "Keep it", "Withdraw");
        StaffCards.SalaryDialog<StateOwnedCompanyUpdateEmployee>(screen, "Change the employee's salary", "", "UpdateEmployee", "Change");
        StaffCards.ConfirmDialog<StateOwnedCompanyDeleteEmployee>(screen, "Fire this employee?", "The employee leaves the state's company at once.",
            "DeleteEmployee", "Keep", "Fire");
    }
}
