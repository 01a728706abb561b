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
        if (medalPrefabParent.IsAlive())
            foreach (var child in medalPrefabParent.children.ToArray()) Destroy(child);
        if (medalPrefab.IsAlive() && medalPrefabParent.IsAlive())
            foreach (var medal in medals ?? [])
                if (medal is not null) Instantiate(medalPrefab, medalPrefabParent).GetComponent<BattleMedalPrefabScript>()?.FillData(medal);
        Open();
    }

    public void OnClickClose() => Close();
}
