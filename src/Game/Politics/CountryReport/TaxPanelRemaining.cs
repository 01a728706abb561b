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


    // The first showing loads twice (first-show and show hooks); each reply replaces the rows.
    protected override void Start() => Load();

    protected override void OnEnable() => Load();

    void Load() => Guard(() =>
    {
        playerId = PlayerSession.Instance.playerId;
        var url = CountryReportRequests.For(Urls.urlForRemainingInit, playerId, CountryReportRequests.Chosen);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<RemainingPojoMain>(url, GetObjectFromRemainingInit));
    });

    public void GetObjectFromRemainingInit(RemainingPojoMain reply)
    {
        if (reply is null) return;
        Guard(() => FillTaxPanel(reply.taxList!));
        Guard(() => FillProductTypeDropDown(reply.productType!));
        SetText(currentSalaryTaxPercent, Numbers.General(reply.incomeTax));
    }

    public void FillTaxPanel(List<TaxList> taxes)
    {
        DestroyRows(ParentContentForTax);
        Rows(taxes ?? throw new InvalidDataException("no tax list"));
    }

    /// <summary>The server's types as options, "All" selected as a player would: when that moves the selection, the "All" list is asked for.</summary>
    public void FillProductTypeDropDown(List<ProductType> types)
    {
        ArgumentNullException.ThrowIfNull(types);
        var dropdown = productTypeDropDown ?? throw new InvalidOperationException("no product type dropdown");
        FillNames(dropdown, types.Select(t => t?.name));
        var all = types.FindIndex(t => t?.name == AllTypes);
        if (all >= 0) dropdown.value = all;
    }

    public void OnClickProductTypeDropDown(int _) => Guard(() =>
    {
        var dropdown = productTypeDropDown ?? throw new InvalidOperationException("no product type dropdown");
        returnedValueFromProductDropDown = dropdown.options[dropdown.value].text;
        var url = CountryReportRequests.For(Urls.urlForFilteredTaxAccordingToProductType, playerId, "type", returnedValueFromProductDropDown, CountryReportRequests.Chosen);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<TaxList>>(url, GetTaxListAfterFilter));
    });

    public void GetTaxListAfterFilter(List<TaxList> taxes) => Guard(() =>
    {
        DestroyRows(ParentContentForTax);
        Rows(taxes ?? throw new InvalidDataException("no tax list"));
    });

    void Rows(List<TaxList> taxes)
    {
        AddPlacedRows(remainingTaxPrefab, ParentContentForTax, taxes, (row, tax, _) => row.GetComponent<RemainingTaxPrefabScript>()?.FillData(tax));
    }
}
