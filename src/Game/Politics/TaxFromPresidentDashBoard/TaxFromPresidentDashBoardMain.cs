using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>
/// The scene "TaxFromPresidentDashBoardScene": the salary tax of the country and the VAT and import tax of the
/// product chosen in the shared pickers, each changed in its own edit panel, and a save-all that sets all three.
/// </summary>
public sealed class TaxFromPresidentDashBoardMain : Singleton<TaxFromPresidentDashBoardMain>, ITaxProductScreen
{
    const string Background = "Background Home";

    public long playerId;
    public long productId;
    public string? productType;
    public string? productName;

    /// <summary>The tax record that VAT and import-tax changes carry.</summary>
    public long taxModelId;

    public long taxModelIdForSaveSalery;

    /// <summary>The last save-all's rate as typed.</summary>
    public string? newALlTaxFromEditPanel;

    // Set in the scene.
    public Image? bgForTaxPresidentDashBoard;
    public GameObject? editpanelForVat;
    public GameObject? editpanelForImportTax;
    public GameObject? editPanelForSalaryTax;
    public GameObject? saveAllPanel;
    public InputField? IF_enterNewTaxValue;
    public InputField? IF_enterNewImportTax;
    public InputField? IF_enterNewSalaryTax;
    public InputField? IF_saveAll;
    public Text? currentVat_txt;
    public Text? currentImportTax_txt;
    public Text? currentSalaryTax_txt;


    // Asked here rather than at creation: the scene's REST client registers itself at creation too.
    protected override void Start() => Guard(() =>
    {
        BackButtonScript.instance.ForBackButton(SceneManager.GetActiveScene().name);
        if (bgForTaxPresidentDashBoard.IsAlive()) IconManager.instance.DisplayBackGroundImage(Background, bgForTaxPresidentDashBoard);
        playerId = PlayerSession.Instance.playerId;
        var url = UrlBuilder.Append(Urls.urlForTaxGetViewFromPresidentDashBoard, playerId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<TaxFromPresidentDashBoardPojo>(url, ShowView));
    });

    void ShowView(TaxFromPresidentDashBoardPojo? view)
    {
        if (view is null) return;
        taxModelIdForSaveSalery = view.taxModeId;
        ProductTypeDropdown.instance.loadProductTypeDropdown();
        Show(currentSalaryTax_txt, view.incomeTax);
    }

    /// <summary>Shows the rates of the product the shared product picker has selected.</summary>
    public void OnClickOnProductDropDownValue() => Guard(() =>
    {
        var picker = ProductDropdown.instance;
        var dropdown = picker.productDropdown;
        if (!dropdown.IsAlive() || dropdown.value < 0 || dropdown.value >= dropdown.options.Count) return;
        if (!picker.productDictionary.TryGetValue(dropdown.options[dropdown.value].text ?? "", out var product)) return;
        productId = product.productId;
        productType = product.productType;
        productName = product.productName;
        var url = UrlBuilder.Query(UrlBuilder.Query(UrlBuilder.Query(Urls.urlForTaxGetTaxFromPresidentDashBoard,
            "playerId", playerId), "productType", productType), "productId", productId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<GetTaxPojo>(url, rates =>
        {
            if (rates is null) return;
            Show(currentVat_txt, rates.vat);
            Show(currentImportTax_txt, rates.importTax);
            taxModelId = rates.taxModeId;
        }));
    });

    // Edit panels.

    public void OpenEditPanelToSaveAVat() => OpenRatePanel(editpanelForVat, IF_enterNewTaxValue);

    public void OpenEditPanelToSaveAImportTax() => OpenRatePanel(editpanelForImportTax, IF_enterNewImportTax);

    public void OpenEditPanelToSaveASalaryTax() => OpenRatePanel(editPanelForSalaryTax, IF_enterNewSalaryTax);

    /// <summary>The save-all panel opens beside whichever rate panel is open.</summary>
    public void OpenEditPanelToSaveAlltax() => Guard(() =>
    {
        Clear(IF_saveAll);
        Shown(saveAllPanel, true);
    });

    /// <summary>One rate panel at a time: the other two close.</summary>
    void OpenRatePanel(GameObject? panel, InputField? field) => Guard(() =>
    {
        Clear(field);
        foreach (var other in new[] { editpanelForVat, editpanelForImportTax, editPanelForSalaryTax })
            if (!ReferenceEquals(other, panel)) Shown(other, false);
        Shown(panel, true);
    });

    /// <summary>Hides the panel two levels above the pressed control: the close button sits in a row of its panel.</summary>
    public void ClosePanel() => Guard(() =>
    {
        var pressed = EventSystem.current?.currentSelectedGameObject;
        pressed?.parent?.parent?.SetActive(false);
    });

    // Saving.

    public void OnClickChangeButtonInsideEditPanelOfVat() => SaveRate(editpanelForVat, IF_enterNewTaxValue, importTax: false);

    public void OnClickChangeButtonInsideEditPanelOfImportTax() => SaveRate(editpanelForImportTax, IF_enterNewImportTax, importTax: true);

    void SaveRate(GameObject? panel, InputField? field, bool importTax) => Guard(() =>
    {
        if (!Typed(field, out var text) || !ReadTyped(text, out var rate)) return;
        var change = new GetTaxSaveFrompresidentDashBoard
        {
            importTax = importTax,
            playerId = PlayerSession.Instance.playerId,
            tax = rate,
            taxModelId = taxModelId,
            taxModeId = 0,
        };
        Shown(panel, false);
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<GetTaxPojo, GetTaxSaveFrompresidentDashBoard>(
            Urls.urlForTaxSaveTaxFromPresidentDashBoard, change, saved =>
            {
                if (saved is null) return;
                if (importTax) Show(currentImportTax_txt, saved.importTax);
                else Show(currentVat_txt, saved.vat);
                Shown(panel, false);
            }));
    });

    /// <summary>The salary-tax panel stays open until the server has the new rate.</summary>
    public void OnClickChangeButtonInsideEditPanelOfSalaryTax() => Guard(() =>
    {
        if (!Typed(IF_enterNewSalaryTax, out var text) || !ReadTyped(text, out var rate)) return;
        var change = new SaleryIncomeTaxPOJO { playerId = PlayerSession.Instance.playerId, tax = rate, taxModeId = taxModelIdForSaveSalery };
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<double, SaleryIncomeTaxPOJO>(
            Urls.urlForTaxSaveIncomeTaxFromPresidentDashBoard, change, stored =>
            {
                Show(currentSalaryTax_txt, stored);
                Shown(editPanelForSalaryTax, false);
            }));
    });

    public void OnClickChangeButtonInsideEditPanelOfSaveAll() => Guard(() =>
    {
        if (!Typed(IF_saveAll, out var text) || !ReadTyped(text, out var rate)) return;
        newALlTaxFromEditPanel = text;
        var all = new GetTaxFromPresidentDashBoardPostTaxSaveAll { importTax = rate, incomeTax = rate, playerId = PlayerSession.Instance.playerId, vat = rate };
        Shown(saveAllPanel, false);
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<long, GetTaxFromPresidentDashBoardPostTaxSaveAll>(
            Urls.urlForTaxSaveAllTaxFromPresidentDashBoard, all, id =>
            {
                taxModelId = id;
                // The rate as it was typed ("7.50"), not as the server would write it.
                foreach (var t in new[] { currentImportTax_txt, currentVat_txt, currentSalaryTax_txt })
                    SetText(t, newALlTaxFromEditPanel + "%");
                Shown(saveAllPanel, false);
            }));
    });

    static bool Typed(InputField? field, out string text)
    {
        text = field.IsAlive() ? field.text ?? "" : "";
        return text.Length > 0;
    }

    static void Show(Text? text, double rate)
    {
        SetText(text, Numbers.General(rate) + "%");
    }

    static void Clear(InputField? field)
    {
        SetText(field, "");
    }

    static void Shown(GameObject? panel, bool shown)
    {
        if (panel.IsAlive()) panel.SetActive(shown);
    }
}
