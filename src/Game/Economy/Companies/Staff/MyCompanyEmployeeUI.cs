/*
 * Ties the shared employee list to the player's company: a row's button stores the employee and
 * place here and opens a dialog, which on submitting calls EditData or DeleteData to act on that
 * stored choice.
 */
using Engine;

namespace Game.Economy;

/// <summary>The player's company's employees.</summary>
public sealed class MyCompanyEmployeeUI : CompanyEmployeeList<MyCompanyEmployeeUI, MyCompanyEmployeePrefabScript>
{
    // Set in the scene.
    public GameObject? rowPrefab;
    public GameObject? rowParent;

    public CompanyMembers? selectedEmployee { get => chosen; set => chosen = value; }

    protected internal override GameObject? Template { get => rowPrefab; set => rowPrefab = value; }
    protected internal override GameObject? Rows { get => rowParent; set => rowParent = value; }

    public void LoadUI(List<CompanyMembers> members) => Load(members);

    public void OpenUpdateDialogBox(CompanyMembers member, int position)
    {
        // Stored before the dialog opens, because the dialog later hands back only a salary.
        Choose(member, position);
        MyCompnayUpdateEmployeeUI.instance!.Open();
    }

    public void OpenDeleteDialogBox(CompanyMembers member, int position)
    {
        Choose(member, position);
        MyCompanyDeleteEmployeeUI.instance!.Open();
    }

    public void EditData(double salary) => SendSalary(salary);

    /// <summary>
    /// With no employee chosen nothing is sent; otherwise the row stays until the server reports
    /// success.
    /// </summary>
    public void DeleteData() => Fire();
}
