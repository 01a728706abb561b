using Engine;
using Engine.UI;

namespace Game.Economy;

/// <summary>One employee: name, skill range and salary, with the salary and fire buttons.</summary>
public sealed class MyCompanyEmployeePrefabScript : Behaviour
{
    // Set in the template.
    public Text? playerName;
    public Text? skill;
    public Text? salery;
    public Button? editButton;
    public Button? cancelButton;

    public void FillRowData(CompanyMembers member)
    {
        ArgumentNullException.ThrowIfNull(member);
        playerName!.text = member.playerName ?? "";
        skill!.text = CompanyText.SkillRange(member.skill);
        salery!.text = member.currency + " " + CompanyText.Plain(member.salary);
        editButton!.onClick.RemoveAllListeners();
        editButton.onClick.AddListener(() => CompanyText.Guard(() =>
            MyCompanyEmployeeUI.instance.OpenUpdateDialogBox(member, gameObject.GetSiblingIndex())));
        cancelButton!.onClick.RemoveAllListeners();
        cancelButton.onClick.AddListener(() => CompanyText.Guard(() =>
            MyCompanyEmployeeUI.instance.OpenDeleteDialogBox(member, gameObject.GetSiblingIndex())));
    }
}
