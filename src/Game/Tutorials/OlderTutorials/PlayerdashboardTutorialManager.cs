using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Tutorials;

/// <summary>
/// The older chain's mock dashboard: eight tips stepped by taps, the last of which unlocks the way on to the menu
/// tutorial for work or for training. Nothing is sent and nothing is stored.
/// </summary>
public sealed class PlayerdashboardTutorialManager : Behaviour
{
    public const string SceneName = "PlayerdashboardTutorial";

    public List<GameObject> tipsList = [];
    public Button? menuButton;
    public Image? breadImg;
    public Image? protienImg;

    protected override void Start() => Guard(() =>
    {
        if (breadImg.IsAlive()) IconManager.instance.DisplayiconForImageObject("Bread", breadImg);
        if (protienImg.IsAlive()) IconManager.instance.DisplayiconForImageObject("Protein Shakes", protienImg);
        OlderTutorialLayout.Show(tipsList, 0, true);
    });

    public void OnClickTip1() => Tip(1);

    public void OnClickTip2() => Tip(2);

    public void OnClickTip3() => Tip(3);

    public void OnClickTip4() => Tip(4);

    public void OnClickTip5() => Tip(5);

    public void OnClickTip6() => Tip(6);

    public void OnClickTip7() => Guard(() =>
    {
        OlderTutorialLayout.Step(tipsList, 6, 7);
        SetUsable(menuButton, true);
    });

    public void OpenMenuTutorial() => SceneManager.LoadScene("MenuPageWorkTutorial");

    public void OpenMenuTrainTutorial() => SceneManager.LoadScene("MenuPageTutorialPracticeBattle");

    public void SkipTutorial() => SceneManager.LoadScene("PlayerDashBoard");

    void Tip(int n) => Guard(() => OlderTutorialLayout.Step(tipsList, n - 1, n));
}
