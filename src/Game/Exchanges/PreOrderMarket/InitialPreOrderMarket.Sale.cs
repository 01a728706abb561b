using Engine;
using Game.Core;

namespace Game.Exchanges;

/// <summary>Selling into a demand, and the trip to a demand's country.</summary>
public sealed partial class InitialPreOrderMarket
{
    public const string NegativeValue = "You cannot enter negative value";
    public const string EnterQuantity = "Enter a Quantity";
    public const string NotDecimal = "The enter value should not be in decimal";
    public const string SoldMessage = "You have successfully sold your product.";

    /// <summary>Checks the row's quantity and sends the sale; a quantity that fails a check shows why and sends nothing.</summary>
    public void GetDataFromTablefromSpecificButtonClick(PreOrderMarketTableRowPrefabScript row) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(row);
        referenceObject = row;
        marketId = row.marketId;
        var typed = row.quantityField.IsAlive() ? row.quantityField.text : "";
        if (SaleRefusal(typed, row.productType) is { } refusal)
        {
            ShowMessage(refusal);
            return;
        }
        Numbers.TryReadTyped(typed, out var quantity);
        var sale = new ObjectToSendForEditPreOrderMarket { orderId = marketId, playerId = playerId, price = 0, quantity = quantity, taskId = 0 };
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<PreOrderDTOList, ObjectToSendForEditPreOrderMarket>(
            Urls.urlForSellButtonClickPreOrderInitial, sale, reply => GetResponseAfterClickedSell(row, reply)));
    });

    /// <summary>
    /// Why a typed sale quantity is refused, in the order the player is told; none when it may go. Nothing, 0 and
    /// text that is not a number all ask for a quantity; finished goods go in whole numbers.
    /// </summary>
    public static string? SaleRefusal(string? typed, string? productType)
    {
        typed ??= "";
        if (typed.Contains('-', StringComparison.Ordinal)) return NegativeValue;
        if (typed.Length == 0) return EnterQuantity;
        if (!Numbers.TryReadTyped(typed, out var quantity) || quantity == 0) return EnterQuantity;
        if (productType == FinishedGoods && quantity != Math.Floor(quantity)) return NotDecimal;
        return null;
    }

    /// <summary>The demand after the sale: its row shows what is still wanted, or goes when the world answers no demand.</summary>
    void GetResponseAfterClickedSell(PreOrderMarketTableRowPrefabScript row, PreOrderDTOList? reply)
    {
        if (reply is null) return;
        ShowMessage(SoldMessage);
        if (row.IsAlive())
        {
            if (reply.quantity != 0 || reply.marketId != 0) row.RefillAfterSale(reply);
            else EngineObject.Destroy(row.gameObject);
        }
        ShowEmpty();
        RefreshHeader();
    }

    /// <summary>The demand's country becomes the trip's destination; the trip comes back here.</summary>
    public void onTravel(PreOrderMarketTableRowPrefabScript row) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(row);
        PreOrderMarketStaticUtility.SetDestination(SceneManager.GetActiveScene().name, unchecked((int)row.destinationCountryId), row.destinationCountryName);
        SceneManager.LoadScene(TravelScene);
    });
}
