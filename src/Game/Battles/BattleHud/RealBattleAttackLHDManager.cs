using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>The real battle's attacking side: its total damage, the attack button and the eat allowances the food panel reads.</summary>
public sealed class RealBattleAttackLHDManager : Singleton<RealBattleAttackLHDManager>
{
    // Set in the scene.
    public Text? firstTeamTotalDamage;
    public Button? attackButton;

    /// <summary>The side's latest fighter, which the top-fighters table writes.</summary>
    public Text? recentLine;

    public double firstTeamTotDamage;
    public double maxBread;
    public double maxProteinShake;
    public double remBread;
    public double remProteinShake;

    public void LoadAttackLHDData(double firstTeamTotDamage, double maxBread, double maxProteinShake, double remBread, double remProteinShake)
    {
        this.maxBread = maxBread;
        this.maxProteinShake = maxProteinShake;
        this.remBread = remBread;
        this.remProteinShake = remProteinShake;
        ReLoadLHSAttackData(firstTeamTotDamage);
    }

    public void ReLoadLHSAttackData(double total)
    {
        firstTeamTotDamage = total;
        if (firstTeamTotalDamage.IsAlive()) firstTeamTotalDamage.text = BattleNumbers.Damage(total);
    }

    public void ReloadLHSAttackDataWithNukeData(double damage) => ReLoadLHSAttackData(firstTeamTotDamage + damage);

    /// <summary>The button's label names the side it fights for.</summary>
    public void AttackFor(string? country) => BattleNumbers.Label(attackButton, "attack for " + country);

    public void OnClickAttack() => RealBattleManager.registered?.Attack();
}
