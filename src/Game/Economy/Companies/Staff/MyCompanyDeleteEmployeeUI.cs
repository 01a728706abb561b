/*
 * Confirming fires the employee MyCompanyEmployeeUI remembers, and the dialog closes without
 * waiting for the reply.
 */
namespace Game.Economy;

/// <summary>Firing an employee.</summary>
public sealed class MyCompanyDeleteEmployeeUI : ConfirmDialog<MyCompanyDeleteEmployeeUI>
{
    protected override void Confirm() => MyCompanyEmployeeUI.instance.DeleteData();
}
