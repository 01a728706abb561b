using Engine;

namespace Game.Markets;

/// <summary>The rows of the player's own offers.</summary>
public sealed class ProductMarketMyOfferTable : Behaviour
{
    // Set in the scene.
    public GameObject? rowTemplate;
    public GameObject? rowParent;
    public GameObject? emptyText;

    public void LoadProductMarketMyOfferTable(List<ProductMarket> offers)
    {
        ArgumentNullException.ThrowIfNull(offers);
        EmptyTable();
        AddRows(rowTemplate, rowParent, offers, (row, offer) => row.GetComponent<ProductMarketMyOffersTableRowPrefabScript>()?.FillRowData(offer));
        ShowEmpty();
    }

    public void EmptyTable()
    {
        DestroyRows(rowParent);
        ShowEmpty();
    }

    /// <summary>The row at that position now, or none.</summary>
    public GameObject? RowAt(int position) =>
        rowParent.IsAlive() && position >= 0 && position < rowParent.children.Count ? rowParent.children[position] : null;

    public void DeleteRow(int position) => DeleteRow(RowAt(position));

    /// <summary>Removes that row if it is still in the table.</summary>
    public void DeleteRow(GameObject? row)
    {
        if (row.IsAlive() && rowParent.IsAlive() && ReferenceEquals(row.parent, rowParent)) EngineObject.Destroy(row);
        ShowEmpty();
    }

    void ShowEmpty()
    {
        if (emptyText.IsAlive()) emptyText.SetActive(!rowParent.IsAlive() || NoRows(rowParent));
    }
}
