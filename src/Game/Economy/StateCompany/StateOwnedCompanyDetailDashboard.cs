using Engine;
using Game.Core;

namespace Game.Economy;

/// <summary>The dashboard of the state's company: it opens only once a company reply has been loaded into every panel.</summary>
public sealed class StateOwnedCompanyDetailDashboard : SingletonUi<StateOwnedCompanyDetailDashboard>
{
    /// <summary>The company shown.</summary>
    public long companyId;

    /// <summary>Fills info, production and staff in this order, then opens; a failure on the way leaves it closed.</summary>
    public void LoadDashboard(StateOwnedCompanyInitialData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var overview = data.companyOverview ?? throw new InvalidOperationException("the company reply has no company");
        var detail = overview.companyDetail ?? throw new InvalidOperationException("the company reply has no details");
        companyId = detail.companyId;
        StateOwnedCompanyInfo.instance!.LoadInfo(detail);
        StateOwnedCompanyCraftDashboard.instance.LoadCraftDashboard(data);
        StateOwnedCompanyHireEmpolyee.instance.LoadHireEmployeeDashboard(overview.skillRanges ?? []);
        StateOwnedCompanyJobOfferDashboard.instance.LoadJobOfferDashboard(overview.jobMarkets ?? []);
        StateOwnedCompanyEmployeeDashboard.instance.LoadEmployeeDashboard(overview.companyMembers ?? []);
        Open();
    }

    /// <summary>Asks for the employees' work report; the reply shows it in the dashboard's place.</summary>
    public void OnClickOpenWorkReport() => Guard(() =>
    {
        var url = UrlBuilder.Append(Urls.urlForComapnyEmployeeWorkReport, companyId);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<CompanyWorkReport>>(url, report =>
        {
            Close();
            MyCompanyEmployeeWorkReport.instance!.LoadWorkReport(report ?? []);
        }));
    });

    public void AddSingleJobOffer(JobMarketForPlayersCompanyTable offer) =>
        StateOwnedCompanyJobOfferDashboard.instance.AddSingleJobOffer(offer);
}
