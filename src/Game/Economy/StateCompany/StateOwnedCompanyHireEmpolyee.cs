using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>Posting a job offer for the state's company: how many workers, the salary, and the skill range chosen.</summary>
public sealed class StateOwnedCompanyHireEmpolyee : Singleton<StateOwnedCompanyHireEmpolyee>
{
    // Set in the scene.
    public InputField? employeeQuantity;
    public InputField? employeeSalery;
    public Button? postJobOfferButton;
    public Text? minSaleryText;

    bool postBound;

    /// <summary>Binds the post button at the first load only, so one press after any number of reloads posts one offer.</summary>
    public void LoadHireEmployeeDashboard(List<SkillRange> ranges)
    {
        ArgumentNullException.ThrowIfNull(ranges);
        if (!postBound && postJobOfferButton.IsAlive())
        {
            postJobOfferButton.onClick.AddListener(OnClickPostJobVacancy);
            postBound = true;
        }
        StateOwnedSkillRangeDropdown.instance.LoadSkillRanges(ranges);
    }

    /// <summary>A quantity that is not a whole number or a salary that is not a number sends nothing; the fields keep their text.</summary>
    public void OnClickPostJobVacancy() => CompanyText.Guard(() =>
    {
        if (!Numbers.TryReadTypedWhole(employeeQuantity!.text, out var count) || !Numbers.TryReadTyped(employeeSalery!.text, out var salary)) return;
        var vacancy = new PostJobVacancy
        {
            id = 0,
            companyId = StateOwnedCompanyDetailDashboard.instance!.companyId,
            noOfEmp = count,
            offerSalary = salary,
            skillRangeId = StateOwnedSkillRangeDropdown.instance.selectedSkillRangeId,
        };
        StartRoutine(CompanyText.Rest.PostWebRequestWithCallBackwithSelfToken<JobMarketForPlayersCompanyTable, PostJobVacancy>(
            CompanyText.Urls.urlForPostJobMarketVacancyListing, vacancy, offer =>
            {
                // An id of 0 means the server made no offer: there is nothing to list.
                if (offer is { jobMarketId: not 0 }) StateOwnedCompanyDetailDashboard.instance!.AddSingleJobOffer(offer);
            }));
    });
}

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

    public void OnClickSelectSkillRange(int index) => CompanyText.Guard(() =>
    {
        if (index < 0 || index >= skillRangeData.Count) return;
        selectedSkillRangeId = skillRangeData[index].id;
        var url = UrlBuilder.Append(CompanyText.Urls.urlForSkillRangeData, selectedSkillRangeId);
        StartRoutine(CompanyText.Rest.GetWebRequestWithTokenWithErrorHandling<SkillRangeData>(url, range =>
        {
            var shown = StateOwnedCompanyHireEmpolyee.instance.minSaleryText;
            if (range is not null && shown.IsAlive()) shown.text = "Min Salary " + Numbers.General(range.salary);
        }));
    });
}
