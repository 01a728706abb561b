using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>The real battle's attacking side: its total damage, the attack button and the eat allowances the food panel reads.</summary>
public sealed class RealBattleAttackLHDManager : Singleton<RealBattleAttackLHDManager>
{
    // Set in the scene.
    public LHSTotalDamage? totalDamage;
    public RealBattleLHSAttack? attackButton;

    /// <summary>The side's latest fighter, which the top-fighters table writes.</summary>
    public Text? recentLine;

    public double maxBread;
    public double maxProteinShake;
    public double remBread;
    public double remProteinShake;

    public double firstTeamTotDamage => totalDamage.IsAlive() ? totalDamage.totalDmg : 0;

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
        if (totalDamage.IsAlive()) totalDamage.LoadLHSTotalDamage(total);
    }

    public void ReloadLHSAttackDataWithNukeData(double damage)
    {
        if (totalDamage.IsAlive()) totalDamage.ReloadLHSTotalDamageWithNukeData(damage);
    }

    /// <summary>The button's label names the side it fights for.</summary>
    public void AttackFor(string? country)
    {
        if (attackButton.IsAlive()) attackButton.AttackFor(country);
    }

    public void OnClickAttack() => RealBattleManager.registered?.Attack();
}
