using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// What both fight screens' attacking panels are: the side's total damage, its latest fighter's line, the battle's
/// eat allowances with the two food counters, and the meals, whose HP goes to the screen's own right panel.
/// Neither the allowance nor the inventory is checked here: the server refuses what it must.
/// </summary>
public abstract class AttackSidePanel<TSelf, TBread, TShake> : Singleton<TSelf>
    where TSelf : AttackSidePanel<TSelf, TBread, TShake>, new()
    where TBread : FoodCounter<TBread>, new()
    where TShake : FoodCounter<TShake>, new()
{
    // Set in the scene.
    public LHSTotalDamage? totalDamage;
    public TBread? bread;
    public TShake? proteinShake;

    /// <summary>The side's latest fighter, which the top-fighters table writes.</summary>
    public Text? recentLine;

    public double maxBread;
    public double maxProteinShake;
    public double remBread;
    public double remProteinShake;

    /// <summary>The player the screen fights as.</summary>
    protected abstract long PlayerId { get; }

    /// <summary>Where a meal's HP goes: the screen's right panel, taken when the answer comes.</summary>
    protected abstract void Hp(double hp);

    public void LoadAttackLHDData(double firstTeamTotDamage, double maxBread, double maxProteinShake, double remBread, double remProteinShake)
    {
        this.maxBread = maxBread;
        this.maxProteinShake = maxProteinShake;
        this.remBread = remBread;
        this.remProteinShake = remProteinShake;
        ReLoadLHSAttackData(firstTeamTotDamage);
        if (bread.IsAlive()) bread.Load(maxBread, remBread);
        if (proteinShake.IsAlive()) proteinShake.Load(maxProteinShake, remProteinShake);
    }

    public void ReLoadLHSAttackData(double total)
    {
        if (totalDamage.IsAlive()) totalDamage.LoadLHSTotalDamage(total);
    }

    public void ReloadLHSAttackDataWithNukeData(double damage)
    {
        if (totalDamage.IsAlive()) totalDamage.ReloadLHSTotalDamageWithNukeData(damage);
    }

    public void ConsumeBread() => BattleMeal.Eat(this, BattleMeal.Bread, PlayerId, GetAfterConsumeBreadData);

    public void ConsumeProteinShake() => BattleMeal.Eat(this, BattleMeal.ProteinShakes, PlayerId, GetAfterConsumeProteinShakeData);

    public void GetAfterConsumeBreadData(AfterConsumeFood? reply) => BattleMeal.Answered(reply, DecreasebBreadMaxLimit, bread, Hp);

    public void GetAfterConsumeProteinShakeData(AfterConsumeFood? reply) => BattleMeal.Answered(reply, DecreasebProtienMaxLimit, proteinShake, Hp);

    public void DecreasebBreadMaxLimit() => maxBread = BattleMeal.Lowered(maxBread, bread);

    public void DecreasebProtienMaxLimit() => maxProteinShake = BattleMeal.Lowered(maxProteinShake, proteinShake);
}
