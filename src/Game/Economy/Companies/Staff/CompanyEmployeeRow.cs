using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>One employee: name, skill range and salary, with the salary and fire buttons.</summary>
public abstract class CompanyEmployeeRow : Behaviour
{
    // Set in the template.
    public Text? playerName;
    public Text? skill;
    public Text? salery;
    public Button? editButton;
    public Button? cancelButton;

    protected abstract void Edit(CompanyMembers member, int position);
    protected abstract void Fire(CompanyMembers member, int position);

    public virtual void FillRowData(CompanyMembers member)
    {
        ArgumentNullException.ThrowIfNull(member);
        playerName!.text = member.playerName ?? "";
        skill!.text = CompanyText.SkillRange(member.skill);
        salery!.text = member.currency + " " + Numbers.General(member.salary);
        editButton!.onClick.RemoveAllListeners();
        editButton.onClick.AddListener(() => CompanyText.Guard(() => Edit(member, gameObject.GetSiblingIndex())));
        cancelButton!.onClick.RemoveAllListeners();
        cancelButton.onClick.AddListener(() => CompanyText.Guard(() => Fire(member, gameObject.GetSiblingIndex())));
    }
}
