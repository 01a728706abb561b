/*
 * Passes the submitted salary on unchanged to the employee dashboard's EditData, keeping no state.
 */
namespace Game.Economy;

/// <summary>An employee's new salary.</summary>
public sealed class StateOwnedCompanyUpdateEmployee : SalaryDialog<StateOwnedCompanyUpdateEmployee>
{
    protected override void Submit(double salary) => StateOwnedCompanyEmployeeDashboard.instance.EditData(salary);
}
