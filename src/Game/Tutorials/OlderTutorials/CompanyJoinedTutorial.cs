/*
 * Fills the joined card once at Start with a fixed sample job; only the country comes from the
 * player's session. The scene builder must have assigned the text fields by then, and it binds the
 * two click methods, which load the work tutorial or the dashboard.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Economy;

namespace Game.Tutorials;

/// <summary>The older chain's joined step: the sample job just taken, and the way on to the work tutorial.</summary>
public sealed class CompanyJoinedTutorial : Behaviour
{
    public Text? companyName;
    /// <summary>
    /// Bound to the card's EmployerName, so "Player 1" appears as the employer.
    /// </summary>
    public Text? employee;
    public Text? companyType;
    public Text? country;
    public Text? salary;
    public Text? Message;
    public Text? companyNameBold;
    public Image? background;

    protected override void Start() => Guard(() =>
    {
        OlderTutorialLayout.ShowBackground(background, JobMarketScreens.Background);
        // The same name goes into companyNameBold below; change both together.
        SetText(companyName, "National Company");
        SetText(employee, "Player 1");
        SetText(companyType, "Uranium");
        SetText(country, PlayerSession.Instance.tutorialLocation);
        SetText(salary, "7.5");
        SetText(Message, CompanyJoined.SelectedMessage);
        SetText(companyNameBold, "National Company");
    });

    public void onClickOnContinue() => SceneManager.LoadScene("WorkTutorial");

    public void SkipTutorial() => SceneManager.LoadScene("PlayerDashBoard");
}
