using Engine;
using Game.Core;

namespace Game.Social;

/// <summary>The season's leader board: one row a place, in the world's order, rebuilt at every opening.</summary>
public sealed class SeasonEventUI : SingletonUi<SeasonEventUI>
{
    // Set in the scene.
    public GameObject? tableRowPrefab;
    public GameObject? tableRowParent;
    public GameObject? emptyText;

    public void LoadSeasonData(List<SeasonEventPojo>? board)
    {
        DestroyRows(tableRowParent);
        AddRows(tableRowPrefab, tableRowParent, board ?? [], (row, place) => row.GetComponent<SeasonEventPrefabScript>()!.FillRowData(place));
        if (emptyText.IsAlive()) emptyText.SetActive(NoRows(tableRowParent));
        Open();
    }
}
