using Game.Core;

namespace Game.Economy;

/// <summary>
/// The dashboard of one company: info, upgrade and auction, hiring form, job offers, employees and production.
/// Each panel is filled on its own, so a bad part of a reply leaves the others showing.
/// </summary>
public sealed class MyCompanyDashBoardUI : SingletonUi<MyCompanyDashBoardUI>
{
    /// <summary>The open company's id; the hiring form, the production switch, the upgrade and the auction read it.</summary>
    public long selectedCompanyDetailTableId;

    public void LoadDashboard(SelectedCompanyDetails? details) => Fill(details, withProduction: true);

    /// <summary>As <see cref="LoadDashboard"/>, without the production panel.</summary>
    public void ReLoadDashboard(SelectedCompanyDetails? details) => Fill(details, withProduction: false);

    void Fill(SelectedCompanyDetails? details, bool withProduction)
    {
        if (details?.companyDetail is not { } company)
        {
            // Nothing here names the company: the dashboard must neither stay on nor act for the one shown before.
            selectedCompanyDetailTableId = 0;
            Close();
            throw new InvalidOperationException("the company reply has no company details");
        }
        selectedCompanyDetailTableId = company.companyId;
        Guard(() => MyCompanyFutureUI.instance.LoadUI(company));
        Guard(() => MyCompanyInfoUI.instance.LoadInfo(company));
        Guard(() => MyCompanyHireEmpolyeeUI.instance.loadSkillRangeComboxBox(details.skillRanges ?? []));
        Guard(() => MyCompanyJobOfferUI.instance.LoadUI(details.jobMarkets ?? []));
        Guard(() => MyCompanyEmployeeUI.instance.LoadUI(details.companyMembers ?? []));
        if (withProduction) Guard(() => MyCompnayCraftUI.instance.LoadUI(company));
        Open();
    }

    /// <summary>The level text after an upgrade.</summary>
    public void UpdateCompanyLevelInfo(BeforeCompanyUpgrade upgrade) => MyCompanyInfoUI.instance.LoadCompanyLevelInfo(upgrade);
}
