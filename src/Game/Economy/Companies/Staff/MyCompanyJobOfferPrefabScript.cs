/*
 * Passes a row's button presses to MyCompanyJobOfferUI with the offer and the row's place at the
 * press, and the list opens the salary or withdrawal dialog.
 */
namespace Game.Economy;

/// <summary>One open job offer of the player's company.</summary>
public sealed class MyCompanyJobOfferPrefabScript : CompanyJobOfferRow
{
    protected override void Edit(JobMarketForPlayersCompanyTable offer, int position) => MyCompanyJobOfferUI.instance.OpenUpdateDialogBox(offer, position);

    protected override void Cancel(JobMarketForPlayersCompanyTable offer, int position) => MyCompanyJobOfferUI.instance.OpenDeleteDialogBox(offer, position);
}
