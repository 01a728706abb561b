using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>The report's tax panel: each product's import tax and VAT in the report's country, its income tax, and a product-type filter.</summary>
public sealed class TaxPanelRemaining : Behaviour
{
    const string AllTypes = "All";

    public long playerId;

    // Set in the scene.
    public Dropdown? productTypeDropDown;
    public GameObject? ParentContentForTax;
    public GameObject? remainingTaxPrefab;
    public Text? currentSalaryTaxPercent;

    public List<ProductType>? productTypeListThisClass;
    public List<string> productTypeListstring = new();
    public string? returnedValueFromDropDownCuntry;
    public string? returnedValueFromProductDropDown;
    public Text? taxValue_txt;

    static UrlsForWholeGame Urls => UrlsForWholeGame.Instance;

    // The first showing loads twice (first-show and show hooks); each reply replaces the rows.
    protected override void Start() => Load();

    protected override void OnEnable() => Load();

    void Load() => PoliticsHandlers.Guard(() =>
    {
        playerId = PlayerSession.Instance.playerId;
        var url = CountryReportRequests.For(Urls.urlForRemainingInit, playerId, CountryReportRequests.Chosen);
        StartRoutine(PoliticsHandlers.Rest.GetWebRequestWithTokenWithErrorHandling<RemainingPojoMain>(url, GetObjectFromRemainingInit));
    });

    public void GetObjectFromRemainingInit(RemainingPojoMain reply)
    {
        if (reply is null) return;
        PoliticsHandlers.Guard(() => FillTaxPanel(reply.taxList!));
        PoliticsHandlers.Guard(() => FillProductTypeDropDown(reply.productType!));
        if (currentSalaryTaxPercent.IsAlive()) currentSalaryTaxPercent.text = Numbers.General(reply.incomeTax);
    }

    public void FillTaxPanel(List<TaxList> taxes)
    {
        CountryReportRequests.Clear(ParentContentForTax);
        Rows(taxes ?? throw new InvalidDataException("no tax list"));
    }

    /// <summary>The server's types as options, "All" selected as a player would: when that moves the selection, the "All" list is asked for.</summary>
    public void FillProductTypeDropDown(List<ProductType> types)
    {
        ArgumentNullException.ThrowIfNull(types);
        var dropdown = productTypeDropDown ?? throw new InvalidOperationException("no product type dropdown");
        dropdown.ClearOptions();
        dropdown.AddOptions(types.Select(t => t?.name ?? "").ToList());
        var all = types.FindIndex(t => t?.name == AllTypes);
        if (all >= 0) dropdown.value = all;
    }

    public void OnClickProductTypeDropDown(int _) => PoliticsHandlers.Guard(() =>
    {
        var dropdown = productTypeDropDown ?? throw new InvalidOperationException("no product type dropdown");
        returnedValueFromProductDropDown = dropdown.options[dropdown.value].text;
        var url = CountryReportRequests.For(Urls.urlForFilteredTaxAccordingToProductType, playerId, "type", returnedValueFromProductDropDown, CountryReportRequests.Chosen);
        StartRoutine(PoliticsHandlers.Rest.GetWebRequestWithTokenWithErrorHandling<List<TaxList>>(url, GetTaxListAfterFilter));
    });

    public void GetTaxListAfterFilter(List<TaxList> taxes) => PoliticsHandlers.Guard(() =>
    {
        CountryReportRequests.Clear(ParentContentForTax);
        Rows(taxes ?? throw new InvalidDataException("no tax list"));
    });

    void Rows(List<TaxList> taxes)
    {
        if (!remainingTaxPrefab.IsAlive() || !ParentContentForTax.IsAlive()) return;
        foreach (var tax in taxes)
            CountryReportRequests.Row(remainingTaxPrefab, ParentContentForTax).GetComponent<RemainingTaxPrefabScript>()?.FillData(tax);
    }
}
