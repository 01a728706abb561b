using Engine;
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
    public const string RestPanel = "Canvas/ErrorMessagePanel";

    public const string SalaryRows = "Canvas/Body/Treasury/Rows";
    public const string Population = "Canvas/Body/Population/PeopleLine/People";
    public const string SalaryInfo = "Canvas/Body/Population/Info";

    const string Content = "Canvas/Body/Scroll/Content/";
    public const string TypeDropdown = Content + "Products/ProductTypeGroup/ProductType";
    public const string ProductDropdownPath = Content + "Products/ProductGroup/Product";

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

    public IReadOnlyList<GameObject> Rows => driver.Rows(SalaryRows);

    public IReadOnlyList<string> RowTexts => Rows.Select(r => r.GetComponent<CountryTreasuryCurrencyItemPrefabScript>()?.tortalCurrency?.text ?? "").ToList();

    public PresidentSaleryWihdrawTimer? Countdown => Rows.Select(r => r.GetComponent<PresidentSaleryWihdrawTimer>()).FirstOrDefault(t => t is not null);

    public string CountdownText => Countdown?.timer?.text ?? throw new InvalidOperationException("no countdown row");

    // The tax screen.

    public TaxFromPresidentDashBoardMain Taxes => TaxFromPresidentDashBoardMain.instance;

    public string Vat => Taxes.currentVat_txt!.text;
    public string ImportTax => Taxes.currentImportTax_txt!.text;
    public string SalaryTax => Taxes.currentSalaryTax_txt!.text;

    /// <summary>Types a rate into a panel's field and presses its save button, then lets the requests answer.</summary>
    public PresidentToolsWorld Save(GameObject? panel, InputField? field, string rate)
    {
        field!.text = rate;
        panel!.Find("Buttons/SaveButton")!.GetComponent<Button>()!.Press();
        Settle();
        return this;
    }

    public bool Shown(GameObject? panel) => panel!.activeSelf;

    public bool MessageShown => driver.Find(RestPanel).activeSelf;
    public string Message => Text(RestPanel + "/Text");
}
