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
    public RealBattleBreadConsumable? bread;
    public RealBattleProteinShakeConsumable? proteinShake;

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
        if (bread.IsAlive()) bread.LoadBreadConsumable(maxBread, remBread);
        if (proteinShake.IsAlive()) proteinShake.LoadProteinShakeConsumable(maxProteinShake, remProteinShake);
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

    // Food. Neither the allowance nor the inventory is checked here: the server refuses what it must.

    public void ConsumeBread() => BattleMeal.Eat(this, BattleMeal.Bread, PlayerId, GetAfterConsumeBreadData);

    public void ConsumeProteinShake() => BattleMeal.Eat(this, BattleMeal.ProteinShakes, PlayerId, GetAfterConsumeProteinShakeData);

    public void GetAfterConsumeBreadData(AfterConsumeFood? reply) => BattleMeal.Answered(reply, DecreasebBreadMaxLimit, bread, Hp);

    public void GetAfterConsumeProteinShakeData(AfterConsumeFood? reply) => BattleMeal.Answered(reply, DecreasebProtienMaxLimit, proteinShake, Hp);

    public void DecreasebBreadMaxLimit() => maxBread = BattleMeal.Lowered(maxBread, bread);

    public void DecreasebProtienMaxLimit() => maxProteinShake = BattleMeal.Lowered(maxProteinShake, proteinShake);

    /// <summary>A meal's HP goes to the right panel, taken when the answer comes.</summary>
    static void Hp(double hp) => RealBattleDefendRHSManager.instance.ReloadHpData(hp);

    static long PlayerId => RealBattleManager.registered is { } screen ? screen.playerId : PlayerSession.Instance.playerId;
}
