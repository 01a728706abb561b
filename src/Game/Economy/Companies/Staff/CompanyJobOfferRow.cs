using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>One open job offer: skill range, places and salary, with its edit and withdraw buttons.</summary>
public abstract class CompanyJobOfferRow : CompanyStaffRow<JobMarketForPlayersCompanyTable>
{
    // Set in the template.
    public Text? skill;
    public Text? quantity;
    public Text? salery;

    public virtual void FillRowData(JobMarketForPlayersCompanyTable offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        skill!.text = CompanyText.SkillRange(offer.skill);
        quantity!.text = Numbers.General(offer.noOfEmp);
        salery!.text = offer.currency + " " + Numbers.General(offer.salary);
        BindButtons(offer);
    }
}
