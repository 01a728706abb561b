using Engine;

namespace Game.Economy;

/// <summary>The state company's open job offers.</summary>
public sealed class StateOwnedCompanyJobOfferDashboard : CompanyJobOfferList<StateOwnedCompanyJobOfferDashboard, StateOwnedCompanyJobOfferPrefabScript>
{
    // Set in the scene.
    public GameObject? rowTemplate;
    public GameObject? tableRowParent;

    protected internal override GameObject? Template { get => rowTemplate; set => rowTemplate = value; }
    protected internal override GameObject? Rows { get => tableRowParent; set => tableRowParent = value; }

    public void LoadJobOfferDashboard(List<JobMarketForPlayersCompanyTable> offers) => Load(offers);

    public void OpenUpdateDialog(JobMarketForPlayersCompanyTable offer, int position)
    {
        Choose(offer, position);
        StateOwnedCompanyUpdateJobOffer.instance!.Open();
    }

    public void OpenDeleteDialog(JobMarketForPlayersCompanyTable offer, int position)
    {
        Choose(offer, position);
        StateOwnedCompanyDeleteJobOffer.instance!.Open();
    }

    public void EditData(double salary) => SendSalary(salary);

    public void DeleteData() => Withdraw();
}

/// <summary>One open job offer of the state company; it keeps the offer's id.</summary>
public sealed class StateOwnedCompanyJobOfferPrefabScript : CompanyJobOfferRow
{
    public long jobId;

    public override void FillRowData(JobMarketForPlayersCompanyTable offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        jobId = offer.jobMarketId;
        base.FillRowData(offer);
    }

    protected override void Edit(JobMarketForPlayersCompanyTable offer, int position) => StateOwnedCompanyJobOfferDashboard.instance.OpenUpdateDialog(offer, position);

    protected override void Cancel(JobMarketForPlayersCompanyTable offer, int position) => StateOwnedCompanyJobOfferDashboard.instance.OpenDeleteDialog(offer, position);
}
