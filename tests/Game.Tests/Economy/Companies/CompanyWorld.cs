/*
 * Gives the company tests one place to find the parts of the "MyCompany" scene and to act on them.
 * The static members look up the live screen objects through their singleton instances at every
 * use, so they work only while the scene is loaded and hold nothing from an earlier world. The
 * constructor signs the player in, Open loads the scene and waits, and the row helpers then click
 * or read parts inside a list's rows. Members that return the world can be chained.
 */
using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Economy;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Economy.Companies;

/// <summary>
/// The scene "MyCompany" in the headless host against a loopback world (the sandbox or a scripted server): the
/// game's scenes and a signed-in player.
/// </summary>
public sealed class CompanyWorld : SceneWorld
{
    /// <summary>
    /// The default for the constructor; a test can pass another token to sign in differently.
    /// </summary>
    public const string Token = "tok-companies-5ecret";
    public const int PlayerId = 1001;

    // The four panels below the header, one in front at a time.
    public static MyCompanyListUI List => MyCompanyListUI.instance!;
    /// <summary>
    /// The object whose rows are the companies; pass it to Rows or Row, not to a click.
    /// </summary>
    public static GameObject ListRows => List.companyDetailsTable!;
    /// <summary>
    /// Parts without a field of their own on the screen class are looked up by name, so renaming
    /// them in the scene breaks the tests here.
    /// </summary>
    public static GameObject FoundButton => List.Part("FoundButton");

    public static MyCompanyDashBoardUI Dashboard => MyCompanyDashBoardUI.instance!;
    /// <summary>
    /// Belongs to the manager of the whole scene and not to the dashboard, although the tests use
    /// it as the dashboard's way back.
    /// </summary>
    public static Button DashboardBack => ComapanyManager.instance.CancelBtn!;
    /// <summary>
    /// Private, as the tests reach its texts and objects through the members below.
    /// </summary>
    static MyCompanyInfoUI Info => MyCompanyInfoUI.instance;
    public static Text CompanyName => Info.companyDetailsCompanyNameText!;
    public static GameObject RenameButton => Info.Part("RenameButton");
    public static Text Country => Info.companyDetailsCounrtyNameText!;
    public static Text State => Info.companyDetailsStateNameText!;
    public static Text Level => Info.companyDetailsLevelText!;
    public static Text Employees => Info.employees!;
    public static GameObject RawMaterial => Info.rawMaterialObj!;
    public static GameObject ProcessedGood => Info.processedGoodObj!;
    public static Button UpgradeButton => MyCompanyFutureUI.instance.upgradeCompanyButton!;
    public static GameObject AuctionButton => MyCompanyFutureUI.instance.Part("AuctionButton");
    public static GameObject WorkReportButton => MyCompanyFutureUI.instance.Part("WorkReportButton");
    /// <summary>
    /// The panel for one product has a single progress text. The one for two products, below, has a
    /// toggle and a progress text for each of the two.
    /// </summary>
    public static MyCompanyCraftSingleItem SingleItem => MyCompanyCraftSingleItem.instance!;
    public static Text SingleProgress => SingleItem.craftProgressText!;
    public static MyCompanyCraftDoubleItem DoubleItem => MyCompanyCraftDoubleItem.instance!;
    public static Toggle CurrentToggle => DoubleItem.currentItem!;
    public static Toggle AltToggle => DoubleItem.altItem!;
    public static Text CurrentProgress => DoubleItem.craftCurrentItemProgressText!;
    public static Text AltProgress => DoubleItem.craftAltItemProgressText!;
    /// <summary>
    /// The hiring form: skill range, quantity and salary are read here, and PostButton sends them.
    /// </summary>
    static MyCompanyHireEmpolyeeUI Hire => MyCompanyHireEmpolyeeUI.instance;
    public static Dropdown SkillDropdown => Hire.dropdownEmployeeSkillRequired!;
    public static Text MinSalary => Hire.minSaleryText!;
    public static InputField Quantity => Hire.employeeQuantityRequiredInputField!;
    public static InputField Salary => Hire.employeeSaleryOfferedInputField!;
    public static GameObject PostButton => Hire.Part("PostButton");
    /// <summary>
    /// Offers and employees have separate row parents, so an index counts within its own list.
    /// </summary>
    public static GameObject OfferRows => MyCompanyJobOfferUI.instance.rowParent!;
    public static GameObject EmployeeRows => MyCompanyEmployeeUI.instance.rowParent!;

    public static MyCompanyCreateUI Create => MyCompanyCreateUI.instance!;
    public static GameObject CreateBack => Create.Part("BackButton");
    /// <summary>
    /// The three dropdowns are components of their own, each with its own instance, and are not
    /// fields of the create panel.
    /// </summary>
    public static Dropdown ProductDropdown => CompanyDropdownFilterMaterial.instance.dropdown!;
    public static Dropdown CountryDropdown => CompanyDropdownFilterCountry.instance.dropdown!;
    public static Dropdown StateDropdown => CompanyDropownFilterState.instance.dropdown!;
    public static GameObject SearchButton => Create.Part("SearchButton");
    public static Text Location => Create.locationText!;
    public static GameObject OfferList => Create.materialTableParrent!;

    /// <summary>
    /// Its instance also gives the date headers, which the report tests read through dateList.
    /// </summary>
    public static MyCompanyEmployeeWorkReport Report => MyCompanyEmployeeWorkReport.instance!;
    public static GameObject ReportBack => Report.Part("BackButton");
    public static GameObject ReportRows => Report.tableRowParent!;

    // The dialogs above the panels.
    public static UpdateCompanyNameUI RenameDialog => UpdateCompanyNameUI.instance!;
    public static InputField NewName => RenameDialog.newCompanyName!;
    public static CreateCompanyUI CreateDialog => CreateCompanyUI.instance!;
    public static InputField NameField => CreateDialog.comapnayName!;
    public static GameObject CreateButton => CreateDialog.Part("CreateButton");
    /// <summary>
    /// The update and delete dialogs are returned whole, so a test can reach their input field and
    /// submit button and ask whether they are open.
    /// </summary>
    public static MyCompnayUpdateJobOfferUI UpdateOfferDialog => MyCompnayUpdateJobOfferUI.instance!;
    public static MyCompnayDeleteJobOffeUI DeleteOfferDialog => MyCompnayDeleteJobOffeUI.instance!;
    public static MyCompnayUpdateEmployeeUI UpdateEmployeeDialog => MyCompnayUpdateEmployeeUI.instance!;
    public static MyCompanyDeleteEmployeeUI DeleteEmployeeDialog => MyCompanyDeleteEmployeeUI.instance!;
    public static MyCompanyUpgradeUI UpgradeDialog => MyCompanyUpgradeUI.instance!;
    public static GameObject UpgradeConfirm => UpgradeDialog.Part("ConfirmButton");
    public static MyCompanyAuctionUI AuctionDialog => MyCompanyAuctionUI.instance!;
    public static GameObject AuctionConfirm => AuctionDialog.Part("ConfirmButton");

    /// <summary>
    /// Signs in before any scene is loaded, so the first requests of the scene already come from a
    /// known player.
    /// </summary>
    public CompanyWorld(string baseUrl, string token = Token) : base(baseUrl)
    {
        SignIn(token, PlayerId, "Sandbox");
    }

    /// <summary>Loads "MyCompany" and waits until its first requests have ended.</summary>
    public CompanyWorld Open()
    {
        driver.LoadScene("MyCompany");
        // Without this wait a test could look for rows before the replies that fill them have
        // arrived.
        Settle();
        return this;
    }

    /// <summary>
    /// The rows are looked up at each call, so call it again after a click that adds or removes
    /// one.
    /// </summary>
    public IReadOnlyList<GameObject> Rows(GameObject content) => HeadlessDriver.Rows(content);

    /// <summary>Clicks a part of one row, found inside the row itself.</summary>
    public CompanyWorld ClickInRow(GameObject row, string part) =>
        this.Click(row.Find(part) ?? throw new InvalidOperationException($"\"{row.path}\" holds no {part}"));

    /// <summary>The text of a part of a row.</summary>
    public static string TextIn(GameObject row, string part) =>
        row.Find(part)?.GetComponent<Text>()?.text ?? throw new InvalidOperationException($"no text at {part}");

    /// <summary>The row of a list whose part shows the text.</summary>
    public GameObject Row(GameObject content, string part, string text) =>
        Rows(content).Single(r => TextIn(r, part) == text);
}
