using Engine;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// A company's employees, as both company screens show them. A row's edit or fire button remembers the employee
/// and the row's place; the server's reply changes that row only, and only the reply writes into the remembered employee.
/// </summary>
public abstract class CompanyEmployeeList<T, TRow> : Singleton<T>
    where T : CompanyEmployeeList<T, TRow>, new()
    where TRow : CompanyEmployeeRow
{
    public int selectedRow;

    /// <summary>The employee whose button was pressed last.</summary>
    protected CompanyMembers? chosen;

    /// <summary>The row template and the rows' parent: the scene's fields under the names the screen gives them.</summary>
    protected internal abstract GameObject? Template { get; set; }
    protected internal abstract GameObject? Rows { get; set; }

    protected void Load(List<CompanyMembers> members)
    {
        ArgumentNullException.ThrowIfNull(members);
        DestroyRows(Rows);
        foreach (var member in members)
        {
            var row = Instantiate(Template!, Rows);
            row.SetActive(true);
            CompanyText.FillOrDrop(row, () => row.GetComponent<TRow>()!.FillRowData(member));
        }
    }

    protected void Choose(CompanyMembers member, int position)
    {
        chosen = member;
        selectedRow = position;
    }

    /// <summary>Sends the employee with the new salary and no currency; the reply's id and salary go into the employee and its row.</summary>
    protected void SendSalary(double salary) => Guard(() =>
    {
        var member = chosen ?? throw new InvalidOperationException("no employee was chosen");
        var row = selectedRow;
        var change = new CompanyMembers { playerName = member.playerName, skill = member.skill, salary = salary, memberId = member.memberId, currency = null };
        StartRoutine(Rest.PostWebRequestWithCallBackWithToken<CompanyMembers, CompanyMembers>(
            Urls.urlForUpdateCompanyEmployee, change, reply =>
            {
                member.memberId = reply.memberId;
                member.salary = reply.salary;
                RowAt(row)?.FillRowData(member);
            }));
    });

    /// <summary>Fires the employee; on success the row goes. A count shown elsewhere waits for the next load.</summary>
    protected void Fire() => Guard(() =>
    {
        var member = chosen ?? throw new InvalidOperationException("no employee was chosen");
        var row = selectedRow;
        var url = UrlBuilder.Append(Urls.urlForFireCompanyEmployee, member.memberId);
        StartRoutine(Rest.GetWebRequestForBoolCheck(url, done =>
        {
            if (done && RowAt(row) is { } shown) Destroy(shown.gameObject);
        }));
    });

    TRow? RowAt(int position) =>
        position >= 0 && position < Rows!.childCount ? Rows.GetChild(position).GetComponent<TRow>() : null;
}
