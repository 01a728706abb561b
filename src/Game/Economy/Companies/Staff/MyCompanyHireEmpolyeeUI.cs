using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>The hiring form: a skill range with its least salary, how many employees and the salary offered.</summary>
public sealed class MyCompanyHireEmpolyeeUI : Singleton<MyCompanyHireEmpolyeeUI>
{
    public List<string> skillRangeList = new();
    public Dictionary<string, SkillRange> skillRangeDictionary = new(StringComparer.Ordinal);
    public int skillRangeId;

    // Set in the scene.
    public Dropdown? dropdownEmployeeSkillRequired;
    public Text? minSaleryText;
    public const string QuantityNotWhole = "Please enter the number of employees as a whole number";

    public InputField? employeeQuantityRequiredInputField;
    public InputField? employeeSaleryOfferedInputField;

    public void LoadUI(List<SkillRange> ranges) => loadSkillRangeComboxBox(ranges);

    /// <summary>The ranges in order, the first chosen; a label sent twice is listed once.</summary>
    public void loadSkillRangeComboxBox(List<SkillRange> ranges)
    {
        ArgumentNullException.ThrowIfNull(ranges);
        skillRangeList.Clear();
        skillRangeDictionary.Clear();
        dropdownEmployeeSkillRequired!.ClearOptions();
        foreach (var range in ranges)
        {
            var label = range.skillRange ?? "";
            if (!skillRangeDictionary.TryAdd(label, range)) continue;
            skillRangeList.Add(label);
        }
        dropdownEmployeeSkillRequired.AddOptions(skillRangeList.ToList());
        if (skillRangeList.Count > 0) OnClickSelectSkillRange(0);
    }

    /// <summary>The range at <paramref name="index"/> is chosen, and its least salary asked for.</summary>
    public void OnClickSelectSkillRange(int index) => Guard(() =>
    {
        if (index < 0 || index >= skillRangeList.Count) return;
        skillRangeId = skillRangeDictionary[skillRangeList[index]].id;
        var url = UrlBuilder.Append(Urls.urlForSkillRangeData, skillRangeId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<SkillRangeData>(url,
            range => minSaleryText!.text = "Min Salary " + Numbers.General(range.salary)));
    });

    /// <summary>
    /// Publishes the offer when both fields hold numbers (the quantity a whole one); otherwise nothing is sent.
    /// The reply empties the form and, when an offer was made, adds its row.
    /// </summary>
    public void postJobVacancyByPlayer() => Guard(() =>
    {
        var quantity = employeeQuantityRequiredInputField!.text;
        var salary = employeeSaleryOfferedInputField!.text;
        if (string.IsNullOrEmpty(quantity) || string.IsNullOrEmpty(salary)) return;
        if (!Numbers.TryReadTypedWhole(quantity, out var count))
        {
            SayWhy(QuantityNotWhole);
            return;
        }
        if (!ReadTyped(salary, out var offered)) return;
        var vacancy = new PostJobVacancy
        {
            id = 0,
            companyId = MyCompanyDashBoardUI.instance!.selectedCompanyDetailTableId,
            noOfEmp = count,
            offerSalary = offered,
            skillRangeId = skillRangeId,
        };
        StartRoutine(Rest.PostWebRequestWithCallBackWithToken<JobMarketForPlayersCompanyTable, PostJobVacancy>(
            Urls.urlForPostJobMarketVacancyListing, vacancy, Posted));
    });

    void Posted(JobMarketForPlayersCompanyTable offer)
    {
        employeeQuantityRequiredInputField!.text = "";
        employeeSaleryOfferedInputField!.text = "";
        if (offer.jobMarketId != 0) MyCompanyJobOfferUI.instance.AddSingleJobOffer(offer);
    }
}
