using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Tutorials;

/// <summary>
/// What the three tutorial dashboards do as they start: the mock countdowns from fixed times, the message frame's
/// entry, and the player's figure. Nothing is sent and nothing is stored.
/// </summary>
public abstract class MockDashboardTutorial : Behaviour
{
    public const string Now = "2022-02-04 02:00:00";
    public const string TenMinutes = "2022-02-04 02:10:00";
    public const string FortyFiveMinutes = "2022-02-04 02:45:00";

    public Animator? tipAnim;
    public GameObject? modelParent;
    public GameObject? model;

    /// <summary>The real-battle countdown's end, or none where it is not started.</summary>
    protected void Begin(string food, string practiceBattle, string? realBattle)
    {
        NewTutorialFoodTimer.instance.StartTimer(food, Now);
        NewTutorialPracticeBattleTimer.instance.StartTimer(practiceBattle, Now);
        if (realBattle is not null) NewTutorialRealBattleTimer.instance.StartTimer(realBattle, Now);
        tipAnim?.SetBool("show", true);
        if (model.IsAlive() && modelParent.IsAlive())
        {
            var figure = Instantiate(model, modelParent);
            figure.SetActive(true);
            figure.rectTransform.localScale = new Vector3(250, 250, 200);
            figure.rectTransform.localPosition = new Vector3(0, -500, -200);
        }
    }
}
