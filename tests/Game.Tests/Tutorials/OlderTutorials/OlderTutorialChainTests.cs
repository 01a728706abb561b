/*
 * Follows the older tutorial scenes from the mock dashboard through the job search, the offer and
 * the work step to the menu page, and checks each scene on its own as well. The path runs on local
 * sample data, and the long chain asserts that no request reaches the server. Tests move by
 * pressing a tip's button or a named button on screen, and Arrived gives the next scene a frame
 * before checking its name. The player's country comes from PlayerSession.tutorialLocation, which
 * is set before the scene that shows it is loaded.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;
using Game.Economy;
using Game.Tests.Economy;
using Game.Tests.Support;
using Game.Tutorials;

namespace Game.Tests.Tutorials.OlderTutorials;

public sealed class OlderTutorialChainTests : IAsyncLifetime
{
    readonly ScriptedServer server = new();
    EconomyWorld w = null!;

    public Task InitializeAsync()
    {
        w = new EconomyWorld(server.BaseUrl);
        EconomyWorld.ScriptHeader(server);
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        w.Dispose();
        await server.DisposeAsync();
    }

    bool Open(int tip) => TutorialTips.Open(w.driver, tip);

    void Next(int tip) => TutorialTips.Press(w.driver, tip, "NextButton");

    /// <summary>
    /// Searches from the current LoadingUI instance, so the same helper serves each scene of the
    /// chain once that scene has loaded.
    /// </summary>
    GameObject OnScreen(string name) => LoadingUI.instance!.OnScreen(name);

    void Press(string name) => w.driver.Click(OnScreen(name));

    /// <summary>The scene a click loaded, once it has started.</summary>
    void Arrived(string scene)
    {
        w.driver.Frames(1);
        Assert.Equal(scene, w.Active);
    }

    static JobMarketInitialFormFill OfferRow => EngineObject.FindObjectOfType<JobMarketInitialFormFill>()!;

    static WorkTutorialManager Work => WorkTutorialManager.registered!;

    [Fact]
    public void the_chain_runs_from_the_mock_dashboard_through_the_work_step_to_the_menu_page_and_sends_nothing()
    {
        // Set once for the whole chain. The session outlives the scene changes, so the job search
        // three scenes later can still name Tokyo.
        PlayerSession.Instance.tutorialLocation = "Japan";
        w.Load("PlayerdashboardTutorial");
        var dashboard = EngineObject.FindObjectOfType<PlayerdashboardTutorialManager>()!;
        Assert.True(Open(1));
        // Seven presses lead to tip 8. The menu button must stay dead before each of them, and the
        // click after the loop shows that the last tip enables it.
        for (var tip = 1; tip <= 7; tip++)
        {
            Assert.False(dashboard.menuButton!.interactable);
            Next(tip);
            Assert.False(Open(tip));
            Assert.True(Open(tip + 1));
        }
        Assert.Equal("images/Bread_Sliced", dashboard.breadImg!.sprite?.path);
        Assert.Equal("images/Protien_Shake", dashboard.protienImg!.sprite?.path);
        w.driver.Click(dashboard.menuButton!);
        Arrived("MenuPageWorkTutorial");

        Next(1);
        Press("WorkButton");
        Arrived("FindAJobTutorial");
        // The two spaces after "in" are part of the shown text and must stay in the comparison.
        Assert.Equal("You are currently located in  Japan, Tokyo", w.Text(EngineObject.FindObjectOfType<FindJobTutorial>()!.playerAddress!));

        Press("FindJobButton");
        Arrived("JobMarketTutorial");
        // The offer takes no tap while the first tip is open, so this press has to come before
        // Apply.
        Next(1);
        w.driver.Click(OfferRow.ApplyButton!);
        Arrived("CompanyMemberJoinedTutorial");

        Press("ContinueButton");
        Arrived("WorkTutorial");
        WalkTheWorkStep();
        w.driver.Click(Work.navBtn!);
        Arrived("MenuPageTutorial");
        Assert.Empty(server.Requests);
    }

    /// <summary>
    /// Needs WorkTutorial to be loaded and at its first tip. It leaves the result closed, the
    /// waiting panel open, and the navigation button ready to be clicked.
    /// </summary>
    void WalkTheWorkStep()
    {
        Next(1);
        Next(2);
        w.driver.Click(Work.WorkButton!);
        // Just past the three seconds before the result panel opens. Its Continue button cannot be
        // clicked earlier.
        w.Step(3.05);
        w.driver.Click(Work.WorkDetailPanel!.Part("ContinueButton"));
    }

    [Fact]
    public void the_menu_page_opens_its_home_tab_from_the_first_tip_and_its_buttons_lead_into_the_chain()
    {
        w.Load("MenuPageTutorial");
        var menu = EngineObject.FindObjectOfType<MenuPageTutorialManager>()!;
        Assert.False(menu.homePanel!.activeSelf);
        Assert.True(Open(1));
        Assert.False(Open(2));

        var tabs = menu.menuTabs!.tabs;
        Assert.Equal(["HomeTab", "MarketTab", "BattleTab", "CountryTab", "StoreTab", "OtherTab"], tabs.Select(t => t.gameObject.name));
        // No tab is marked as chosen yet. After the first tip, HomeTab at index 0 takes the
        // primary colours and the other five keep these.
        Assert.All(tabs, t => Assert.Equal(Theme.SecondaryStates, t.colors));

        Next(1);
        Assert.True(menu.homePanel.activeSelf);
        Assert.Equal(Theme.PrimaryStates, tabs[0].colors);
        Assert.All(tabs.Skip(1), t => Assert.Equal(Theme.SecondaryStates, t.colors));
        Assert.False(Open(1));
        Assert.True(Open(2));

        Press("TrainButton");
        Assert.Equal("TrainTutorial", w.Active);
    }

    [Theory]
    [InlineData("MenuPageTutorial", "WorkButton", "TrainButton", "PracticeBattleButton")]
    [InlineData("MenuPageWorkTutorial", "WorkButton")]
    [InlineData("MenuPageTutorialPracticeBattle", "PracticeBattleButton")]
    public void each_menu_page_shows_only_its_ways_on(string scene, params string[] buttons)
    {
        w.Load(scene);
        var home = EngineObject.FindObjectOfType<MenuPageTutorialManager>()!.homePanel!;
        // Asks whether the button exists under the home panel, not whether it is visible. A way
        // that does not belong to the scene must be missing altogether, and the names after the
        // scene in InlineData are the expected ones.
        foreach (var name in new[] { "WorkButton", "TrainButton", "PracticeBattleButton" })
            Assert.Equal(buttons.Contains(name), home.Find("Tutorials/" + name) is not null);
    }

    [Theory]
    [InlineData("MenuButton", "MenuPageWorkTutorial")]
    [InlineData("FightButton", "MenuPageTutorialPracticeBattle")]
    public void the_mock_dashboards_last_tip_leads_to_the_menu_page_for_work_or_for_the_practice_battle(string button, string scene)
    {
        w.Load("PlayerdashboardTutorial");
        for (var tip = 1; tip <= 7; tip++) Next(tip);
        // Tip 8 has no single way on. Its two buttons lead to different menu pages, so the name is
        // passed in where Next would press NextButton.
        TutorialTips.Press(w.driver, 8, button);
        Arrived(scene);
    }

    [Fact]
    public void the_practice_battle_button_opens_the_practice_battle_tutorial()
    {
        w.Load("MenuPageTutorialPracticeBattle");
        Next(1);
        Press("PracticeBattleButton");
        w.driver.Frames(1);
        Assert.Equal("PractiseBattleTutorial", w.Active);
    }

    [Theory]
    [InlineData("PlayerdashboardTutorial")]
    [InlineData("FindAJobTutorial")]
    [InlineData("JobMarketTutorial")]
    [InlineData("CompanyMemberJoinedTutorial")]
    [InlineData("WorkTutorial")]
    [InlineData("MenuPageTutorial")]
    [InlineData("MenuPageWorkTutorial")]
    [InlineData("MenuPageTutorialPracticeBattle")]
    public void skip_lands_on_the_dashboard(string scene)
    {
        w.Load(scene);
        Press("SkipButton");
        Assert.Equal("PlayerDashBoard", w.Active);
    }

    /// <summary>
    /// A known location is followed by its place, as in "Russia, Moscow". Texas is not matched, so
    /// the sentence falls back to "your country" and leaves the name out.
    /// </summary>
    [Theory]
    [InlineData("USA", "You are currently located in  USA, Washington DC")]
    [InlineData("United Middle East", "You are currently located in  United Middle East, Saudi Arabia")]
    [InlineData("Russia", "You are currently located in  Russia, Moscow")]
    [InlineData("Texas", "You are currently located in your country")]
    public void the_job_search_names_the_capital_of_the_players_country(string location, string text)
    {
        PlayerSession.Instance.tutorialLocation = location;
        w.Load("FindAJobTutorial");
        Assert.Equal(text, w.Text(EngineObject.FindObjectOfType<FindJobTutorial>()!.playerAddress!));
    }

    [Fact]
    public void the_offer_takes_no_tap_before_the_first_tip_is_clicked_away()
    {
        PlayerSession.Instance.tutorialLocation = "India";
        w.Load("JobMarketTutorial");
        Assert.Equal("National Company", w.Text(OfferRow.CompanyName!));
        Assert.Equal("India", w.Text(OfferRow.Country!));
        Assert.Equal("New Delhi", w.Text(OfferRow.State!));
        Assert.Equal("7.5", w.Text(OfferRow.Salary!));
        // The driver itself refuses the tap, so the button's handler does not run and the scene
        // stays. Once tip 1 is gone the same click works, even with tip 2 open.
        Assert.Throws<HeadlessDriverException>(() => w.driver.Click(OfferRow.ApplyButton!));
        Assert.Equal("JobMarketTutorial", w.Active);

        Next(1);
        Assert.True(Open(2));
        w.driver.Click(OfferRow.ApplyButton!);
        Assert.Equal("CompanyMemberJoinedTutorial", w.Active);
    }

    /// <summary>
    /// The separator needs text on both sides. India comes with New Delhi and shows it; Texas has
    /// no known state and null has no place at all, so both hide it.
    /// </summary>
    [Theory]
    [InlineData("India", true)]
    [InlineData("Texas", false)]
    [InlineData(null, false)]
    public void the_offers_place_shows_its_separator_only_between_a_state_and_a_country(string? location, bool shown)
    {
        PlayerSession.Instance.tutorialLocation = location;
        w.Load("JobMarketTutorial");
        Assert.Equal(shown, OfferRow.PlaceDot!.activeSelf);
    }

    [Fact]
    public void the_joined_step_shows_the_sample_job_in_the_players_country()
    {
        PlayerSession.Instance.tutorialLocation = "China";
        w.Load("CompanyMemberJoinedTutorial");
        var joined = EngineObject.FindObjectOfType<CompanyJoinedTutorial>()!;
        // The text ends in a space because the company name follows in a separate bold text,
        // checked on the next line.
        Assert.Equal("You have been selected as Employee  of ", joined.Message!.text);
        Assert.Equal("National Company", w.Text(joined.companyNameBold!));
        Assert.Equal("Uranium", w.Text(joined.companyType!));
        Assert.Equal("China", w.Text(joined.country!));
        Assert.Equal("7.5", w.Text(joined.salary!));
    }

    [Fact]
    public void work_shows_the_next_tip_at_once_and_the_result_three_seconds_later()
    {
        w.Load("WorkTutorial");
        Assert.Equal("0", w.Text(Work.workSkill!));
        Assert.False(Work.WorkButton!.interactable);
        Next(1);
        Next(2);
        Assert.True(Work.WorkButton.interactable);

        w.driver.Click(Work.WorkButton);
        // The tip moves on with the click itself, while the result has to wait for the delay.
        Assert.True(Open(4));
        Assert.False(Work.WorkButton.gameObject.activeSelf);
        Assert.Equal(["StreamingAssets/optimized_assets/videos/mmor/Newworkvid.mp4"], w.Video.Played);
        // 2.9 s and then 3.05 s enclose the three-second delay. The panel must be closed at the
        // first and open at the second.
        w.Step(2.9);
        Assert.False(Work.WorkDetailPanel!.activeSelf);
        w.Step(0.15);
        Assert.True(Work.WorkDetailPanel.activeSelf);
        Assert.False(w.Shown(LoadingUITravel.instance));
        // The sample salary is 7.5. A quarter of it, 1.875, goes to tax and 5.625 is left, so the
        // two texts must add up to the salary.
        Assert.Equal("5.625", w.Text(Work.netSalary!));
        Assert.Equal("1.875", w.Text(Work.incomeTax!));
        Assert.Equal("1.4", w.Text(Work.workSkill!));
        // The wait runs from the click, not from the opening of the panel. Four hours are 14400 s;
        // less 3.05 s, 14396 whole seconds remain, or 03:59:56.
        Assert.Equal("03:59:56", w.Text(Work.timer!));

        w.driver.Click(Work.WorkDetailPanel.Part("ContinueButton"));
        Assert.False(Work.WorkDetailPanel.activeSelf);
        Assert.True(Work.WorkDialogPanel!.activeSelf);
        Assert.True(Open(5));
        Assert.True(Work.navBtn!.interactable);
    }

    [Fact]
    public void the_sample_wait_ends_by_hiding_the_waiting_panel_and_bringing_the_work_button_back()
    {
        w.Load("WorkTutorial");
        WalkTheWorkStep();
        Assert.False(Work.WorkButton!.gameObject.activeSelf);
        // Cuts the four-hour wait to one second. It has to follow the walk, since the click on
        // Work starts the wait. The panel is still open after 0.5 s and gone after 1.1 s.
        Work.timeDiffInSeconds = 1;
        w.Step(0.5);
        Assert.True(Work.WorkDialogPanel!.activeSelf);
        w.Step(0.6);
        Assert.False(Work.WorkDialogPanel.activeSelf);
        Assert.True(Work.WorkButton.gameObject.activeSelf);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void the_product_picture_names_the_product_for_three_seconds()
    {
        w.Load("WorkTutorial");
        // Works while the first tip is still open, so no tip is pressed before it.
        w.driver.Click(Work.IconButton!);
        Assert.True(w.Shown(Work.namePopUpsGameObj));
        Assert.Equal("Uranium", w.Text(Work.productTypeNameToDisplayInPopUps_txt!));
        w.Step(3.1);
        Assert.False(w.Shown(Work.namePopUpsGameObj));
    }
}
