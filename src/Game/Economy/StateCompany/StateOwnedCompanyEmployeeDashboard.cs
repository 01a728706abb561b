using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>The state company's employees: a salary changed or an employee fired changes that row only.</summary>
public sealed class StateOwnedCompanyEmployeeDashboard : Singleton<StateOwnedCompanyEmployeeDashboard>
{
    // Set in the scene.
    public GameObject? rowTemplate;
    public GameObject? tableRowParent;

    public int selectedRow;
    public CompanyMembers? selectedCompanyMember;

    public void LoadEmployeeDashboard(List<CompanyMembers> members)
    {
        ArgumentNullException.ThrowIfNull(members);
        foreach (var row in tableRowParent!.children.ToArray()) Destroy(row);
        foreach (var member in members)
        {
            var row = Instantiate(rowTemplate!, tableRowParent);
            row.SetActive(true);
            CompanyText.FillOrDrop(row, () => row.GetComponent<StateOwnedCompanyEmployeePrefabScript>()!.FillRowData(member));
        }
    }

    public void OpenUpdateDialog(CompanyMembers member, int position)
    {
        (selectedCompanyMember, selectedRow) = (member, position);
        StateOwnedCompanyUpdateEmployee.instance!.Open();
    }

    public void OpenDeleteDialog(CompanyMembers member, int position)
    {
        (selectedCompanyMember, selectedRow) = (member, position);
        StateOwnedCompanyDeleteEmployee.instance!.Open();
    }

    /// <summary>Sends the employee with the new salary and no currency; the reply's id and salary go into the row.</summary>
    public void EditData(double salary) => CompanyText.Guard(() =>
    {
        var member = selectedCompanyMember ?? throw new InvalidOperationException("no employee was chosen");
        var row = selectedRow;
        var change = new CompanyMembers { playerName = member.playerName, skill = member.skill, salary = salary, memberId = member.memberId, currency = null };
        StartRoutine(CompanyText.Rest.PostWebRequestWithCallBackWithToken<CompanyMembers, CompanyMembers>(
            CompanyText.Urls.urlForUpdateCompanyEmployee, change, reply =>
            {
                member.memberId = reply.memberId;
                member.salary = reply.salary;
                RowAt(row)?.FillRowData(member);
            }));
    });

    /// <summary>Fires the employee; on success the row goes.</summary>
    public void DeleteData() => CompanyText.Guard(() =>
    {
        var member = selectedCompanyMember ?? throw new InvalidOperationException("no employee was chosen");
        var row = selectedRow;
        var url = UrlBuilder.Append(CompanyText.Urls.urlForFireCompanyEmployee, member.memberId);
        StartRoutine(CompanyText.Rest.GetWebRequestForBoolCheck(url, done =>
        {
            if (done && RowAt(row) is { } shown) Destroy(shown.gameObject);
        }));
    });

    StateOwnedCompanyEmployeePrefabScript? RowAt(int position) =>
        position >= 0 && position < tableRowParent!.childCount ? tableRowParent.GetChild(position).GetComponent<StateOwnedCompanyEmployeePrefabScript>() : null;
}

/// <summary>One employee: name, skill range and salary, with the salary and fire buttons.</summary>
public sealed class StateOwnedCompanyEmployeePrefabScript : Behaviour
{
    // Set in the template.
    public Text? playerName;
    public Text? skill;
    public Text? salery;
    public Button? editButton;
    public Button? cancelButton;

    public long memberId;

    public void FillRowData(CompanyMembers member)
    {
        ArgumentNullException.ThrowIfNull(member);
        memberId = member.memberId;
        playerName!.text = member.playerName ?? "";
        skill!.text = CompanyText.SkillRange(member.skill);
        salery!.text = member.currency + " " + CompanyText.Plain(member.salary);
        editButton!.onClick.RemoveAllListeners();
        editButton.onClick.AddListener(() => CompanyText.Guard(() =>
            StateOwnedCompanyEmployeeDashboard.instance.OpenUpdateDialog(member, gameObject.GetSiblingIndex())));
        cancelButton!.onClick.RemoveAllListeners();
        cancelButton.onClick.AddListener(() => CompanyText.Guard(() =>
            StateOwnedCompanyEmployeeDashboard.instance.OpenDeleteDialog(member, gameObject.GetSiblingIndex())));
    }
}
