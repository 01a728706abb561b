using Engine;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// A company's open job offers, as the player's companies and the state's company show them. A row's edit or
/// cancel button remembers the offer and the row's place; the server's reply changes that row only, and only the
/// reply writes into the remembered offer.
/// </summary>
public abstract class CompanyJobOfferList<T, TRow> : Singleton<T>
    where T : CompanyJobOfferList<T, TRow>, new()
    where TRow : CompanyJobOfferRow
{
    public int selectedRow;
    public JobMarketForPlayersCompanyTable? selectedJobOffer;

    /// <summary>The row template and the rows' parent: the scene's fields under the names the screen gives them.</summary>
    protected internal abstract GameObject? Template { get; set; }
    protected internal abstract GameObject? Rows { get; set; }

    protected void Load(List<JobMarketForPlayersCompanyTable> offers)
    {
        ArgumentNullException.ThrowIfNull(offers);
        DestroyRows(Rows);
        foreach (var offer in offers) AddSingleJobOffer(offer);
    }

    /// <summary>One more row at the end.</summary>
    public void AddSingleJobOffer(JobMarketForPlayersCompanyTable offer)
    {
        var row = Instantiate(Template!, Rows);
        row.SetActive(true);
        CompanyText.FillOrDrop(row, () => row.GetComponent<TRow>()!.FillRowData(offer));
    }

    protected void Choose(JobMarketForPlayersCompanyTable offer, int position)
    {
        selectedJobOffer = offer;
        selectedRow = position;
    }

    /// <summary>Sends the new salary; the reply's salary goes into the offer and its row.</summary>
    protected void SendSalary(double salary) => Guard(() =>
    {
        var offer = selectedJobOffer ?? throw new InvalidOperationException("no job offer was chosen");
        var row = selectedRow;
        var change = new SendEditDataObject { id = offer.jobMarketId, offerSalary = salary };
        StartRoutine(Rest.PostWebRequestWithCallBackWithToken<SendEditDataObject, SendEditDataObject>(
            Urls.urlForYourOfferJobMarketListUpdate, change, reply =>
            {
                offer.salary = reply.offerSalary;
                RowAt(row)?.FillRowData(offer);
            }));
    });

    /// <summary>Withdraws the offer; on success its row goes.</summary>
    protected void Withdraw() => Guard(() =>
    {
        var offer = selectedJobOffer ?? throw new InvalidOperationException("no job offer was chosen");
        var row = selectedRow;
        var url = UrlBuilder.Append(Urls.urlForYourOfferJobMarketDelete, offer.jobMarketId);
        StartRoutine(Rest.GetWebRequestForBoolCheck(url, done =>
        {
            if (done && RowAt(row) is { } shown) Destroy(shown.gameObject);
        }));
    });

    TRow? RowAt(int position) =>
        position >= 0 && position < Rows!.childCount ? Rows.GetChild(position).GetComponent<TRow>() : null;
}
