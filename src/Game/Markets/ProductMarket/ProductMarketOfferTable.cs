/*
 * Fills the offers table and carries a purchase from a row to the server and back. A row calls
 * BuyProductFromProductMarket, which keeps the offer and the row in selectedData and selectedRow
 * before posting. The reply uses both to remove the row or show what is left. Each change to the
 * rows is followed by ShowEmpty, which keeps the empty notice in step with them.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Exchanges;

namespace Game.Markets;

/// <summary>The offers table: its rows, the purchase in flight and what a purchase leaves of its offer.</summary>
public sealed class ProductMarketOfferTable : Singleton<ProductMarketOfferTable>
{
    public const string TravelScene = "TravelFromProductMarket";
    public const string BoughtMessage = "You have successfully bought the product.";
    const float MessageSeconds = 3f;

    // Set in the scene.
    public GameObject? rowTemplate;
    public GameObject? rowParent;
    public GameObject? successPanel;
    public Text? successText;
    public GameObject? warningPanel;
    public Text? warningText;
    public GameObject? emptyText;

    // The purchase in flight.
    public ProductMarket? selectedData;
    public int selectedRowNumber;

    // The row the purchase was made on: a list refilled meanwhile leaves no row to change.
    ProductMarketOffersTableRowPrefabScript? selectedRow;

    public void LoadProductMarketOfferTable(List<ProductMarket> offers)
    {
        ArgumentNullException.ThrowIfNull(offers);
        EmptyTable();
        AddRows(rowTemplate, rowParent, offers, (row, offer) => row.GetComponent<ProductMarketOffersTableRowPrefabScript>()?.FillRowData(offer));
        ShowEmpty();
    }

    public void EmptyTable()
    {
        DestroyRows(rowParent);
        ShowEmpty();
    }

    public void BuyProductFromProductMarket(ProductMarket offer, double quantity, ProductMarketOffersTableRowPrefabScript row)
    {
        ArgumentNullException.ThrowIfNull(offer);
        ArgumentNullException.ThrowIfNull(row);
        selectedData = offer;
        selectedRow = row;
        selectedRowNumber = row.gameObject.GetSiblingIndex();
        // In the request qty is the amount wanted; in the reply it is read as the amount left on
        // the offer.
        var buy = new ProductMarketBuy { buyerId = ProductManager.instance.playerId, marketId = offer.marketId, qty = quantity, taskId = 0 };
        StartRoutine(Rest.PostWebRequestWithCallBackWithToken<ProductMarketBuy, ProductMarketBuy>(Urls.urlForProductMarketBuy, buy, GetObjectFromProductMarketBuy));
    }

    void GetObjectFromProductMarketBuy(ProductMarketBuy? reply)
    {
        if (reply is null) return;
        Show(successPanel, successText, BoughtMessage);
        RefreshHeader();
        // Refilling the list destroys its rows, so a row that is no longer alive is treated as
        // none and only the message and header react.
        var row = selectedRow.IsAlive() ? selectedRow : null;
        // Buying 4 of 10 with a reply of 6 leaves the row showing 6; a reply of 0 removes the row.
        if (reply.qty == 0)
        {
            if (row is not null) EngineObject.Destroy(row.gameObject);
            ShowEmpty();
            return;
        }
        if (selectedData is null) return;
        // This is the same record the row holds, so its next purchase starts from the new
        // quantity.
        selectedData.qty = reply.qty;
        row?.RefillRowData(selectedData);
    }

    public void Travel(ProductMarket offer) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(offer);
        // The destination is stored before the scene loads. The cast keeps the low 32 bits of the
        // id and does not throw, so 4294967297 would become 1.
        PreOrderMarketStaticUtility.SetDestination(SceneManager.GetActiveScene().name, unchecked((int)offer.countryId), offer.countryName);
        SceneManager.LoadScene(TravelScene);
    });

    /// <summary>
    /// Rows report through this, both directly and as the callback for a quantity that cannot be
    /// read.
    /// </summary>
    public void DisplayErrMsg(string message) => Show(warningPanel, warningText, message);

    void Show(GameObject? panel, Text? text, string message) => ShowMessage(this, panel, text, message, MessageSeconds);

    void ShowEmpty()
    {
        if (emptyText.IsAlive()) emptyText.SetActive(NoRows(rowParent));
    }
}
