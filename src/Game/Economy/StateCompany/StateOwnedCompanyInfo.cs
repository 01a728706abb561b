/*
 * Shows a company's facts on the info card. `LoadInfo` overwrites the four texts and turns the
 * comma-separated `otherProductName` into no, one or two input pictures. Each branch sets both
 * picture groups on or off, so a reload never keeps a group from the company shown before.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>The company's facts: its level (a state's company has no limit), employees, place and input products.</summary>
public sealed class StateOwnedCompanyInfo : SingletonUi<StateOwnedCompanyInfo>
{
    // Set in the scene.
    public Text? level;
    public Text? employees;
    public Text? country;
    public Text? state;
    public GameObject? rawMaterialObj;
    public GameObject? processedGoodObj;
    public Image? rawProduct;
    public Image? processedProduct;

    public void LoadInfo(CompanyDetail detail)
    {
        ArgumentNullException.ThrowIfNull(detail);
        level!.text = "Company Level : Unlimited";
        employees!.text = "No Of Employees : " + Numbers.General(detail.noOfEmp);
        country!.text = "Country : " + detail.countryName;
        state!.text = "State : " + detail.stateName;

        // Null counts as empty. With "" both groups are hidden, "A" shows only the first, and
        // "A,B" shows A in the first and B in the second.
        var inputs = detail.otherProductName ?? "";
        if (inputs.Length == 0)
        {
            rawMaterialObj!.SetActive(false);
            processedGoodObj!.SetActive(false);
        }
        else if (inputs.Contains(',', StringComparison.Ordinal))
        {
            // The comma found above guarantees at least two parts, so `parts[1]` exists; a third
            // name would not be shown.
            var parts = inputs.Split(',');
            IconManager.instance.DisplayiconForImageObject(parts[0], rawProduct!);
            IconManager.instance.DisplayiconForImageObject(parts[1], processedProduct!);
            rawMaterialObj!.SetActive(true);
            processedGoodObj!.SetActive(true);
        }
        else
        {
            IconManager.instance.DisplayiconForImageObject(inputs, rawProduct!);
            rawMaterialObj!.SetActive(true);
            processedGoodObj!.SetActive(false);
        }
    }
}
