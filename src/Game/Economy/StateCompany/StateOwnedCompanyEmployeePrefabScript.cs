/*
 * Ties an employee row to the state company's dashboard, passing the member and its position on to
 * the dialog the player asked for.
 */
namespace Game.Economy;

/// <summary>One employee of the state company; it keeps the member's id.</summary>
public sealed class StateOwnedCompanyEmployeePrefabScript : CompanyEmployeeRow
{
    public long memberId;

    public override void FillRowData(CompanyMembers member)
    {
        // Checked here as well, because the id is read before the base method runs.
        ArgumentNullException.ThrowIfNull(member);
        memberId = member.memberId;
        base.FillRowData(member);
    }

    protected override void Edit(CompanyMembers member, int position) => StateOwnedCompanyEmployeeDashboard.instance.OpenUpdateDialog(member, position);

    protected override void Cancel(CompanyMembers member, int position) => StateOwnedCompanyEmployeeDashboard.instance.OpenDeleteDialog(member, position);
}
