using Engine;
using Game.Core;
using static Game.Markets.MoneyPanelParts;

namespace Game.Markets;

/// <summary>
/// The player's own offers of one side in one country. The row being edited or deleted is kept by its position
/// and its offer from the press until the next press; replies act on that selection.
/// </summary>
public abstract class MoneyOfferTable<T> : Singleton<T> where T : MoneyOfferTable<T>, new()
{
    // Set in the scene.
    public GameObject? tableRowPrefab;
    public GameObject? tableRowParent;
    public GameObject? emptyText;

    // State.
    public int countryId;
    public int selectedCountryIndex;
    public int selectedRow;

    /// <summary>The list value: what this side's offers take in exchange.</summary>
    protected abstract string Side { get; }

    /// <summary>The offer of the row last pressed; the same record the row was filled from.</summary>
    protected abstract YourOfferReturnedObject? Selected { get; set; }

    protected abstract void RefreshForm();

    /// <summary>The side's own edit and delete replies.</summary>
    protected abstract void EditCallBack(CallBackObject? reply);

    protected abstract void DeleteCallBack(bool deleted);

    public void loadOfferTable(int index) => Guard(() =>
    {
        selectedCountryIndex = index;
        countryId = CountryIdAt(index);
        DestroyRows(tableRowParent);
        ShowEmpty();
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<YourOfferReturnedObject>>(MyOffers(countryId, Side), GetOnlyYourOfferListsGold));
    });

    public void ReloadTable() => loadOfferTable(selectedCountryIndex);

    public void GetOnlyYourOfferListsGold(List<YourOfferReturnedObject>? offers) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(offers);
        DestroyRows(tableRowParent);
        AddPlacedRows(tableRowPrefab, tableRowParent, offers, (row, offer, _) => row.GetComponent<MoneyOfferRow>()?.FillRowData(offer));
        ShowEmpty();
    });

    void ShowEmpty()
    {
        if (emptyText.IsAlive()) emptyText.SetActive(!tableRowParent.IsAlive() || NoRows(tableRowParent));
    }

    /// <summary>Keeps the pressed row and its offer as the selection.</summary>
    protected void Select(YourOfferReturnedObject offer, int position)
    {
        ArgumentNullException.ThrowIfNull(offer);
        selectedRow = position;
        Selected = offer;
    }

    /// <summary>
    /// Sends a change to the selected offer. The world takes a whole amount, which the popup has made sure of; the
    /// row changes only when the world has answered.
    /// </summary>
    protected void Edit(double amount, double ratio)
    {
        if (Selected is not { } offer) return;
        var edit = new ObjectToSendWhenEditButtonClicked { amount = checked((int)amount), marketId = offer.monetaryMarketId, playerId = PlayerId, ratio = ratio };
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<CallBackObject, ObjectToSendWhenEditButtonClicked>(Urls.urlForMonitoryMarketYourOfferEdit, edit, EditCallBack));
    }

    /// <summary>The row shows the offer as the world now has it.</summary>
    protected void EditReply(CallBackObject? reply)
    {
        if (Selected is { } offer && reply?.monetaryMarketMyOffer is { } changed)
        {
            offer.monetaryMarketId = changed.monetaryMarketId;
            offer.amountQuantity = changed.amountQuantity;
            offer.remainingAmountQuantity = changed.remainingAmountQuantity;
            offer.ratio = changed.ratio;
            SetEditedRow();
        }
        RefreshHeader();
        RefreshForm();
    }

    /// <summary>Refills the row at the kept position from the selected offer.</summary>
    public void SetEditedRow() => Guard(() =>
    {
        if (Selected is { } offer && RowAt(selectedRow) is { } row) row.FillRowData(offer);
    });

    protected void Delete()
    {
        if (Selected is not { } offer) return;
        var url = UrlBuilder.Append(Urls.urlForMonitoryMarketDeleteYourOffer, offer.monetaryMarketId);
        StartRoutine(Rest.GetWebRequestForBoolCheck(url, DeleteCallBack));
    }

    /// <summary>Only a confirmed delete takes the row away; a world that answers false has kept the offer.</summary>
    protected void DeleteReply(bool deleted)
    {
        if (!deleted) return;
        if (RowAt(selectedRow) is { } row) EngineObject.Destroy(row.gameObject);
        ShowEmpty();
        RefreshHeader();
        RefreshForm();
    }

    MoneyOfferRow? RowAt(int position) =>
        tableRowParent.IsAlive() && position >= 0 && position < tableRowParent.children.Count
            ? tableRowParent.children[position].GetComponent<MoneyOfferRow>()
            : null;
}
