using Game.Core;

namespace Game.Battles;

/// <summary>
/// The practice right panel, as far as the battle tutorial drives it: its button's tutorial forms, the tutorial's
/// defence, and travelling once the tutorial's channel is closed.
/// </summary>
public sealed class DefendRHSManager : Singleton<DefendRHSManager>
{
    public void LoadFightTutorialButton() => RHSDefend.registered?.FightTutorialButton();

    public void LoadTravelTutorialButton() => RHSDefend.registered?.TravelTutorialButton();

    public void OnClickTutorialDefend() => Tutorials.PractiseBattleTutorialManager.registered?.Defend();

    public void TravelTutorial()
    {
        PraticeBattleTutorialSocket.registered?.CloseConnection();
        Tutorials.PractiseBattleTutorialManager.registered?.Travel();
    }
}
