/*
 * Ties a job offer row to the state company's dashboard, passing the offer and its position on to
 * the dialog the player asked for.
 */
namespace Game.Economy;

/// <summary>One open job offer of the state company; it keeps the offer's id.</summary>
public sealed class StateOwnedCompanyJobOfferPrefabScript : CompanyJobOfferRow
{
    public long jobId;

    public override void FillRowData(JobMarketForPlayersCompanyTable offer)
    {
        // Checked here as well, because the id is read before the base method runs.
        ArgumentNullException.ThrowIfNull(offer);
        jobId = offer.jobMarketId;
        base.FillRowData(offer);
    }

    protected override void Edit(JobMarketForPlayersCompanyTable offer, int position) => StateOwnedCompanyJobOfferDashboard.instance.OpenUpdateDialog(offer, position);

    protected override void Cancel(JobMarketForPlayersCompanyTable offer, int position) => StateOwnedCompanyJobOfferDashboard.instance.OpenDeleteDialog(offer, position);
}
