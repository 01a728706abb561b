using Engine;
using Game.Core;

namespace Game.Exchanges;

/// <summary>The holding table: one row made afresh from each holding reply.</summary>
public sealed class StockTableUI : SingletonUi<StockTableUI>
{
    // Set in the scene.
    public GameObject? tableRowPrefab;
    public GameObject? tableRowParent;

    public void LoadTable(StockInitial holding)
    {
        ArgumentNullException.ThrowIfNull(holding);
        DestroyRows(tableRowParent);
        if (!tableRowPrefab.IsAlive() || !tableRowParent.IsAlive()) return;
        var row = EngineObject.Instantiate(tableRowPrefab, tableRowParent);
        row.SetActive(true);
        row.GetComponent<StockTablePrefabScript>()?.FillRowData(holding);
    }
}
