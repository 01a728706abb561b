/*
 * Passes a confirmed dismissal to the employee dashboard, which fires the member chosen there.
 */
namespace Game.Economy;

/// <summary>Firing an employee.</summary>
public sealed class StateOwnedCompanyDeleteEmployee : ConfirmDialog<StateOwnedCompanyDeleteEmployee>
{
    protected override void Confirm() => StateOwnedCompanyEmployeeDashboard.instance.DeleteData();
}
