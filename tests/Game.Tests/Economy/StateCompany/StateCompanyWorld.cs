using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Economy;
using Game.Tests.Support;

namespace Game.Tests.Economy.StateCompany;

/// <summary>The state-owned company screen in the headless host against a loopback world, with a signed-in president.</summary>
public sealed class StateCompanyWorld : SceneWorld
{
    public const string Scene = "StateOwnedCompany";
    public static StateOwnedCompanyDetailDashboard Dashboard => StateOwnedCompanyDetailDashboard.instance!;
    public static StateOwnedCompanyInfo Info => StateOwnedCompanyInfo.instance!;
    public static Dropdown TypeDropdown => StateOwnedProductionDropdown.instance.productionDropdown!;
    public static Production Current => Of(SateOwnedCompanyCraftCurrentProduction.instance);
    public static Production Alt => Of(SateOwnedCompanyCraftAlttProduction.instance);
    static StateOwnedCompanyHireEmpolyee Hire => StateOwnedCompanyHireEmpolyee.instance;
    public static Dropdown SkillRange => StateOwnedSkillRangeDropdown.instance.skillRangeDropdown!;
    public static Text MinSalary => Hire.minSaleryText!;
    public static InputField Quantity => Hire.employeeQuantity!;
    public static InputField Salary => Hire.employeeSalery!;
    public static Button PostButton => Hire.postJobOfferButton!;
    public static GameObject OfferRows => StateOwnedCompanyJobOfferDashboard.instance.tableRowParent!;
    public static GameObject EmployeeRows => StateOwnedCompanyEmployeeDashboard.instance.tableRowParent!;
    public static GameObject WorkReportButton => Dashboard.Part("WorkReportButton");
    public static MyCompanyEmployeeWorkReport WorkReport => MyCompanyEmployeeWorkReport.instance!;
    public static GameObject RegisterButton => Dashboard.OnScreen("RegisterButton");
    public static StateOwnedCompanyCreateCompanyForm RegisterForm => StateOwnedCompanyCreateCompanyForm.instance!;
    public static StateOwnedCompanyUpdateJobOffer UpdateOfferDialog => StateOwnedCompanyUpdateJobOffer.instance!;
    public static StateOwnedCompanyDeleteJobOffer DeleteOfferDialog => StateOwnedCompanyDeleteJobOffer.instance!;
    public static StateOwnedCompanyUpdateEmployee UpdateEmployeeDialog => StateOwnedCompanyUpdateEmployee.instance!;
    public static StateOwnedCompanyDeleteEmployee DeleteEmployeeDialog => StateOwnedCompanyDeleteEmployee.instance!;

    /// <summary>One of the two production panels: its toggle, its progress group and its product's picture.</summary>
    public sealed record Production(Toggle Toggle, GameObject Info, Image Product);

    /// <summary>The two panels share their fields through one generic base, not one type.</summary>
    static Production Of<T>(StateOwnedProductionPanel<T> panel) where T : StateOwnedProductionPanel<T>, new() =>
        new(panel.productionToggle!, panel.productionInfo!, panel.production!);

    public StateCompanyWorld(string baseUrl) : base(baseUrl)
    {
        SignIn("tok-president-5ecret", 1001);
        MakeBackStack();
    }

    public StateCompanyWorld Open()
    {
        driver.LoadScene(Scene);
        Settle();
        return this;
    }

    public bool DashboardOpen => driver.PanelOpen(Dashboard);

    /// <summary>Whether a production panel shows its progress (its info group is visible).</summary>
    public static bool ProgressShown(Production panel) => FadeGroup.GetAlpha(panel.Info) > 0;

    public string ProgressText(Production panel) => driver.Text(panel.Info.Part("ProgressText"));

    public static float ProgressBar(Production panel) => panel.Info.Part("ProgressBar").GetComponent<Slider>()!.value;

    public IReadOnlyList<GameObject> Rows(GameObject rows) => HeadlessDriver.Rows(rows);

    /// <summary>The texts of each row, in order.</summary>
    public IReadOnlyList<string> RowTexts(GameObject rows, string part) =>
        Rows(rows).Select(r => r.Find(part)!.GetComponent<Text>()!.text).ToList();

    /// <summary>Taps a button where a player would, wherever the scroll area has it, and lets the requests answer.</summary>
    public StateCompanyWorld Press(Button button) => this.Click(button);

    /// <summary>Presses a button of the row at <paramref name="index"/> of a list.</summary>
    public StateCompanyWorld PressInRow(GameObject rows, int index, string button) => Press(Rows(rows)[index].Find(button)!.GetComponent<Button>()!);

    /// <summary>The player turns a toggle on (or off).</summary>
    public StateCompanyWorld Turn(Production panel, bool on)
    {
        panel.Toggle.isOn = on;
        Settle();
        return this;
    }

    public StateCompanyWorld Choose(Dropdown dropdown, string option)
    {
        dropdown.value = dropdown.options.FindIndex(o => o.text == option);
        Settle();
        return this;
    }

    public StateCompanyWorld Type(InputField field, string text)
    {
        field.text = text;
        return this;
    }
}
