/*
 * Connects the staff dialogs to the lists they act on: the shared bases handle the dialog, and
 * each override passes the salary or the confirmation to a dashboard's `instance`. No offer or
 * member is passed along, so the dashboard must have stored its choice before the dialog opens.
 */
namespace Game.Economy;

/// <summary>A job offer's new salary.</summary>
public sealed class StateOwnedCompanyUpdateJobOffer : SalaryDialog<StateOwnedCompanyUpdateJobOffer>
{
    protected override void Submit(double salary) => StateOwnedCompanyJobOfferDashboard.instance.EditData(salary);
}

/// <summary>An employee's new salary.</summary>
public sealed class StateOwnedCompanyUpdateEmployee : SalaryDialog<StateOwnedCompanyUpdateEmployee>
{
    protected override void Submit(double salary) => StateOwnedCompanyEmployeeDashboard.instance.EditData(salary);
}

/// <summary>Withdrawing a job offer.</summary>
public sealed class StateOwnedCompanyDeleteJobOffer : ConfirmDialog<StateOwnedCompanyDeleteJobOffer>
{
    protected override void Confirm() => StateOwnedCompanyJobOfferDashboard.instance.DeleteData();
}

/// <summary>Firing an employee.</summary>
public sealed class StateOwnedCompanyDeleteEmployee : ConfirmDialog<StateOwnedCompanyDeleteEmployee>
{
    protected override void Confirm() => StateOwnedCompanyEmployeeDashboard.instance.DeleteData();
}
