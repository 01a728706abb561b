using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// The state company's open job offers. A row's edit or cancel button remembers the offer and the row's place
/// when pressed; the server's reply changes that row only.
/// </summary>
public sealed class StateOwnedCompanyJobOfferDashboard : Singleton<StateOwnedCompanyJobOfferDashboard>
{
    // Set in the scene.
    public GameObject? rowTemplate;
    public GameObject? tableRowParent;

    public int selectedRow;
    public JobMarketForPlayersCompanyTable? selectedJobOffer;

    public void LoadJobOfferDashboard(List<JobMarketForPlayersCompanyTable> offers)
    {
        ArgumentNullException.ThrowIfNull(offers);
        foreach (var row in tableRowParent!.children.ToArray()) Destroy(row);
        foreach (var offer in offers) AddSingleJobOffer(offer);
    }

    public void AddSingleJobOffer(JobMarketForPlayersCompanyTable offer)
    {
        var row = Instantiate(rowTemplate!, tableRowParent);
        row.SetActive(true);
        CompanyText.FillOrDrop(row, () => row.GetComponent<StateOwnedCompanyJobOfferPrefabScript>()!.FillRowData(offer));
    }

    public void OpenUpdateDialog(JobMarketForPlayersCompanyTable offer, int position)
    {
        (selectedJobOffer, selectedRow) = (offer, position);
        StateOwnedCompanyUpdateJobOffer.instance!.Open();
    }

    public void OpenDeleteDialog(JobMarketForPlayersCompanyTable offer, int position)
    {
        (selectedJobOffer, selectedRow) = (offer, position);
        StateOwnedCompanyDeleteJobOffer.instance!.Open();
    }

    /// <summary>Sends the new salary; the reply's salary goes into the offer and its row, as the player's companies do.</summary>
    public void EditData(double salary) => CompanyText.Guard(() =>
    {
        var offer = selectedJobOffer ?? throw new InvalidOperationException("no job offer was chosen");
        var row = selectedRow;
        var change = new SendEditDataObject { id = offer.jobMarketId, offerSalary = salary };
        StartRoutine(CompanyText.Rest.PostWebRequestWithCallBackWithToken<SendEditDataObject, SendEditDataObject>(
            CompanyText.Urls.urlForYourOfferJobMarketListUpdate, change, reply =>
            {
                offer.salary = reply.offerSalary;
                RowAt(row)?.FillRowData(offer);
            }));
    });

    /// <summary>Withdraws the offer; on success its row goes.</summary>
    public void DeleteData() => CompanyText.Guard(() =>
    {
        var offer = selectedJobOffer ?? throw new InvalidOperationException("no job offer was chosen");
        var row = selectedRow;
        var url = UrlBuilder.Append(CompanyText.Urls.urlForYourOfferJobMarketDelete, offer.jobMarketId);
        StartRoutine(CompanyText.Rest.GetWebRequestForBoolCheck(url, done =>
        {
            if (done && RowAt(row) is { } shown) Destroy(shown.gameObject);
        }));
    });

    StateOwnedCompanyJobOfferPrefabScript? RowAt(int position) =>
        position >= 0 && position < tableRowParent!.childCount ? tableRowParent.GetChild(position).GetComponent<StateOwnedCompanyJobOfferPrefabScript>() : null;
}

/// <summary>One open job offer: skill range, places and salary, with its edit and withdraw buttons.</summary>
public sealed class StateOwnedCompanyJobOfferPrefabScript : Behaviour
{
    // Set in the template.
    public Text? skill;
    public Text? quantity;
    public Text? salery;
    public Button? editButton;
    public Button? cancelButton;

    public long jobId;

    public void FillRowData(JobMarketForPlayersCompanyTable offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        jobId = offer.jobMarketId;
        skill!.text = CompanyText.SkillRange(offer.skill);
        quantity!.text = CompanyText.Plain(offer.noOfEmp);
        salery!.text = offer.currency + " " + CompanyText.Plain(offer.salary);
        editButton!.onClick.RemoveAllListeners();
        editButton.onClick.AddListener(() => CompanyText.Guard(() =>
            StateOwnedCompanyJobOfferDashboard.instance.OpenUpdateDialog(offer, gameObject.GetSiblingIndex())));
        cancelButton!.onClick.RemoveAllListeners();
        cancelButton.onClick.AddListener(() => CompanyText.Guard(() =>
            StateOwnedCompanyJobOfferDashboard.instance.OpenDeleteDialog(offer, gameObject.GetSiblingIndex())));
    }
}
