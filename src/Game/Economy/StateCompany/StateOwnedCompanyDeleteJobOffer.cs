/*
 * Passes a confirmed withdrawal to the job offer dashboard, which withdraws the offer chosen
 * there.
 */
namespace Game.Economy;

/// <summary>Withdrawing a job offer.</summary>
public sealed class StateOwnedCompanyDeleteJobOffer : ConfirmDialog<StateOwnedCompanyDeleteJobOffer>
{
    protected override void Confirm() => StateOwnedCompanyJobOfferDashboard.instance.DeleteData();
}
