using Engine;
using Engine.UI;

namespace Game.Economy;

/// <summary>One open job offer: skill range, places and salary, with its edit and withdraw buttons.</summary>
public sealed class MyCompanyJobOfferPrefabScript : Behaviour
{
    // Set in the template.
    public Text? skill;
    public Text? quantity;
    public Text? salery;
    public Button? editButton;
    public Button? cancelButton;

    public void FillRowData(JobMarketForPlayersCompanyTable offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        skill!.text = CompanyText.SkillRange(offer.skill);
        quantity!.text = CompanyText.Plain(offer.noOfEmp);
        salery!.text = offer.currency + " " + CompanyText.Plain(offer.salary);
        editButton!.onClick.RemoveAllListeners();
        editButton.onClick.AddListener(() => CompanyText.Guard(() =>
            MyCompanyJobOfferUI.instance.OpenUpdateDialogBox(offer, gameObject.GetSiblingIndex())));
        cancelButton!.onClick.RemoveAllListeners();
        cancelButton.onClick.AddListener(() => CompanyText.Guard(() =>
            MyCompanyJobOfferUI.instance.OpenDeleteDialogBox(offer, gameObject.GetSiblingIndex())));
    }
}
