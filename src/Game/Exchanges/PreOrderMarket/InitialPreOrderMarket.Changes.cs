/*
 * Each click records the row and its market id, then gives the panel a callback tied to that same
 * row, to refill or remove it.
 */
using Engine;

namespace Game.Exchanges;

/// <summary>A demand's edit and delete through their panels; the world lets only its owner do either.</summary>
public sealed partial class InitialPreOrderMarket
{
    public void onClickEditOnTable(PreOrderMarketTableRowPrefabScript row) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(row);
        (referenceObject, marketId) = (row, row.marketId);
        DemandEditPanel.instance?.Edit(row.marketId, row.productId, row.productType, row.quantityText?.text, row.priceText?.text, demand => GetCallBackFromUpdate(row, demand));
    });

    void GetCallBackFromUpdate(PreOrderMarketTableRowPrefabScript row, PreOrderDTO demand)
    {
        // A search or page change destroys the listed rows, so an answer that comes after one
        // finds no row to refill.
        if (row.IsAlive()) row.RefillAfterEdit(demand);
    }

    public void onClickDeleteOnTable(PreOrderMarketTableRowPrefabScript row) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(row);
        (referenceObject, marketId) = (row, row.marketId);
        DemandDeletePanel.instance?.Ask(row.marketId, () => GetCallBackWhenClickedDeleted(row));
    });

    void GetCallBackWhenClickedDeleted(PreOrderMarketTableRowPrefabScript row)
    {
        if (row.IsAlive()) EngineObject.Destroy(row.gameObject);
        // Runs even when the row is already gone, as after a sale.
        ShowEmpty();
    }
}
