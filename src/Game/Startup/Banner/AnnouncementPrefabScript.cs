using Engine;
using Engine.UI;

namespace Game.Startup;

/// <summary>One row of the announcement list: the header over its text.</summary>
public sealed class AnnouncementPrefabScript : Behaviour
{
    public Text? headerText;
    public Text? descriptionText;

    public void FillRowData(AnnouncementPojo announcementData)
    {
        ArgumentNullException.ThrowIfNull(announcementData);
        SetText(headerText, announcementData.header ?? "");
        SetText(descriptionText, announcementData.description ?? "");
    }
}
