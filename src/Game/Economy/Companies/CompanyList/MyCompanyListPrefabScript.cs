using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>One company of the list: name, place, employees and the product picture, with its open button.</summary>
public sealed class MyCompanyListPrefabScript : Behaviour
{
    public long id;

    // Set in the template.
    public Text? companyName;
    public Text? location;
    public Text? employeeNumber;
    public Image? Poduction;
    public Button? actionButton;
    public Button? IconButton;
    public GameObject? namePopUpsGameObj;
    public Text? productTypeNameToDisplayInPopUps_txt;

    public void FillRowData(PlayerCompanyDetail company)
    {
        ArgumentNullException.ThrowIfNull(company);
        id = company.id;
        companyName!.text = company.name ?? "";
        location!.text = company.address ?? "";
        employeeNumber!.text = Numbers.General(company.noOfMember);
        productTypeNameToDisplayInPopUps_txt!.text = company.procduction ?? "";
        IconManager.instance.DisplayiconForImageObject(company.procduction, Poduction!);
        SetClick(actionButton, () => Guard(() => MyCompanyListUI.instance!.OpenCompanyDetails(id)));
        SetClick(IconButton, ShowName);
    }

    /// <summary>The product's name for three seconds.</summary>
    void ShowName() => ShowForSeconds(this, namePopUpsGameObj, 3);
}
