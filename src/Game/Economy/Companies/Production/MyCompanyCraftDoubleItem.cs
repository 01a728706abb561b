using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// A two-product company: both products' progress, and two toggles of which the one on is being made.
/// Turning a toggle on switches production; turning one off does nothing.
/// </summary>
public sealed class MyCompanyCraftDoubleItem : SingletonUi<MyCompanyCraftDoubleItem>
{
    public long currentItemId;
    public long altItemId;

    // Set in the scene.
    public Text? craftCurrentItemProgressText;
    public Slider? craftCurrentItemProgressSlider;
    public Image? currentPoduction;
    public Toggle? currentItem;
    public Text? craftAltItemProgressText;
    public Slider? craftAltItemProgressSlider;
    public Image? altPoduction;
    public Toggle? altItem;
    public Button? IconButton1;
    public Button? IconButton2;
    public GameObject? namePopUpsGameObj1;
    public Text? productTypeNameToDisplayInPopUps_txt1;
    public GameObject? namePopUpsGameObj2;
    public Text? productTypeNameToDisplayInPopUps_txt2;

    public void LoadUI(CompanyDetail company)
    {
        Open();
        currentItemId = company.productId;
        altItemId = company.altProductId;
        craftCurrentItemProgressSlider!.value = (float)company.unPostedProd;
        craftCurrentItemProgressText!.text = CompanyText.Percent(company.unPostedProd);
        craftAltItemProgressSlider!.value = (float)company.unPostedAltProd;
        craftAltItemProgressText!.text = CompanyText.Percent(company.unPostedAltProd);
        // The main product is the one being made; showing that is no switch.
        currentItem!.SetIsOnWithoutNotify(true);
        altItem!.SetIsOnWithoutNotify(false);
        IconManager.instance.DisplayiconForImageObject(company.productName, currentPoduction!);
        IconManager.instance.DisplayiconForImageObject(company.altProductName, altPoduction!);
        productTypeNameToDisplayInPopUps_txt1!.text = company.productName ?? "";
        productTypeNameToDisplayInPopUps_txt2!.text = company.altProductName ?? "";
    }

    public void OnClickSelectCurrentCraftItem(bool on) => Guard(() =>
    {
        if (on) MyCompnayCraftUI.instance.SwitchCraftItem(currentItemId);
    });

    public void OnClickSelectAltCraftItem(bool on) => Guard(() =>
    {
        if (on) MyCompnayCraftUI.instance.SwitchCraftItem(altItemId);
    });

    public void OnclickOnIconsCurrent() => ShowForSeconds(this, namePopUpsGameObj1, 3);

    public void OnclickOnIconsAlter() => ShowForSeconds(this, namePopUpsGameObj2, 3);
}
