using Engine;
using Game.Core;

namespace Game.Social;

/// <summary>What a chest may hold: one row a product name, asked of the world each time it opens.</summary>
public sealed class RewardInfoUI : SingletonUi<RewardInfoUI>
{
    public const string InfoPath = "mmorpg/common/rewards/chest-info";

    // Set in the scene.
    public GameObject? tableRowPrefab;
    public GameObject? tableRowParent;

    public void OpenInfo(string? boxName) => StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<List<string>>(
        UrlBuilder.Query(Urls.serverURL + InfoPath, "boxName", boxName), Fill));

    void Fill(List<string>? names)
    {
        if (names is null) return;
        DestroyRows(tableRowParent);
        AddRows(tableRowPrefab, tableRowParent, names, (row, name) => row.GetComponent<PossibleRewardPrefabScript>()!.FillInfoData(name));
        Open();
    }

    public void OnClickClose() => Guard(Close);
}
