using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>Confirms standing for the party's leadership.</summary>
public sealed class ApplyForPartyLeaderUI : SingletonUi<ApplyForPartyLeaderUI>
{
    // Set in the scene.
    public Button? acceptButton;
    public Button? cancelButton;

    protected override void Start()
    {
        acceptButton?.onClick.AddListener(OnClickAccept);
        cancelButton?.onClick.AddListener(Close);
    }

    /// <summary>Sends the application and closes at once, before the reply.</summary>
    public void OnClickAccept()
    {
        MyPartyDashboard.instance?.ApplyForPoliticalPartyLeadership();
        Close();
    }
}
