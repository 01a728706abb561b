using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>The answer to a pending treaty: accept, or decline with the second button; either closes the dialog as it is sent.</summary>
public sealed class AcceptPeaceTreatyDialogBox : SingletonUi<AcceptPeaceTreatyDialogBox>
{
    // Set in the scene.
    public Text? dialogMsg;
    public Button? acceptButton;
    public Button? cancelButton;

    protected override void Start()
    {
        SetClick(acceptButton, () => Guard(() =>
        {
            PeaceTreatyNotificationBoard.instance.AcceptPeaceTreaty();
            Close();
        }));
        SetClick(cancelButton, () => Guard(() =>
        {
            PeaceTreatyNotificationBoard.instance.DeclinePeaceTreaty();
            Close();
        }));
    }

    public void Open(string cost)
    {
        SetText(dialogMsg, "You will need to pay " + cost + " gold from the country's treasury to accept the peace alliance");
        Open();
    }
}
