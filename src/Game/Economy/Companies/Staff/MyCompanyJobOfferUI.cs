using Engine;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// The company's open job offers. A row's edit or cancel button remembers the offer and the row's place; the
/// server's reply changes that row only, and only the reply writes into the remembered offer.
/// </summary>
public sealed class MyCompanyJobOfferUI : Singleton<MyCompanyJobOfferUI>
{
    // Set in the scene.
    public GameObject? rowPrefab;
    public GameObject? rowParent;

    public int selectedRow;
    public JobMarketForPlayersCompanyTable? selectedJobOffer;

    public void LoadUI(List<JobMarketForPlayersCompanyTable> offers)
    {
        ArgumentNullException.ThrowIfNull(offers);
        foreach (var row in rowParent!.children.ToArray()) Destroy(row);
        foreach (var offer in offers) AddSingleJobOffer(offer);
    }

    /// <summary>One more row at the end.</summary>
    public void AddSingleJobOffer(JobMarketForPlayersCompanyTable offer)
    {
        var row = Instantiate(rowPrefab!, rowParent);
        row.SetActive(true);
        CompanyText.FillOrDrop(row, () => row.GetComponent<MyCompanyJobOfferPrefabScript>()!.FillRowData(offer));
    }

    public void OpenUpdateDialogBox(JobMarketForPlayersCompanyTable offer, int position)
    {
        Remember(offer, position);
        MyCompnayUpdateJobOfferUI.instance!.Open();
    }

    public void OpenDeleteDialogBox(JobMarketForPlayersCompanyTable offer, int position)
    {
        Remember(offer, position);
        MyCompnayDeleteJobOffeUI.instance!.Open();
    }

    void Remember(JobMarketForPlayersCompanyTable offer, int position)
    {
        selectedJobOffer = offer;
        selectedRow = position;
    }

    /// <summary>Sends the new salary; the reply's salary goes into the offer and its row.</summary>
    public void UpdateData(double salary) => CompanyText.Guard(() =>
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

    MyCompanyJobOfferPrefabScript? RowAt(int position) =>
        position >= 0 && position < rowParent!.childCount ? rowParent.GetChild(position).GetComponent<MyCompanyJobOfferPrefabScript>() : null;
}
