using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>
/// The practice left panel: the attacking side's total, its best fighters and latest attacker, the eat allowances,
/// and the attack button in its fight, travel and tutorial forms.
/// </summary>
public sealed class AttackLHDManager : AttackSidePanel<AttackLHDManager, BreadConsumable, ProteinShakeConsumable>
{
    // Set in the scene.
    public TopAttackersManager? topAttackers;

    public void LoadTopAttackers(List<TopFighters>? fighters, TopFighters? recent)
    {
        if (topAttackers.IsAlive()) topAttackers.LoadTopAttackers(fighters, recent);
    }

    public void LoadTopAttackers(List<BattleStatDTO>? fighters, BattleStatDTO? recent)
    {
        if (topAttackers.IsAlive()) topAttackers.LoadTopAttackers(fighters, recent);
    }

    public void OnClickAttack() => PracticeBattleManager.registered?.Attack();

    protected override long PlayerId => PracticeBattleManager.registered is { } screen ? screen.playerId : PlayerSession.Instance.playerId;

    protected override void Hp(double hp) => DefendRHSManager.instance.ReloadHpData(hp);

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
