/*
 * Links the state company's employee rows, the shared list code and the two employee dialogs. A
 * row calls `OpenUpdateDialog` or `OpenDeleteDialog`; the dialog answers through `EditData` or
 * `DeleteData`, which leave the work to the inherited `SendSalary` and `Fire`.
 */
using Engine;

namespace Game.Economy;

/// <summary>The state company's employees.</summary>
public sealed class StateOwnedCompanyEmployeeDashboard : CompanyEmployeeList<StateOwnedCompanyEmployeeDashboard, StateOwnedCompanyEmployeePrefabScript>
{
    // Set in the scene.
    public GameObject? rowTemplate;
    public GameObject? tableRowParent;

    public CompanyMembers? selectedCompanyMember { get => chosen; set => chosen = value; }

    protected internal override GameObject? Template { get => rowTemplate; set => rowTemplate = value; }
    protected internal override GameObject? Rows { get => tableRowParent; set => tableRowParent = value; }

    public void LoadEmployeeDashboard(List<CompanyMembers> members) => Load(members);

    public void OpenUpdateDialog(CompanyMembers member, int position)
    {
        // Chosen before the dialog opens, because the dialog later hands back only a salary, not
        // the member it belongs to.
        Choose(member, position);
        StateOwnedCompanyUpdateEmployee.instance!.Open();
    }

    public void OpenDeleteDialog(CompanyMembers member, int position)
    {
        Choose(member, position);
        StateOwnedCompanyDeleteEmployee.instance!.Open();
    }

    public void EditData(double salary) => SendSalary(salary);

    public void DeleteData() => Fire();
}
