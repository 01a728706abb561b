using Engine;

namespace Game.Tutorials;

/// <summary>The tutorial dashboard before the practice battle: one message; the real-battle countdown is not started.</summary>
public sealed class PlayerDashboardNewTutorialBattleManager : MockDashboardTutorial
{
    public GameObject? msg;

    protected override void Start() => Guard(() =>
    {
        Begin(food: FortyFiveMinutes, practiceBattle: FortyFiveMinutes, realBattle: null);
        if (msg.IsAlive()) msg.SetActive(true);
    });

    public void OpenWorkTutorial() => SceneManager.LoadScene("PractiseBattleNewTutorial");
}
