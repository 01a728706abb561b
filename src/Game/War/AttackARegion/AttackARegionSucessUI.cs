using Engine.UI;
using Game.Core;

namespace Game.War;

/// <summary>The panel after an attack or a resistance was sent; closing it rebuilds the screen on the chosen country.</summary>
public sealed class AttackARegionSucessUI : SingletonUi<AttackARegionSucessUI>
{
    // Set in the scene.
    public Button? closeButton;

    protected override void Start() => closeButton?.onClick.AddListener(OnClickCLsoe);

    public void OnClickCLsoe() => Guard(() =>
    {
        AttackARegion.instance.ReloadDropDownWithSpecificCountry();
        Close();
    });
}
