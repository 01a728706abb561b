/*
 * Fills one row of the creation panel and wires its buttons. MyCompanyCreateUI makes a row per
 * offer and calls FillRowData, which copies the offer into fields, shows it, and lets the offer's
 * travel flag choose the action button's job. The click handlers read those fields when clicked.
 * An exception while filling makes the caller destroy the row.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>One place to found a company: country, state, price in gold and the product, with "Create" or "Travel".</summary>
public sealed class CompanyCreationTableFilterPrefabScript : Behaviour
{
    public long productId;
    public string? productType;
    public long countryId;
    public long stateId;
    public string? countryName;
    public string? stateName;
    /// <summary>
    /// The full price; the founding dialog works out the business price from it, so 200 gives 180
    /// there.
    /// </summary>
    public double reqGold;

    // Set in the template.
    public Text? country;
    public Text? state;
    public Text? goldReq;
    public Image? Poduction;
    public Button? actionButton;
    public Button? IconButton;
    public GameObject? namePopUpsGameObj;
    public Text? productTypeNameToDisplayInPopUps_txt;

    public void FillRowData(MaterialsListForMyCompanyFilterTable offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        productId = offer.productId;
        productType = offer.productType;
        countryId = offer.countryId;
        stateId = offer.stateId;
        countryName = offer.coutryName;
        stateName = offer.stateName;
        reqGold = offer.reqGold;

        country!.text = offer.coutryName ?? "";
        state!.text = offer.stateName ?? "";
        goldReq!.text = Numbers.General(offer.reqGold);
        productTypeNameToDisplayInPopUps_txt!.text = offer.productName ?? "";
        IconManager.instance.DisplayiconForImageObject(offer.productName, Poduction!);
        SetClick(IconButton, () => ShowForSeconds(this, namePopUpsGameObj, 3));

        var caption = actionButton!.gameObject.GetChild(0).GetComponent<Text>()!;
        // Clearing first keeps a refilled row from running both "Travel" and "Create" on one
        // click.
        actionButton.onClick.RemoveAllListeners();
        if (offer.travel)
        {
            caption.text = "Travel";
            actionButton.onClick.AddListener(() =>
                MyCompanyCreateUI.instance!.CheckPlayersTicketAvailability(countryId, stateId, countryName, stateName));
        }
        else
        {
            caption.text = "Create";
            // Guarded here because CreateCompanyUI.LoadUI has no guard of its own, unlike
            // CheckPlayersTicketAvailability.
            actionButton.onClick.AddListener(() => Guard(() =>
                CreateCompanyUI.instance!.LoadUI(productId, productType, reqGold, countryName, stateName)));
        }
    }
}
