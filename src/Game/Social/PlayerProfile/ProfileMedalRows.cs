using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>A profile's medal list: one row per entry, in the reply's order and whatever its quantity.</summary>
public static class ProfileMedalRows
{
    /// <summary>Each row's first child takes the medal's picture, its second the name and its third the quantity.</summary>
    public static void Fill(GameObject? template, GameObject? container, IEnumerable<MedalList?>? medals)
    {
        AddRows(template, container, medals ?? [], (row, medal) =>
        {
            row.SetActive(true);
            IconManager.instance.MedalsIconsForGameObjectFromResouceFolder(medal.medalName, row);
            row.GetChild(1).GetComponent<Text>()!.text = medal.medalName ?? "";
            row.GetChild(2).GetComponent<Text>()!.text = Numbers.General(medal.quantity);
        });
    }
}
