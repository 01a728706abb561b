/*
 * Steps five training tips by index, 0 to 4, and unlocks two buttons on the way: Start Training
 * when tip 2 opens and Battles when tip 4 opens.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Tutorials;

/// <summary>The older chain's training tips: five steps, the third taken by the training screen once a training started.</summary>
public sealed class TrainTutorial : Singleton<TrainTutorial>
{
    public List<GameObject> tipsList = [];
    public Button? trainButton;
    public Button? backButton;

    protected override void Start() => Guard(() => OlderTutorialLayout.Show(tipsList, 0, true));

    public void OnClickTip0() => Guard(() => OlderTutorialLayout.Step(tipsList, 0, 1));

    public void OnClickTip1() => Guard(() =>
    {
        OlderTutorialLayout.Step(tipsList, 1, 2);
        SetUsable(trainButton, true);
    });

    /// <summary>
    /// Tip 2 has no button of its own; TrainInitialScriptTutorial.AfterVideo calls this through
    /// registered, three seconds after the training's reply.
    /// </summary>
    public void OnClickTip2() => Guard(() => OlderTutorialLayout.Step(tipsList, 2, 3));

    public void OnClickTip3() => Guard(() =>
    {
        SetUsable(backButton, true);
        OlderTutorialLayout.Step(tipsList, 3, 4);
    });

    public void GoToPractiseBattleMenu() => SceneManager.LoadScene("MenuPageTutorialPracticeBattle");

    public void SkipTutorial() => SceneManager.LoadScene("PlayerDashBoard");
}
