/*
 * Ties the shared job offer list to the player's company: a row's button stores the offer and
 * place here and opens a dialog, which on submitting calls UpdateData or DeleteData to act on that
 * stored choice.
 */
using Engine;

namespace Game.Economy;

/// <summary>The player's company's open job offers.</summary>
public sealed class MyCompanyJobOfferUI : CompanyJobOfferList<MyCompanyJobOfferUI, MyCompanyJobOfferPrefabScript>
{
    // Set in the scene.
    public GameObject? rowPrefab;
    public GameObject? rowParent;

    protected internal override GameObject? Template { get => rowPrefab; set => rowPrefab = value; }
    protected internal override GameObject? Rows { get => rowParent; set => rowParent = value; }

    /// <summary>
    /// A null list throws before any shown row is removed; an empty one just clears the rows.
    /// </summary>
    public void LoadUI(List<JobMarketForPlayersCompanyTable> offers) => Load(offers);

    public void OpenUpdateDialogBox(JobMarketForPlayersCompanyTable offer, int position)
    {
        Choose(offer, position);
        MyCompnayUpdateJobOfferUI.instance!.Open();
    }

    public void OpenDeleteDialogBox(JobMarketForPlayersCompanyTable offer, int position)
    {
        // DeleteData takes no argument, so the offer to withdraw must be stored first.
        Choose(offer, position);
        MyCompnayDeleteJobOffeUI.instance!.Open();
    }

    public void UpdateData(double salary) => SendSalary(salary);

    public void DeleteData() => Withdraw();
}
