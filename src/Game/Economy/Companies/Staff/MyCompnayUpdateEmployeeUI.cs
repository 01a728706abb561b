/*
 * Hands the typed salary to MyCompanyEmployeeUI, which knows the employee it is for.
 */
namespace Game.Economy;

/// <summary>An employee's new salary.</summary>
public sealed class MyCompnayUpdateEmployeeUI : SalaryDialog<MyCompnayUpdateEmployeeUI>
{
    protected override void Submit(double salary) => MyCompanyEmployeeUI.instance.EditData(salary);
}
