using Engine;
using Engine.UI;
using Game.Core;
using Game.Economy;

namespace Game.Tutorials;

/// <summary>The older chain's find-a-job step: where the player's country's sample job is, and the way to its offer.</summary>
public sealed class FindJobTutorial : Behaviour
{
    public Text? playerAddress;
    public Image? background;

    protected override void Start() => Guard(() =>
    {
        OlderTutorialLayout.ShowBackground(background, JobMarketScreens.Background);
        // Any other country keeps the text the scene set.
        if (PlayerSession.Instance.tutorialLocation is { } country && JobMarketInitialFormFill.TutorialStates.TryGetValue(country, out var state))
            SetText(playerAddress, FindJob.AddressPrefix + country + ", " + state);
    });

    public void onClickFindJobTutorial() => SceneManager.LoadScene("JobMarketTutorial");

    public void SkipTutorial() => SceneManager.LoadScene("PlayerDashBoard");
}
