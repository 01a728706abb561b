using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// The practice left panel: the attacking side's total, its best fighters and latest attacker, the eat allowances,
/// and the attack button in its fight, travel and tutorial forms.
/// </summary>
public sealed class AttackLHDManager : Singleton<AttackLHDManager>
{
    // Set in the scene.
    public LHSTotalDamage? totalDamage;
    public TopAttackersManager? topAttackers;
    public BreadConsumable? bread;
    public ProteinShakeConsumable? proteinShake;

    /// <summary>The side's latest fighter, which the top-fighters table writes.</summary>
    public Text? recentLine;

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
        if (bread.IsAlive()) bread.LoadBreadConsumable(maxBread, remBread);
        if (proteinShake.IsAlive()) proteinShake.LoadProteinShakeConsumable(maxProteinShake, remProteinShake);
    }

    public void LoadTopAttackers(List<TopFighters>? fighters, TopFighters? recent)
    {
        if (topAttackers.IsAlive()) topAttackers.LoadTopAttackers(fighters, recent);
    }

    public void LoadTopAttackers(List<BattleStatDTO>? fighters, BattleStatDTO? recent)
    {
        if (topAttackers.IsAlive()) topAttackers.LoadTopAttackers(fighters, recent);
    }

    public void ReLoadLHSAttackData(double total)
    {
        if (totalDamage.IsAlive()) totalDamage.LoadLHSTotalDamage(total);
    }

    public void ReloadLHSAttackDataWithNukeData(double damage)
    {
        if (totalDamage.IsAlive()) totalDamage.ReloadLHSTotalDamageWithNukeData(damage);
    }

    public void OnClickAttack() => PracticeBattleManager.registered?.Attack();

    // Food. Neither the allowance nor the inventory is checked here: the server refuses what it must.

    public void ConsumeBread() => BattleMeal.Eat(this, BattleMeal.Bread, PlayerId, GetAfterConsumeBreadData);

    public void ConsumeProteinShake() => BattleMeal.Eat(this, BattleMeal.ProteinShakes, PlayerId, GetAfterConsumeProteinShakeData);

    public void GetAfterConsumeBreadData(AfterConsumeFood? reply) => BattleMeal.Answered(reply, DecreasebBreadMaxLimit, bread, Hp);

    public void GetAfterConsumeProteinShakeData(AfterConsumeFood? reply) => BattleMeal.Answered(reply, DecreasebProtienMaxLimit, proteinShake, Hp);

    public void DecreasebBreadMaxLimit() => maxBread = BattleMeal.Lowered(maxBread, bread);

    public void DecreasebProtienMaxLimit() => maxProteinShake = BattleMeal.Lowered(maxProteinShake, proteinShake);

    /// <summary>A meal's HP goes to the right panel, taken when the answer comes.</summary>
    static void Hp(double hp) => DefendRHSManager.instance.ReloadHpData(hp);

    static long PlayerId => PracticeBattleManager.registered is { } screen ? screen.playerId : PlayerSession.Instance.playerId;

    public void LoadFightButton() => LHSAttack.registered?.FightButton();

    public void LoadTravelButton() => LHSAttack.registered?.TravelButton();

    public void LoadFightTutorialButton() => LHSAttack.registered?.FightTutorialButton();

    public void LoadTravelTutorialButton() => LHSAttack.registered?.TravelTutorialButton();

    /// <summary>The channel is closed before the travel screen takes over.</summary>
    public void Travel()
    {
        PraticeBattleSocket.registered?.CloseConnection();
        PracticeBattleManager.registered?.Travel();
    }

    public void OnClickTutorialAttack() => Tutorials.PractiseBattleTutorialManager.registered?.Attack();

    public void TravelTutorial()
    {
        PraticeBattleTutorialSocket.registered?.CloseConnection();
        Tutorials.PractiseBattleTutorialManager.registered?.Travel();
    }
}
