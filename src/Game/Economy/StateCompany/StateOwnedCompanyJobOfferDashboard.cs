/*
 * Links the state company's job offer rows, the shared list code and the two offer dialogs. A row
 * opens a dialog through this class, and the dialog answers through `EditData` or `DeleteData`,
 * which leave the work to the inherited `SendSalary` and `Withdraw`.
 */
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
        // Stored first: the dialog returns only a salary or a confirmation, never the offer.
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
