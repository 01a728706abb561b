using Engine;
using Engine.UI;
using Game.Core;
using static Game.Economy.JobMarketScreens;

namespace Game.Economy;

/// <summary>One of the employer's own offers: where, what it pays, the skill and places asked, and its edit and cancel buttons.</summary>
public sealed class YourOfferJobMarketPrefabScript : Behaviour
{
    // Set in the scene.
    public JobMarketYourOffer? owner;
    public Text? CompanyName;
    public Button? IconButton;
    public Text? Country;
    public Text? State;
    public Text? Salary;
    public Text? SkillRange;
    public Text? NoOfEmp;

    /// <summary>Holds the edit and cancel buttons and the hidden id text.</summary>
    public GameObject? buttonGroup;

    public Button? EditButton;
    public Button? DeleteButton;
    public Text? jobMarketIdText;
    public GameObject? namePopUpsGameObj;
    public Text? productNameInPopUp;

    public void FillRowData(JobMarket offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        SetText(CompanyName, offer.companyName);
        if (IconButton.IsAlive() && IconButton.targetGraphic is Image image)
            IconManager.instance.DisplayiconForImageObject(offer.production, image);
        SetText(productNameInPopUp, offer.production);
        var (state, country) = StateAndCountry(offer.address);
        SetText(Country, country);
        SetText(State, state);
        SetText(Salary, Money(offer.currency, offer.salary));
        SetText(SkillRange, offer.skill);
        SetText(NoOfEmp, UrlBuilder.Number(offer.noOfEmp));
        SetText(jobMarketIdText, UrlBuilder.Number(offer.jobMarketId));
        SetClick(EditButton, () => owner?.onClickEditButton(this));
        SetClick(DeleteButton, () => owner?.onClickDeleteButton(this));
        SetClick(IconButton, OnclickOnIcons);
    }

    /// <summary>The product's name, for a moment.</summary>
    public void OnclickOnIcons() => ShowForSeconds(this, namePopUpsGameObj, 3f);
}
