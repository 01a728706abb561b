using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>One open job offer: skill range, places and salary, with its edit and withdraw buttons.</summary>
public abstract class CompanyJobOfferRow : Behaviour
{
    // Set in the template.
    public Text? skill;
    public Text? quantity;
    public Text? salery;
    public Button? editButton;
    public Button? cancelButton;

    /// <summary>The list's handlers of the two buttons, given the offer and the row's place.</summary>
    protected abstract void Edit(JobMarketForPlayersCompanyTable offer, int position);
    protected abstract void Cancel(JobMarketForPlayersCompanyTable offer, int position);

    public virtual void FillRowData(JobMarketForPlayersCompanyTable offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        skill!.text = CompanyText.SkillRange(offer.skill);
        quantity!.text = Numbers.General(offer.noOfEmp);
        salery!.text = offer.currency + " " + Numbers.General(offer.salary);
        editButton!.onClick.RemoveAllListeners();
        editButton.onClick.AddListener(() => CompanyText.Guard(() => Edit(offer, gameObject.GetSiblingIndex())));
        cancelButton!.onClick.RemoveAllListeners();
        cancelButton.onClick.AddListener(() => CompanyText.Guard(() => Cancel(offer, gameObject.GetSiblingIndex())));
    }
}
