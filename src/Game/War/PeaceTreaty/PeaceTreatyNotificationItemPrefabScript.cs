using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.War;

/// <summary>A board row: a pending treaty with its button to answer, or a history text in white that does nothing.</summary>
public sealed class PeaceTreatyNotificationItemPrefabScript : Behaviour
{
    public const string SentYou = " has sent you a peace treaty for 7 days";

    public long peaceTreatyId;
    public int countryId;
    public string? countryName;
    public int position;

    // Set in the scene.
    public Text? notificationPeaceTreatyMsg;
    public Button? acceptButton;

    public void FillRowData(PendingCountry treaty, int place)
    {
        ArgumentNullException.ThrowIfNull(treaty);
        (peaceTreatyId, countryId, countryName, position) = (treaty.id, treaty.countryId, treaty.countryName, place);
        // The length is the world's fixed week here, whatever the form shows.
        SetText(notificationPeaceTreatyMsg, treaty.countryName + SentYou);
        SetClick(acceptButton, OnClickOpen);
    }

    public void FillOtherNotification(string text)
    {
        SetText(notificationPeaceTreatyMsg, text);
        if (notificationPeaceTreatyMsg.IsAlive()) notificationPeaceTreatyMsg.color = Theme.TextPrimary;
        if (acceptButton.IsAlive()) acceptButton.gameObject.SetActive(false);
    }

    void OnClickOpen() => PeaceTreatyNotificationBoard.instance.OpenAcceptPeaceTreatyDialogBox(peaceTreatyId, countryId, position);
}
