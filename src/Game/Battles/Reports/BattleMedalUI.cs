using Engine;
using Game.Core;

namespace Game.Battles;

/// <summary>The medals given at the end of a battle, one row each, opened by the battle's last report.</summary>
public sealed class BattleMedalUI : SingletonUi<BattleMedalUI>
{
    // Set in the scene.
    public GameObject? medalPrefab;
    public GameObject? medalPrefabParent;

    public void LoadData(List<BattleMedalDTO>? medals)
    {
        // Cleared first: a second load (the report asked again) never lists a medal twice.
        DestroyRows(medalPrefabParent);
        AddRows(medalPrefab, medalPrefabParent, medals ?? [], (row, medal) => row.GetComponent<BattleMedalPrefabScript>()?.FillData(medal));
        Open();
    }

    public void OnClickClose() => Close();
}
