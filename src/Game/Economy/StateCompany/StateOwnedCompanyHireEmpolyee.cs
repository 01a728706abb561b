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

    /// <summary>A quantity that is not a whole number sends nothing, a salary that is not a number says so; the fields keep their text.</summary>
    public void OnClickPostJobVacancy() => Guard(() =>
    {
        if (!Numbers.TryReadTypedWhole(employeeQuantity!.text, out var count) || !ReadTyped(employeeSalery, out var salary)) return;
        var vacancy = new PostJobVacancy
        {
            id = 0,
            companyId = StateOwnedCompanyDetailDashboard.instance!.companyId,
            noOfEmp = count,
            offerSalary = salary,
            skillRangeId = StateOwnedSkillRangeDropdown.instance.selectedSkillRangeId,
        };
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<JobMarketForPlayersCompanyTable, PostJobVacancy>(
            Urls.urlForPostJobMarketVacancyListing, vacancy, offer =>
            {
                // An id of 0 means the server made no offer: there is nothing to list.
                if (offer is { jobMarketId: not 0 }) StateOwnedCompanyDetailDashboard.instance!.AddSingleJobOffer(offer);
            }));
    });
}
