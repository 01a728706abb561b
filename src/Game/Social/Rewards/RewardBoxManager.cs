using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>The chest list: the keys held, one row a chest, or, with no keys, the warning alone.</summary>
public sealed class RewardBoxManager : SingletonUi<RewardBoxManager>
{
    // Set in the scene.
    public GameObject? tableRowPrefab;
    public GameObject? tableRowParent;
    public GameObject? AudioForReward;
    public GameObject? waringText;
    public Text? totalPlayerKeys;
    public Button? buyKeys;

    public void LoadRewardBoxes(RewardInit init)
    {
        ArgumentNullException.ThrowIfNull(init);
        Open();
        SetText(totalPlayerKeys, Numbers.General(init.totalAvailableKey));
        DestroyRows(tableRowParent);
        AddRows(tableRowPrefab, tableRowParent, init.boxList ?? [], (row, box) => row.GetComponent<ChestBoxPrefabScript>()!.FillRowData(box));
    }

    /// <summary>
    /// No keys: the list holds the warning alone, whatever chests it showed before, and the count reads none
    /// rather than the keys of the last list.
    /// </summary>
    public void LoadWarning()
    {
        DestroyRows(tableRowParent);
        SetText(totalPlayerKeys, "0");
        if (waringText.IsAlive() && tableRowParent.IsAlive()) Instantiate(waringText, tableRowParent).SetActive(true);
        Open();
    }

    public void SpinReward(string? boxName, List<RewardProductList>? packages) => RewardsManager.instance.SpinReward(boxName, packages);

    public void PlayRewardSound()
    {
        if (AudioForReward.IsAlive()) AudioForReward.GetComponent<ButtonFX>()?.ClickedSound();
    }
}
