using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>The company's name, place, level, employee count and input products, and its renaming.</summary>
public sealed class MyCompanyInfoUI : Singleton<MyCompanyInfoUI>
{
    /// <summary>The company renaming applies to.</summary>
    public long companyId;

    /// <summary>The name last sent; it is shown only when the server accepts it.</summary>
    public string? newName;

    // Set in the scene.
    public Text? companyDetailsCompanyNameText;
    public Text? companyDetailsCounrtyNameText;
    public Text? companyDetailsStateNameText;
    public Text? companyDetailsLevelText;
    public Text? employees;
    public GameObject? rawMaterialObj;
    public Image? rawProduct;
    public GameObject? processedGoodObj;
    public Image? processedProduct;

    public void LoadInfo(CompanyDetail company)
    {
        ArgumentNullException.ThrowIfNull(company);
        companyId = company.companyId;
        companyDetailsCompanyNameText!.text = company.companyName ?? "";
        companyDetailsCounrtyNameText!.text = "Country:  " + company.countryName;
        companyDetailsStateNameText!.text = "State:  " + company.stateName;
        employees!.text = "No Of Employees " + Numbers.General(company.noOfEmp);
        ShowInputs(company.otherProductName);
        companyDetailsLevelText!.text = LevelText(company.stage, company.maxNoOfEmp);
    }

    public void LoadCompanyLevelInfo(BeforeCompanyUpgrade upgrade)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        companyDetailsLevelText!.text = LevelText(upgrade.stage, upgrade.maxNoOfEmp);
    }

    /// <summary>Level 5 has no employee limit, whatever the record's limit says.</summary>
    public static string LevelText(int stage, long maxNoOfEmp) => stage == 5
        ? "Company Level:  " + "5" + " (Max Employees : Unlimited)"
        : "Company Level:  " + Numbers.General(stage) + " (Max Employees : " + Numbers.General(maxNoOfEmp) + " )";

    /// <summary>None, the raw material alone, or the raw material and the processed good.</summary>
    void ShowInputs(string? inputs)
    {
        if (string.IsNullOrEmpty(inputs))
        {
            rawMaterialObj!.SetActive(false);
            processedGoodObj!.SetActive(false);
            return;
        }
        var comma = inputs.IndexOf(',', StringComparison.Ordinal);
        if (comma >= 0)
        {
            IconManager.instance.DisplayiconForImageObject(inputs[..comma], rawProduct!);
            IconManager.instance.DisplayiconForImageObject(inputs[(comma + 1)..], processedProduct!);
            rawMaterialObj!.SetActive(true);
            processedGoodObj!.SetActive(true);
            return;
        }
        IconManager.instance.DisplayiconForImageObject(inputs, rawProduct!);
        rawMaterialObj!.SetActive(true);
        processedGoodObj!.SetActive(false);
    }

    public void OpenUpdateCompanyNameUI() => Guard(() => UpdateCompanyNameUI.instance!.Open());

    /// <summary>Sends the new name as typed; the server decides, and only its yes puts the name on the panel.</summary>
    public void UpdateCompanyName(string name) => Guard(() =>
    {
        newName = name;
        var request = new UpdateCompanyNamePOJO { id = companyId, name = name };
        StartRoutine(Rest.PostWebRequestWithCallBackWithToken<bool, UpdateCompanyNamePOJO>(
            Urls.urlForUpdateCompnayName, request, accepted =>
            {
                if (accepted) companyDetailsCompanyNameText!.text = request.name ?? "";
            }));
    });
}
