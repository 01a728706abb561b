using Engine;
using Engine.UI;
using Game.Economy;

namespace Game.Tutorials;

/// <summary>
/// The older chain's job market: one fixed offer in the player's country, which takes taps only once the first tip
/// is clicked away; its Apply opens the joined step.
/// </summary>
public sealed class JobMarkertTutorialManager : Behaviour
{
    public GameObject? tableColumnElementsGameObject;
    public GameObject? Parent;
    public List<GameObject> tips = [];
    public Image? background;

    protected override void Start() => Guard(() =>
    {
        OlderTutorialLayout.ShowBackground(background, JobMarketScreens.Background);
        if (tableColumnElementsGameObject.IsAlive() && Parent.IsAlive())
        {
            var row = Instantiate(tableColumnElementsGameObject, Parent);
            row.SetActive(true);
            row.GetComponent<JobMarketInitialFormFill>()?.FillFormDataForTutorial();
        }
        OlderTutorialLayout.Show(tips, 0, true);
    });

    public void OnClickTips1() => Guard(() =>
    {
        OlderTutorialLayout.Step(tips, 0, 1);
        if (Parent.IsAlive() && Parent.GetComponent<FadeGroup>() is { } fade) fade.blocksRaycasts = true;
    });

    public void SkipTutorial() => SceneManager.LoadScene("PlayerDashBoard");
}
