/*
 * Passes a row's button presses to MyCompanyEmployeeUI with the employee and the row's place at
 * the press, and the list opens the matching dialog.
 */
namespace Game.Economy;

/// <summary>One employee of the player's company.</summary>
public sealed class MyCompanyEmployeePrefabScript : CompanyEmployeeRow
{
    protected override void Edit(CompanyMembers member, int position) => MyCompanyEmployeeUI.instance.OpenUpdateDialogBox(member, position);

    protected override void Cancel(CompanyMembers member, int position) => MyCompanyEmployeeUI.instance.OpenDeleteDialogBox(member, position);
}
