using Engine;
using Game.Core;

namespace Game.Social;

/// <summary>The prize panel: every product of the prize as its name and quantity.</summary>
public sealed class RewardDetailUI : SingletonUi<RewardDetailUI>
{
    // Set in the scene.
    public GameObject? tableRowPrefab;
    public GameObject? tableRowParent;

    /// <summary>Fills the panel without opening it: it opens once the strip has stopped.</summary>
    public void LoadRewardDetailUI(RewardProductList prize)
    {
        ArgumentNullException.ThrowIfNull(prize);
        DestroyRows(tableRowParent);
        AddRows(tableRowPrefab, tableRowParent, prize.productList ?? [], (row, product) => row.GetComponent<RewardPrefabScript>()!.FillRowData(product));
    }

    public void ReloadScene() => Guard(() => SceneManager.LoadScene("Rewards"));
}
