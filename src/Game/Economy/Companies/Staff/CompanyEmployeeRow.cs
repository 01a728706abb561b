using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>One employee: name, skill range and salary, with the salary and fire buttons.</summary>
public abstract class CompanyEmployeeRow : CompanyStaffRow<CompanyMembers>
{
    // Set in the template.
    public Text? playerName;
    public Text? skill;
    public Text? salery;

    public virtual void FillRowData(CompanyMembers member)
    {
        ArgumentNullException.ThrowIfNull(member);
        playerName!.text = member.playerName ?? "";
        skill!.text = CompanyText.SkillRange(member.skill);
        salery!.text = member.currency + " " + Numbers.General(member.salary);
        BindButtons(member);
    }
}
