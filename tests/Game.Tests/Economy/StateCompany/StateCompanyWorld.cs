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
    public const string Panels = "Canvas/Body/Panels/";
    public const string Dashboard = Panels + "Dashboard";
    public const string Content = Dashboard + "/Scroll/Content/";
    public const string Info = Content + "Info/";
    public const string Production = Content + "Production/";
    public const string TypeDropdown = Production + "CompanyTypeGroup/CompanyType";
    public const string Current = Production + "CurrentProduction/";
    public const string Alt = Production + "AltProduction/";
    public const string Hire = Content + "Hire/";
    public const string SkillRange = Hire + "SkillLine/SkillRangeGroup/SkillRange";
    public const string MinSalary = Hire + "SkillLine/MinSalary";
    public const string Quantity = Hire + "Fields/QuantityGroup/Quantity";
    public const string Salary = Hire + "Fields/SalaryGroup/Salary";
    public const string PostButton = Hire + "PostButton";
    public const string OfferRows = Content + "JobOffers/Rows";
    public const string EmployeeRows = Content + "Employees/Rows";
    public const string WorkReportButton = Dashboard + "/Top/WorkReportButton";
    public const string WorkReport = Panels + "WorkReport";
    public const string RegisterButton = Panels + "NoCompany/Card/RegisterButton";
    public const string RegisterForm = "Canvas/Popups/RegisterForm";
    public const string RestPanel = "Canvas/ErrorMessagePanel";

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

    public Toggle Toggle(string panel) => driver.Find(panel + "Toggle").GetComponent<Toggle>()!;

    /// <summary>Whether a production panel shows its progress (its info group is visible).</summary>
    public bool ProgressShown(string panel) => FadeGroup.GetAlpha(driver.Find(panel + "ProductionInfo")) > 0;

    public string ProgressText(string panel) => Text(panel + "ProductionInfo/ProgressText");

    public float ProgressBar(string panel) => driver.Find(panel + "ProductionInfo/ProgressBar").GetComponent<Slider>()!.value;

    public string? Picture(string path) => driver.Find(path).GetComponent<Image>()!.sprite?.path;

    public IReadOnlyList<GameObject> Rows(string rows) => driver.Rows(rows);

    /// <summary>The texts of each row, in order.</summary>
    public IReadOnlyList<string> RowTexts(string rows, string part) =>
        Rows(rows).Select(r => r.Find(part)!.GetComponent<Text>()!.text).ToList();

    /// <summary>Presses a button as a tap would, wherever the scroll area has it, and lets the requests answer.</summary>
    public StateCompanyWorld Press(string path)
    {
        driver.Find(path).GetComponent<Button>()!.Press();
        Settle();
        return this;
    }

    /// <summary>Presses a button of the row at <paramref name="index"/> of a list.</summary>
    public StateCompanyWorld PressInRow(string rows, int index, string button)
    {
        Rows(rows)[index].Find(button)!.GetComponent<Button>()!.Press();
        Settle();
        return this;
    }

    public StateCompanyWorld Click(string path)
    {
        driver.Click(path);
        Settle();
        return this;
    }

    /// <summary>The player turns a toggle on (or off).</summary>
    public StateCompanyWorld Turn(string panel, bool on)
    {
        Toggle(panel).isOn = on;
        Settle();
        return this;
    }

    public StateCompanyWorld Choose(string dropdown, string option)
    {
        var dd = driver.Find(dropdown).GetComponent<Dropdown>()!;
        dd.value = dd.options.FindIndex(o => o.text == option);
        Settle();
        return this;
    }

    public StateCompanyWorld Type(string field, string text)
    {
        driver.Find(field).GetComponent<InputField>()!.text = text;
        return this;
    }
}
