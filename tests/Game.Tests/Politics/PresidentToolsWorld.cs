/*
 * Drives the president's salary and tax scenes for the tests. The constructor signs the player in
 * and makes the back stack before a scene is loaded, and Open then loads one and settles it, so a
 * test starts from a screen whose first requests were answered. The static members read through
 * objects the scenes register, so they work only once the matching scene is open.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Politics;
using Game.Tests.Support;

namespace Game.Tests.Politics;

/// <summary>The president's tax and salary screens in the headless host against a loopback world, with the president signed in.</summary>
public sealed class PresidentToolsWorld : SceneWorld
{
    public const string Token = "tok-president-5ecret";
    public const int PlayerId = 1001;
    public const string SalaryScene = "SaleryWithdrawal";
    public const string TaxScene = "TaxFromPresidentDashBoardScene";

    public PresidentToolsWorld(string baseUrl) : base(baseUrl)
    {
        SignIn(Token, PlayerId);
        MakeBackStack();
    }

    public PresidentToolsWorld Open(string scene)
    {
        driver.LoadScene(scene);
        Settle();
        return this;
    }

    // The salary screen.

    public SaleryWithdrawManager Salary => SaleryWithdrawManager.registered!;

    public static GameObject SalaryRows => SaleryWithdrawManager.registered!.treasuryList!.tableRowParent!;
    public static Text Population => SaleryWithdrawManager.registered!.totalPopulationText!;
    public static Text SalaryInfo => SaleryWithdrawManager.registered!.withdrawInfoText!;

    public IReadOnlyList<GameObject> Rows => HeadlessDriver.Rows(SalaryRows);

    /// <summary>
    /// A row without a currency component yields an empty string instead of being left out, so the
    /// list keeps the length of Rows: a lone countdown row reads as one "" entry.
    /// </summary>
    public IReadOnlyList<string> RowTexts => Rows.Select(r => r.GetComponent<CountryTreasuryCurrencyItemPrefabScript>()?.tortalCurrency?.text ?? "").ToList();

    public PresidentSaleryWihdrawTimer? Countdown => Rows.Select(r => r.GetComponent<PresidentSaleryWihdrawTimer>()).FirstOrDefault(t => t is not null);

    /// <summary>
    /// Throws when no row carries a timer, so a missing countdown fails with its own message and
    /// not as a text mismatch.
    /// </summary>
    public string CountdownText => Countdown?.timer?.text ?? throw new InvalidOperationException("no countdown row");

    // The tax screen.

    public TaxFromPresidentDashBoardMain Taxes => TaxFromPresidentDashBoardMain.instance;

    public static Dropdown TypeDropdown => ProductTypeDropdown.registered!.productTypeDropdown!;
    public static Dropdown ProductDropdown => Game.Core.ProductDropdown.registered!.productDropdown!;

    public string Vat => Taxes.currentVat_txt!.text;
    public string ImportTax => Taxes.currentImportTax_txt!.text;
    public string SalaryTax => Taxes.currentSalaryTax_txt!.text;

    /// <summary>Types a rate into a panel's field and presses its save button, then lets the requests answer.</summary>
    public PresidentToolsWorld Save(GameObject? panel, InputField? field, string rate)
    {
        // Assigned straight to the field, not typed through the driver, so saving this way does
        // not prove the field can be reached on screen.
        field!.text = rate;
        return this.Click(panel!.Part("SaveButton").GetComponent<Button>()!);
    }

}
