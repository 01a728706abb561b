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

    public void LoadDashboard(SelectedCompanyDetails details) => Fill(details, withProduction: true);

    /// <summary>As <see cref="LoadDashboard"/>, without the production panel.</summary>
    public void ReLoadDashboard(SelectedCompanyDetails details) => Fill(details, withProduction: false);

    void Fill(SelectedCompanyDetails details, bool withProduction)
    {
        ArgumentNullException.ThrowIfNull(details);
        var company = details.companyDetail;
        CompanyText.Guard(() => selectedCompanyDetailTableId = Required(company).companyId);
        CompanyText.Guard(() => MyCompanyFutureUI.instance.LoadUI(Required(company)));
        CompanyText.Guard(() => MyCompanyInfoUI.instance.LoadInfo(Required(company)));
        CompanyText.Guard(() => MyCompanyHireEmpolyeeUI.instance.loadSkillRangeComboxBox(details.skillRanges ?? []));
        CompanyText.Guard(() => MyCompanyJobOfferUI.instance.LoadUI(details.jobMarkets ?? []));
        CompanyText.Guard(() => MyCompanyEmployeeUI.instance.LoadUI(details.companyMembers ?? []));
        if (withProduction) CompanyText.Guard(() => MyCompnayCraftUI.instance.LoadUI(Required(company)));
        Open();
    }

    /// <summary>The level text after an upgrade.</summary>
    public void UpdateCompanyLevelInfo(BeforeCompanyUpgrade upgrade) => MyCompanyInfoUI.instance.LoadCompanyLevelInfo(upgrade);

    static CompanyDetail Required(CompanyDetail? company) =>
        company ?? throw new InvalidOperationException("the company reply has no company details");
}
