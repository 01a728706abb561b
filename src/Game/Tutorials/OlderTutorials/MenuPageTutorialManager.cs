using Engine;

namespace Game.Tutorials;

/// <summary>
/// The older chain's menu page: a first tip opens the home tab, whose buttons lead into the chain's tutorials; the
/// skip leaves for the dashboard, also where a tutorial the page leads to is not in this build.
/// </summary>
public sealed class MenuPageTutorialManager : Behaviour
{
    public GameObject? homePanel;
    public GameObject? tip1;
    public GameObject? tip2;
    public MenuNewTutorialTabs? menuTabs;

    protected override void Start() => Guard(() => OlderTutorialLayout.Show([tip1!], 0, true));

    public void OnClickMenuTip() => Guard(() =>
    {
        if (homePanel.IsAlive()) homePanel.SetActive(true);
        menuTabs?.Show(0);
        OlderTutorialLayout.Step([tip1!, tip2!], 0, 1);
    });

    public void OpenWorkTutorial() => SceneManager.LoadScene("FindAJobTutorial");

    public void OpenTrainTutorial() => SceneManager.LoadScene("TrainTutorial");

    public void OpenPractiseBattleTutorial() => SceneManager.LoadScene("PractiseBattleTutorial");

    public void SkipTutorial() => SceneManager.LoadScene("PlayerDashBoard");
}
