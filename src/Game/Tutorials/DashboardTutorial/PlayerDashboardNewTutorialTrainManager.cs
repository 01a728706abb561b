using Engine;

namespace Game.Tutorials;

/// <summary>The tutorial dashboard before training: one message, and the way on to training or to work.</summary>
public sealed class PlayerDashboardNewTutorialTrainManager : MockDashboardTutorial
{
    public GameObject? msg;

    protected override void Start() => Guard(() =>
    {
        Begin(food: FortyFiveMinutes, practiceBattle: FortyFiveMinutes, realBattle: FortyFiveMinutes);
        if (msg.IsAlive()) msg.SetActive(true);
    });

    public void OpenWorkTutorial() => SceneManager.LoadScene("TrainNewTutorial");

    public void OpenWorkTutorial1() => SceneManager.LoadScene("WorkNewTutorial");
}
