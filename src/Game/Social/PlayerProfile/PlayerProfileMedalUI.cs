using Engine;
using Game.Core;

namespace Game.Social;

/// <summary>The medals won: every kind the player holds, the most held first, kinds of equal count in the reply's order.</summary>
public sealed class PlayerProfileMedalUI : Singleton<PlayerProfileMedalUI>
{
    // Set in the scene.
    public GameObject? MedalGameObject;
    public GameObject? ParentContentForMedal;

    public List<MedalList> sortedList = new();

    public void FillPlayerMedals(IEnumerable<MedalList?>? medals)
    {
        DestroyRows(ParentContentForMedal);
        // OrderByDescending is stable: equal counts keep the reply's order.
        sortedList = (medals ?? []).OfType<MedalList>().OrderByDescending(m => m.quantity).ToList();
        AddRows(MedalGameObject, ParentContentForMedal, sortedList.Where(m => m.quantity != 0), (row, medal) =>
        {
            row.SetActive(true);
            row.GetComponent<ProfilePlayerMedalPrefabScript>()?.FillRowData(medal.medalName, Numbers.General(medal.quantity));
        });
    }
}
