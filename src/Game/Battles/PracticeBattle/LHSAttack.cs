using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// The practice left panel's button in the form its screen needs: fighting, or travelling first. The fight forms
/// keep whatever label the button has; the travel forms write "Travel".
/// </summary>
public sealed class LHSAttack : Singleton<LHSAttack>
{
    public const string TravelLabel = "Travel";

    public Button? attackButton;

    protected override void Awake()
    {
        base.Awake();
        attackButton ??= GetComponent<Button>();
    }

    public void FightButton() => Form(() => AttackLHDManager.instance.OnClickAttack());

    public void TravelButton()
    {
        BattleNumbers.Label(attackButton, TravelLabel);
        Form(() => AttackLHDManager.instance.Travel());
    }

    public void FightTutorialButton() => Form(() => AttackLHDManager.instance.OnClickTutorialAttack());

    public void TravelTutorialButton()
    {
        BattleNumbers.Label(attackButton, TravelLabel);
        Form(() => AttackLHDManager.instance.TravelTutorial());
    }

    void Form(Action onClick) => SetClick(attackButton, onClick);
}
