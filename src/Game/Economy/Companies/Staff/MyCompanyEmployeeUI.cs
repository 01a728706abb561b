using Engine;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// The company's employees. A row's edit or fire button remembers the employee and the row's place; the server's
/// reply changes that row only, and only the reply writes into the remembered employee.
/// </summary>
public sealed class MyCompanyEmployeeUI : Singleton<MyCompanyEmployeeUI>
{
    // Set in the scene.
    public GameObject? rowPrefab;
    public GameObject? rowParent;

    public int selectedRow;
    public CompanyMembers? selectedEmployee;

    public void LoadUI(List<CompanyMembers> members)
    {
        ArgumentNullException.ThrowIfNull(members);
        foreach (var row in rowParent!.children.ToArray()) Destroy(row);
        foreach (var member in members)
        {
            var row = Instantiate(rowPrefab!, rowParent);
            row.SetActive(true);
            CompanyText.FillOrDrop(row, () => row.GetComponent<MyCompanyEmployeePrefabScript>()!.FillRowData(member));
        }
    }

    public void OpenUpdateDialogBox(CompanyMembers member, int position)
    {
        Remember(member, position);
        MyCompnayUpdateEmployeeUI.instance!.Open();
    }

    public void OpenDeleteDialogBox(CompanyMembers member, int position)
    {
        Remember(member, position);
        MyCompanyDeleteEmployeeUI.instance!.Open();
    }

    void Remember(CompanyMembers member, int position)
    {
        selectedEmployee = member;
        selectedRow = position;
    }

    /// <summary>Sends the employee with the new salary; the reply's id and salary go into the employee and its row.</summary>
    public void EditData(double salary) => CompanyText.Guard(() =>
    {
        var member = selectedEmployee ?? throw new InvalidOperationException("no employee was chosen");
        var row = selectedRow;
        var change = new CompanyMembers
        {
            playerName = member.playerName,
            skill = member.skill,
            salary = salary,
            memberId = member.memberId,
            currency = null,
        };
        StartRoutine(CompanyText.Rest.PostWebRequestWithCallBackWithToken<CompanyMembers, CompanyMembers>(
            CompanyText.Urls.urlForUpdateCompanyEmployee, change, reply =>
            {
                member.memberId = reply.memberId;
                member.salary = reply.salary;
                RowAt(row)?.FillRowData(member);
            }));
    });

    /// <summary>Fires the employee; on success the row goes. The info panel's count waits for the next load.</summary>
    public void DeleteData() => CompanyText.Guard(() =>
    {
        var member = selectedEmployee ?? throw new InvalidOperationException("no employee was chosen");
        var row = selectedRow;
        var url = UrlBuilder.Append(CompanyText.Urls.urlForFireCompanyEmployee, member.memberId);
        StartRoutine(CompanyText.Rest.GetWebRequestForBoolCheck(url, done =>
        {
            if (done && RowAt(row) is { } shown) Destroy(shown.gameObject);
        }));
    });

    MyCompanyEmployeePrefabScript? RowAt(int position) =>
        position >= 0 && position < rowParent!.childCount ? rowParent.GetChild(position).GetComponent<MyCompanyEmployeePrefabScript>() : null;
}
