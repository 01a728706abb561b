using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>The skill ranges an offer may ask for; choosing one shows its least salary.</summary>
public sealed class StateOwnedSkillRangeDropdown : Singleton<StateOwnedSkillRangeDropdown>
{
    // Set in the scene.
    public Dropdown? skillRangeDropdown;

    public List<SkillRange> skillRangeData = new();
    public List<string> skillRangeName = new();
    public int selectedSkillRangeId;

    /// <summary>The ranges in order with the first chosen; with none there is nothing to choose or ask for.</summary>
    public void LoadSkillRanges(List<SkillRange> ranges)
    {
        ArgumentNullException.ThrowIfNull(ranges);
        skillRangeDropdown!.ClearOptions();
        skillRangeName.Clear();
        skillRangeData = ranges;
        foreach (var range in ranges) skillRangeName.Add(range.skillRange ?? "");
        skillRangeDropdown.AddOptions(skillRangeName.ToList());
        if (ranges.Count > 0) OnClickSelectSkillRange(0);
    }

    public void OnClickSelectSkillRange(int index) => Guard(() =>
    {
        if (index < 0 || index >= skillRangeData.Count) return;
        selectedSkillRangeId = skillRangeData[index].id;
        var url = UrlBuilder.Append(Urls.urlForSkillRangeData, selectedSkillRangeId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<SkillRangeData>(url, range =>
        {
            var shown = StateOwnedCompanyHireEmpolyee.instance.minSaleryText;
            if (range is not null && shown.IsAlive()) shown.text = "Min Salary " + Numbers.General(range.salary);
        }));
    });
}
