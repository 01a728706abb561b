using Engine;
using Game.Core;

namespace Game.Markets;

/// <summary>
/// The player's own offers of one kind in one country, below a sell panel's form: each row's quantity and price
/// changed through the edit popup, or the offer cancelled. One offer is kept from the tap on edit or cancel until
/// its reply, together with the row it was tapped on.
/// </summary>
public abstract class InventoryOfferTable<T> : Singleton<T> where T : InventoryOfferTable<T>, new()
{
    // Set in the scene.
    public GameObject? tableRowPrefab;
    public GameObject? tableRowParent;
    public GameObject? emptyText;

    // State.
    public int countryId;
    public int selectedCountryIndex;
    public int selectedRow;
    public ProductMarket? selectedProduct;

    GameObject? selectedRowObject;

    protected abstract void RequestOffers();

    /// <summary>The offers shown now, asked again: an edit's reply holds no taxes, so the rows take the world's.</summary>
    protected abstract void ReloadOffers();

    /// <summary>The form's holding, asked again after an edit or a cancel.</summary>
    protected abstract void RefreshFormHolding();

    protected abstract double EditMinimum { get; }

    protected abstract void OpenEditPopup(ProductMarket offer);

    protected abstract void OpenCancelPopup();

    protected abstract void AskBelowMinimum(double quantity, double rate);

    /// <summary>The offers of the country at that entry of the shared country list; the form is left as it is.</summary>
    public void loadMyOfferTable(int index) => Guard(() =>
    {
        selectedCountryIndex = index;
        var countries = Countries.instance.countries;
        if (countries is null || index < 0 || index >= countries.Count || countries[index] is null) return;
        countryId = countries[index].id;
        EmptyTable();
        RequestOffers();
    });

    protected void Fill(List<ProductMarket>? offers)
    {
        EmptyTable();
        AddRows(tableRowPrefab, tableRowParent, offers ?? [], (row, offer) => row.GetComponent<InventoryOfferRow>()?.FillRowData(offer));
        ShowEmpty();
    }

    public void EmptyTable()
    {
        DestroyRows(tableRowParent);
        ShowEmpty();
    }

    public void OpenUpdateMyProductOfferDialogBox(ProductMarket offer, int rowIndex) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(offer);
        Keep(offer, rowIndex);
        OpenEditPopup(offer);
    });

    public void OpenDeleteMyProductOfferDialogBox(ProductMarket offer, int rowIndex) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(offer);
        Keep(offer, rowIndex);
        OpenCancelPopup();
    });

    void Keep(ProductMarket offer, int rowIndex)
    {
        selectedProduct = offer;
        selectedRow = rowIndex;
        selectedRowObject = tableRowParent.IsAlive() && rowIndex >= 0 && rowIndex < tableRowParent.children.Count ? tableRowParent.children[rowIndex] : null;
    }

    /// <summary>A rate below the offer's minimum asks first; the minimum itself goes on.</summary>
    public void EditProductMarketData(double quantity, double rate) => Guard(() =>
    {
        if (rate < EditMinimum)
        {
            AskBelowMinimum(quantity, rate);
            return;
        }
        PostEdit(quantity, rate, (offer, row, reply) =>
        {
            // The row shows the new figures only once the world has taken them.
            offer.qty = quantity;
            offer.rate = rate;
            EditReply(offer, reply);
            Refill(row, offer);
            ReloadOffers();
        });
    });

    /// <summary>The confirmed below-minimum edit: the row leaves only where the reply says the offer is gone.</summary>
    public void EditProductMarketMinData(double quantity, double rate) => Guard(() =>
        PostEdit(quantity, rate, (offer, row, reply) =>
        {
            if (reply.completed || reply.qty <= 0)
            {
                DeleteRow(row);
                return;
            }
            offer.marketId = reply.id;
            offer.qty = reply.qty;
            offer.rate = reply.rate;
            Refill(row, offer);
            ReloadOffers();
        }));

    /// <summary>Takes the reply's id and asks the form's holding again, in the order of this side.</summary>
    protected abstract void EditReply(ProductMarket offer, ProductMarketEditMyProductOffer reply);

    void PostEdit(double quantity, double rate, Action<ProductMarket, GameObject?, ProductMarketEditMyProductOffer> done)
    {
        if (selectedProduct is not { } offer) return;
        var (row, id) = (selectedRowObject, offer.marketId);
        var edit = new ProductMarketEditMyProductOffer { id = offer.marketId, qty = quantity, rate = rate };
        StartRoutine(Rest.PostWebRequestWithCallBackWithToken<ProductMarketEditMyProductOffer, ProductMarketEditMyProductOffer>(
            Urls.urlForEditMyProductMarket, edit, reply =>
            {
                if (reply is not null) done(offer, Standing(row, id), reply);
            }));
    }

    public void DeleteProductMarketData() => Guard(() =>
    {
        if (selectedProduct is not { } offer) return;
        var (row, id) = (selectedRowObject, offer.marketId);
        var url = UrlBuilder.Append(Urls.urlForProductMarketMyOfferCancel, offer.marketId);
        StartRoutine(Rest.GetWebRequestForBoolCheck(url, cancelled =>
        {
            // A bare false: the offer stands, and so does its row.
            if (!cancelled) return;
            DeleteRow(Standing(row, id));
            RefreshFormHolding();
        }));
    });

    /// <summary>The row tapped while it stands; once the list was asked again since, the row that shows the same offer now.</summary>
    GameObject? Standing(GameObject? tapped, long marketId)
    {
        if (tapped.IsAlive() && ReferenceEquals(tapped.parent, tableRowParent)) return tapped;
        if (!tableRowParent.IsAlive()) return null;
        return tableRowParent.children.FirstOrDefault(r => r.IsAlive() && r.GetComponent<InventoryOfferRow>() is { } shown && shown.marketId == marketId);
    }

    void Refill(GameObject? row, ProductMarket offer)
    {
        if (row.IsAlive() && ReferenceEquals(row.parent, tableRowParent)) row.GetComponent<InventoryOfferRow>()?.FillRowData(offer);
    }

    void DeleteRow(GameObject? row)
    {
        if (row.IsAlive() && ReferenceEquals(row.parent, tableRowParent)) EngineObject.Destroy(row);
        ShowEmpty();
    }

    void ShowEmpty()
    {
        if (emptyText.IsAlive()) emptyText.SetActive(!tableRowParent.IsAlive() || NoRows(tableRowParent));
    }
}
