using Engine;
using Game.Core;

namespace Game.Battles;

/// <summary>The real battle's attacking side: its total damage, the attack button and the eat allowances the food panel reads.</summary>
public sealed class RealBattleAttackLHDManager : AttackSidePanel<RealBattleAttackLHDManager, RealBattleBreadConsumable, RealBattleProteinShakeConsumable>
{
    // Set in the scene.
    public RealBattleLHSAttack? attackButton;

    public double firstTeamTotDamage => totalDamage.IsAlive() ? totalDamage.totalDmg : 0;

    /// <summary>The button's label names the side it fights for.</summary>
    public void AttackFor(string? country)
    {
        if (attackButton.IsAlive()) attackButton.AttackFor(country);
    }

    public void OnClickAttack() => RealBattleManager.registered?.Attack();

    protected override long PlayerId => RealBattleManager.registered is { } screen ? screen.playerId : PlayerSession.Instance.playerId;

    protected override void Hp(double hp) => RealBattleDefendRHSManager.instance.ReloadHpData(hp);
}
