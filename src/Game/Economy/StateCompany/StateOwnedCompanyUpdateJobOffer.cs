/*
 * Passes the submitted salary on unchanged to the job offer dashboard's EditData, keeping no
 * state.
 */
namespace Game.Economy;

/// <summary>A job offer's new salary.</summary>
public sealed class StateOwnedCompanyUpdateJobOffer : SalaryDialog<StateOwnedCompanyUpdateJobOffer>
{
    protected override void Submit(double salary) => StateOwnedCompanyJobOfferDashboard.instance.EditData(salary);
}
