using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Economy;
using Game.Tests.Support;

namespace Game.Tests.Economy.Companies;

/// <summary>
/// The scene "MyCompany" in the headless host against a loopback world (the sandbox or a scripted server): the
/// game's scenes and a signed-in player.
/// </summary>
public sealed class CompanyWorld : SceneWorld
{
    public const string Token = "tok-companies-5ecret";
    public const int PlayerId = 1001;

    public const string Panels = "Canvas/Body/Panels/";
    public const string List = Panels + "CompanyList";
    public const string ListRows = List + "/List/Content";
    public const string FoundButton = List + "/Top/FoundButton";

    public const string Dashboard = Panels + "Dashboard";
    public const string DashboardBack = Dashboard + "/Top/BackButton";
    public const string Cards = Dashboard + "/Scroll/Content/";
    public const string CompanyName = Cards + "Info/NameLine/CompanyName";
    public const string RenameButton = Cards + "Info/NameLine/RenameButton";
    public const string Country = Cards + "Info/Place/Country";
    public const string State = Cards + "Info/Place/State";
    public const string Level = Cards + "Info/Level";
    public const string Employees = Cards + "Info/Employees";
    public const string RawMaterial = Cards + "Info/Inputs/RawMaterial";
    public const string ProcessedGood = Cards + "Info/Inputs/ProcessedGood";
    public const string UpgradeButton = Cards + "Future/Actions/UpgradeButton";
    public const string AuctionButton = Cards + "Future/Actions/AuctionButton";
    public const string WorkReportButton = Cards + "Future/Actions/WorkReportButton";
    public const string SingleItem = Cards + "Production/Slots/SingleItem";
    public const string SingleProgress = SingleItem + "/Line/Progress/ProgressText";
    public const string DoubleItem = Cards + "Production/Slots/DoubleItem";
    public const string CurrentToggle = DoubleItem + "/CurrentItem/Toggle";
    public const string AltToggle = DoubleItem + "/AltItem/Toggle";
    public const string CurrentProgress = DoubleItem + "/CurrentItem/Progress/ProgressText";
    public const string AltProgress = DoubleItem + "/AltItem/Progress/ProgressText";
    public const string SkillDropdown = Cards + "Hire/SkillLine/SkillRangeGroup/SkillRange";
    public const string MinSalary = Cards + "Hire/SkillLine/MinSalary";
    public const string Quantity = Cards + "Hire/Fields/QuantityGroup/Quantity";
    public const string Salary = Cards + "Hire/Fields/SalaryGroup/Salary";
    public const string PostButton = Cards + "Hire/PostButton";
    public const string OfferRows = Cards + "JobOffers/Rows";
    public const string EmployeeRows = Cards + "Employees/Rows";

    public const string Create = Panels + "CreateCompany";
    public const string CreateBack = Create + "/Top/BackButton";
    public const string ProductDropdown = Create + "/Filters/ProductDropdownGroup/ProductDropdown";
    public const string CountryDropdown = Create + "/Filters/Place/CountryDropdownGroup/CountryDropdown";
    public const string StateDropdown = Create + "/Filters/Place/StateDropdownGroup/StateDropdown";
    public const string SearchButton = Create + "/Filters/SearchButton";
    public const string Location = Create + "/Location";
    public const string OfferList = Create + "/List/Content";

    public const string Report = Panels + "WorkReport";
    public const string ReportBack = Report + "/Top/BackButton";
    public const string ReportHeader = Report + "/Table/Header/Dates/Date";
    public const string ReportRows = Report + "/Table/Rows/Content";

    public const string Popups = "Canvas/Popups/";
    public const string RenameDialog = Popups + "RenameDialog";
    public const string NewName = RenameDialog + "/Card/Content/NewNameGroup/NewName";
    public const string CreateDialog = Popups + "CreateDialog";
    public const string NameField = CreateDialog + "/Card/Content/CompanyNameGroup/CompanyName";
    public const string UpdateOfferDialog = Popups + "UpdateJobOfferDialog";
    public const string DeleteOfferDialog = Popups + "DeleteJobOfferDialog";
    public const string UpdateEmployeeDialog = Popups + "UpdateEmployeeDialog";
    public const string DeleteEmployeeDialog = Popups + "DeleteEmployeeDialog";
    public const string UpgradeDialog = Popups + "UpgradeDialog";
    public const string AuctionDialog = Popups + "AuctionDialog";
    public const string ErrorPanel = "Canvas/ErrorMessagePanel";

    public CompanyWorld(string baseUrl, string token = Token) : base(baseUrl)
    {
        SignIn(token, PlayerId, "Sandbox");
    }

    /// <summary>Loads "MyCompany" and waits until its first requests have ended.</summary>
    public CompanyWorld Open()
    {
        driver.LoadScene("MyCompany");
        Settle();
        return this;
    }

    public bool PanelOpen(string path) => driver.PanelOpen(path);

    /// <summary>Active, not faded out, and its own switch on.</summary>
    public bool Shown(string path) => driver.Exists(path) && driver.IsVisible(path);

    public IReadOnlyList<GameObject> Rows(string contentPath) => driver.Rows(contentPath);

    public CompanyWorld Click(string path)
    {
        driver.Click(path);
        Settle();
        return this;
    }

    public CompanyWorld Type(string path, string text)
    {
        driver.Type(path, text);
        return this;
    }

    public CompanyWorld Choose(string dropdown, string option)
    {
        driver.Choose(dropdown, option);
        Settle();
        return this;
    }

    /// <summary>Clicks a part of one row among rows of the same name.</summary>
    public CompanyWorld ClickInRow(GameObject row, string part)
    {
        var name = row.name;
        row.name = "RowUnderTest";
        try
        {
            driver.Click(row.parent!.path + "/RowUnderTest/" + part);
        }
        finally
        {
            row.name = name;
        }
        Settle();
        return this;
    }

    /// <summary>The text of a part of a row.</summary>
    public static string TextIn(GameObject row, string part) =>
        row.Find(part)?.GetComponent<Text>()?.text ?? throw new InvalidOperationException($"no text at {part}");

    /// <summary>The row of a list whose part shows the text.</summary>
    public GameObject Row(string contentPath, string part, string text) =>
        Rows(contentPath).Single(r => TextIn(r, part) == text);

}
