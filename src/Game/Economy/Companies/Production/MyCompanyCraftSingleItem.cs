/*
 * Shows a one-product company's progress, icon and name when MyCompnayCraftUI.LoadUI picks this
 * panel, using the fields that the scene's SingleItem method fills.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>A one-product company: the product and how far its making has come.</summary>
public sealed class MyCompanyCraftSingleItem : SingletonUi<MyCompanyCraftSingleItem>
{
    // Set in the scene.
    public Text? craftProgressText;
    public Slider? craftProgressSlider;
    public Image? Poduction;
    public Button? IconButton;
    public GameObject? namePopUpsGameObj;
    public Text? productTypeNameToDisplayInPopUps_txt;

    public void LoadUI(CompanyDetail company)
    {
        Open();
        craftProgressSlider!.value = (float)company.unPostedProd;
        craftProgressText!.text = CompanyText.Percent(company.unPostedProd);
        IconManager.instance.DisplayiconForImageObject(company.productName, Poduction!);
        productTypeNameToDisplayInPopUps_txt!.text = company.productName ?? "";
        // The click is set on each load, not in the scene; it shows the name pop-up for 3 seconds.
        SetClick(IconButton, () => ShowForSeconds(this, namePopUpsGameObj, 3));
    }
}
