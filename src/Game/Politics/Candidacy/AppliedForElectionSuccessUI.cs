using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>Tells the player the application went through.</summary>
public sealed class AppliedForElectionSuccessUI : SingletonUi<AppliedForElectionSuccessUI>
{
    // Set in the scene.
    public Button? acceptButton;

    protected override void Start() => acceptButton?.onClick.AddListener(Close);

    public void OnClickAccept() => Close();
}
