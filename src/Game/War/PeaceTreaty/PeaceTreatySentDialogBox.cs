using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>The word that a proposal was sent.</summary>
public sealed class PeaceTreatySentDialogBox : SingletonUi<PeaceTreatySentDialogBox>
{
    // Set in the scene.
    public Button? OkButton;

    protected override void Start() => SetClick(OkButton, OnClickCloseDialogBox);

    public void OnClickCloseDialogBox() => Close();
}
