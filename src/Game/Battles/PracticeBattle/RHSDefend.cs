using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// The practice right panel's button in the form its screen needs: fighting, or travelling first. The fight forms
/// keep whatever label the button has; the travel forms write "Travel".
/// </summary>
public sealed class RHSDefend : Singleton<RHSDefend>
{
    public const string TravelLabel = LHSAttack.TravelLabel;

    public Button? defendButton;

    protected override void Awake()
    {
        base.Awake();
        defendButton ??= GetComponent<Button>();
    }

    public void FightButton() => Form(() => DefendRHSManager.instance.OnClickDefend());

    public void TravelButton()
    {
        BattleNumbers.Label(defendButton, TravelLabel);
        Form(() => DefendRHSManager.instance.Travel());
    }

    public void FightTutorialButton() => Form(() => DefendRHSManager.instance.OnClickTutorialDefend());

    public void TravelTutorialButton()
    {
        BattleNumbers.Label(defendButton, TravelLabel);
        Form(() => DefendRHSManager.instance.TravelTutorial());
    }

    void Form(Action onClick) => SetClick(defendButton, onClick);
}
