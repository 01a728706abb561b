using Game.Core;

namespace Game.Battles;

/// <summary>
/// The practice left panel, as far as the battle tutorial drives it: its button's tutorial forms, the tutorial's
/// attack, and travelling once the tutorial's channel is closed.
/// </summary>
public sealed class AttackLHDManager : Singleton<AttackLHDManager>
{
    public void LoadFightTutorialButton() => LHSAttack.registered?.FightTutorialButton();

    public void LoadTravelTutorialButton() => LHSAttack.registered?.TravelTutorialButton();

    public void OnClickTutorialAttack() => Tutorials.PractiseBattleTutorialManager.registered?.Attack();

    public void TravelTutorial()
    {
        PraticeBattleTutorialSocket.registered?.CloseConnection();
        Tutorials.PractiseBattleTutorialManager.registered?.Travel();
    }
}
