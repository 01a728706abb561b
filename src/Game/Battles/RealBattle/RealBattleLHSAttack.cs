using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>The real battle's attack button: it fights for the attacking side, and its label names that side.</summary>
public sealed class RealBattleLHSAttack : Singleton<RealBattleLHSAttack>
{
    public Button? attackButton;

    protected override void Awake()
    {
        base.Awake();
        attackButton = GetComponent<Button>();
        attackButton?.onClick.AddListener(() => RealBattleAttackLHDManager.instance.OnClickAttack());
    }

    public void AttackFor(string? country) => BattleNumbers.Label(attackButton, "attack for " + country);
}
