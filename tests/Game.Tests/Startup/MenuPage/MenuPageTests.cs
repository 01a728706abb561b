/*
 * Tests the menu page: which tiles are locked, where they lead, and what the menu asks the world
 * before it lets a player through. Most tests build a HubWorld through Menu, which sets the
 * strength and the hub state before opening the page, then click a tile and check the outcome with
 * AssertWent. Tiles that need an answer first go through TapCountryTile or wait with PumpUntil
 * until the request has ended. The sandbox is shared by the class, and each HubWorld resets it on
 * construction, so faults and hub changes must be made after that.
 */
using Engine.Testing;
using Engine.UI;
using Game.Economy;
using Game.Startup;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Hub;
using Sandbox.Politics;
using Sandbox.Politics.Ministers;
using Sandbox.Politics.Treasury;

namespace Game.Tests.Startup.MenuPage;

public sealed class MenuPageTests(SandboxFixture sandbox) : IClassFixture<SandboxFixture>
{
    /// <summary>
    /// These prefixes are joined with a button name to form the place that HubWorld.Tile looks up
    /// beside the three panels.
    /// </summary>
    const string Home = "HomePanel/Tiles/";
    const string Market = "MarketPanel/Tiles/";
    const string Country = "CountryPanel/Tiles/";

    const string DashboardPath = "mmorpg/common/dashboard/";

    /// <summary>
    /// These have the same lock parts as the tiles below, so AssertUnlocked can check them too, but
    /// they are open even at strength 0.
    /// </summary>
    static readonly string[] AlwaysOpen =
        [Country + "PresidentDashboardButton", Country + "PresidentElectionButton", Market + "StockMarketButton", Market + "MonetaryMarketButton", Market + "PreorderMarketButton"];
    static readonly string[] OpenAt250 = [Home + "MyCompanyButton", Home + "MyAuctionsButton", Home + "MyCareerButton", Market + "AuctionMarketButton"];
    static readonly string[] OpenAt500 = [Country + "MyPartyButton", Country + "PartyElectionButton", Country + "CitizenshipButton"];

    /// <summary>
    /// The hub change comes after the constructor, which resets the world, and before Open, whose
    /// first requests already depend on it. A null strength stands for a session that has had no
    /// dashboard reply yet.
    /// </summary>
    HubWorld Menu(float? strength = 0, bool workTutorialDone = true, Action<HubState>? hub = null)
    {
        var w = new HubWorld(sandbox.World, strength, workTutorialDone);
        if (hub is not null) w.Hub(hub);
        return w.Open("MenuPage");
    }

    /// <summary>
    /// A lock shows in three ways that must agree: the button does not respond, its image is not
    /// white, and its third child is active.
    /// </summary>
    static void AssertUnlocked(HubWorld w, string path, bool unlocked)
    {
        var button = w.Button(path);
        Assert.Equal(unlocked, button.interactable);
        Assert.Equal(unlocked, button.GetComponent<Image>()!.color == Color.white);
        Assert.Equal(!unlocked, button.gameObject.GetChild(2).activeSelf);
    }

    /// <summary>
    /// Rows sit on both sides of each limit: 249.9 stays locked and 250 opens, 499.9 stays locked
    /// and 500 opens, so both limits are inclusive.
    /// </summary>
    [Theory]
    [InlineData(0f, false, false)]
    [InlineData(249.9f, false, false)]
    [InlineData(250f, true, false)]
    [InlineData(499.9f, true, false)]
    [InlineData(500f, true, true)]
    [InlineData(5000f, true, true)]
    public void the_strength_of_the_last_dashboard_visit_unlocks_the_buttons_at_250_and_500(float strength, bool at250, bool at500)
    {
        using var w = Menu(strength);

        foreach (var path in AlwaysOpen) AssertUnlocked(w, path, true);
        foreach (var path in OpenAt250) AssertUnlocked(w, path, at250);
        foreach (var path in OpenAt500) AssertUnlocked(w, path, at500);
    }

    [Fact]
    public void a_locked_button_cannot_be_pressed_and_a_strength_gained_while_the_menu_is_open_shows_on_the_next_entry()
    {
        using var w = Menu(strength: 0);
        var company = w.Tile(Home + "MyCompanyButton");
        // The driver refuses to click a button that is not interactable, so the exception itself
        // proves the lock.
        Assert.Throws<HeadlessDriverException>(() => w.driver.Click(company));
        Assert.Null(w.Went);

        // Changing the session does not touch the open menu: the tile is still locked on the next
        // line and opens once the scene is loaded again.
        Game.Core.PlayerSession.Instance.strength = 260;
        AssertUnlocked(w, Home + "MyCompanyButton", false);
        w.Open("MenuPage");
        AssertUnlocked(w, Home + "MyCompanyButton", true);
        w.driver.Click(w.Tile(Home + "MyCompanyButton"));
        w.AssertWent("MyCompany");
    }

    /// <summary>
    /// With no strength known, the menu sends one dashboard request while it opens. Open waits for
    /// the reply, whose 1480.4 is above both limits, so even the tiles that need 500 are unlocked.
    /// </summary>
    [Fact]
    public void a_menu_opened_before_any_dashboard_reply_asks_the_strength_and_unlocks_the_tiles_when_it_arrives()
    {
        using var w = Menu(strength: null);

        Assert.Equal(1, w.Requests(DashboardPath));
        foreach (var path in AlwaysOpen.Concat(OpenAt250).Concat(OpenAt500)) AssertUnlocked(w, path, true);
        Assert.Equal(1480.4f, Game.Core.PlayerSession.Instance.strength);
    }

    /// <summary>
    /// Pairs of tile and scene name as the game asks for it, spelling included. Two tiles may share
    /// a scene: FightButton and PracticeBattleButton both lead to PractiseBattle. Tiles that first
    /// ask the world, such as work, donation and the president's dashboard, are tested separately
    /// below.
    /// </summary>
    public static TheoryData<string, string> SceneButtons => new()
    {
        { Home + "TrainButton", "Train" },
        { Home + "MyCareerButton", "ChooseCareer" },
        { Home + "MyCompanyButton", "MyCompany" },
        { Home + "TravelButton", "Travel" },
        { Home + "InventoryButton", "Inventory" },
        { Home + "FightButton", "PractiseBattle" },
        { Home + "MyAuctionsButton", "AuctionMarketYourOffer" },
        { Home + "ProfileButton", "PlayerProfile" },
        { Home + "RewardsButton", "Rewards" },
        { Home + "TutorialsButton", "TutorialMain" },
        { Home + "WorkTutorialButton", "WorkNewTutorialRE" },
        { Home + "TrainingTutorialButton", "TrainNewTutorialRE" },
        { Home + "BattleTutorialButton", "PractiseBattleTutorialRE" },
        { Home + "MenuTutorialButton", "MenuPageNewTutorial" },
        { Home + "FAQButton", "Faq" },
        { Home + "SoundButton", "AudioMixer" },
        { Market + "JobMarketButton", "JobMarket" },
        { Market + "ProductMarketButton", "ProductMarket" },
        { Market + "BookaFlightButton", "BookAFlight" },
        { Market + "MonetaryMarketButton", "MonitoryMarket" },
        { Market + "AuctionMarketButton", "InitialAuctionMarketView" },
        { Market + "PreorderMarketButton", "PreOrderMarket" },
        { Market + "StockMarketButton", "Stock" },
        { Market + "KeyStoreButton", "IAP" },
        { Market + "SkinStoreButton", "ModelIAP" },
        { Market + "ProductStoreButton", "ProductStore" },
        { Market + "BackgroundStoreButton", "BackgroundStore" },
        { Country + "CitizenshipButton", "PlayerCitizenshipProfile" },
        { Country + "EconomyButton", "Economy" },
        { Country + "MyPartyButton", "PoliticalParty" },
        { Country + "PartyElectionButton", "PartyElection" },
        { Country + "PresidentElectionButton", "PresidentElection" },
        { Country + "PracticeBattleButton", "PractiseBattle" },
        { Country + "RealBattleButton", "RealBattle" },
        { Country + "AllBattlesButton", "RealBattleLobby" },
        { Country + "UpcomingBattlesButton", "UpcomingBattleLobby" },
        { Country + "MercenariesButton", "HiremercenaryForPlayer" },
        { Country + "BattleOrdersButton", "OngoingRealBattlePlayerJoinScene" },
    };

    [Theory]
    [MemberData(nameof(SceneButtons))]
    public void each_button_loads_its_scene_by_name(string button, string scene)
    {
        // At 500 the strength locks are open; at a lower figure the driver would throw on tiles
        // such as MyPartyButton.
        using var w = Menu(strength: 500);
        w.driver.Click(w.Tile(button));
        // A scene missing from the build also passes, provided the refused load carried this name
        // and the player stayed where he was.
        w.AssertWent(scene);
    }

    [Fact]
    public void the_allies_button_does_nothing()
    {
        using var w = Menu();
        // The two extra frames give a load that was merely delayed the chance to show up.
        w.driver.Click(w.Tile(Country + "AlliesButton")).Frames(2);
        Assert.Null(w.Went);
    }

    [Fact]
    public void a_scene_not_built_yet_is_refused_with_a_log_line_and_the_menu_stays()
    {
        var lines = new List<string>();
        // The log is shared by the process, so the sink has to come off again in the finally block
        // even when an assertion fails.
        Engine.Log.AddSink(lines.Add);
        try
        {
            using var w = new HubWorld(sandbox.World, strength: 500).Open("MenuPage");
            // The allies button has no action of its own to get in the way.
            const string unbuilt = SceneWorld.NeverBuilt;
            // Guards the premise: if this name were ever registered, the load would succeed and
            // the test would prove nothing.
            Assert.False(w.host.Scenes.Contains(unbuilt));
            w.Button(Country + "AlliesButton").onClick.AddListener(() => Engine.SceneManager.LoadScene(unbuilt));
            w.driver.Click(w.Tile(Country + "AlliesButton")).Frames(1);

            // Went reads the finished loads, and a refused one is not among them.
            Assert.Null(w.Went);
            Assert.Equal("MenuPage", Engine.SceneManager.GetActiveScene().name);
            Assert.Contains(lines, l => l.Contains($"scene \"{unbuilt}\" is not in the build; staying on \"MenuPage\"", StringComparison.Ordinal));
        }
        finally
        {
            // This is a new delegate, but it equals the one added above because target and method
            // are the same.
            Engine.Log.RemoveSink(lines.Add);
        }
    }

    [Fact]
    public void logging_out_closes_the_feeds_and_forgets_the_token_and_player_id_before_the_login_screen()
    {
        using var w = Menu();
        var secrets = w.services.ProtectedSettings;
        // The token is stored under two keys, with and without the world's name, and logging out
        // must clear both. The remembered password and e-mail are written as well, to show that
        // they survive.
        secrets.SetString(HubWorld.WorldName + "token", HubWorld.Token);
        secrets.SetString("token", HubWorld.Token);
        secrets.SetString("passwordRemember", "kept");
        w.services.Settings.SetString("emailRemember", "player@sandbox.local");
        var socket = new Engine.GameObject("GameSocket").AddComponent<Game.Battles.ActiveGameSocket>();
        var feed = "mmorpg/game-socket/" + HubWorld.PlayerId;
        // Wait until the world sees the feed open; otherwise the count of 0 after logging out
        // could be reached without a socket ever having been closed.
        w.PumpUntil(() => sandbox.World.Feeds.Open(feed).Count == 1);

        w.driver.Click(w.Tile(Home + "LogOutButton"));

        w.AssertWent("Login"); // loaded as "LogIn", the scene reports its own name
        var session = Game.Core.PlayerSession.Instance;
        Assert.Null(session.token);
        Assert.Equal(0, session.playerId);
        Assert.False(secrets.HasKey(HubWorld.WorldName + "token"));
        Assert.False(secrets.HasKey("token"));
        Assert.Equal("kept", secrets.GetString("passwordRemember"));
        Assert.Equal("player@sandbox.local", w.services.Settings.GetString("emailRemember"));
        // The world learns of the closing a little after the click, so the count is awaited rather
        // than read once.
        w.PumpUntil(() => sandbox.World.Feeds.Open(feed).Count == 0);
        Assert.NotEqual(Engine.Platform.WebSocketReadyState.Open, socket.ws!.ReadyState);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void the_minister_buttons_show_only_for_the_ministry_the_world_confirms(bool defence, bool finance)
    {
        using var w = Menu(hub: h => { h.DefenceMinister = defence; h.FinanceMinister = finance; });

        Assert.Equal(defence, w.Tile(Country + "DefenceMinisterButton").activeSelf);
        Assert.Equal(finance, w.Tile(Country + "FinanceMinisterButton").activeSelf);
        // The two checks may arrive in either order, so the queries are sorted before comparing.
        // Both are sent whatever the world answers, even when the player holds no ministry.
        var asked = sandbox.World.Requests.To(MinistersModule.CheckMinisterPath).Select(r => r.Query).Order().ToList();
        Assert.Equal(["ministerType=Defence", "ministerType=Finance"], asked);
    }

    [Fact]
    public void the_defence_minister_button_opens_the_defence_ministers_dashboard()
    {
        // Without the ministry the tile stays hidden, so the flag has to be set before the menu
        // opens.
        using var w = Menu(hub: h => h.DefenceMinister = true);
        w.driver.Click(w.Tile(Country + "DefenceMinisterButton"));
        w.AssertWent("DefenceMinisterDashBoard");
    }

    [Fact]
    public void a_refused_minister_check_is_reported_and_leaves_the_button_hidden()
    {
        // The menu is opened by hand here because the fault must be in place before the page sends
        // its checks, while Menu would open it at once.
        var w = new HubWorld(sandbox.World);
        using var _ = w;
        // The world would confirm this ministry, so a hidden button can be put down to the 404
        // alone.
        w.Hub(h => h.DefenceMinister = true);
        sandbox.World.Faults.Set(MinistersModule.CheckMinisterPath, Fault.Json(404, "{\"status\":\"404\",\"message\":\"No ministry found\"}"));
        w.Open("MenuPage");

        Assert.False(w.Tile(Country + "DefenceMinisterButton").activeSelf);
        Assert.Equal("No ministry found", w.driver.Text(HubWorld.ErrorText));
    }

    [Fact]
    public void the_same_controller_in_another_scene_sends_no_minister_checks()
    {
        var w = new HubWorld(sandbox.World, strength: 250);
        using var _ = w;
        // The same builder under another name: the minister checks depend on the active scene's
        // name, while the strength locks work as before.
        w.host.Scenes.Register("HubCopy", () => new MenuPageScene());
        w.Open("HubCopy");

        Assert.Equal(0, w.Requests(MinistersModule.CheckMinisterPath));
        AssertUnlocked(w, Home + "MyCompanyButton", true);
    }

    /// <summary>The menu with the hub switched so, once a country tile is tapped and the world has answered its check.</summary>
    HubWorld TapCountryTile(string tile, string checkPath, Action<HubState> hub)
    {
        var w = Menu(hub: hub);
        w.driver.Click(w.Tile(Country + tile));
        // Both conditions are needed: the count shows that the request reached the world, and the
        // closed overlay that its answer has been handled. Before the request goes out the overlay
        // could be closed too.
        w.PumpUntil(() => w.Requests(checkPath) == 1 && !w.OverlayOpen);
        w.driver.Frames(1);
        return w;
    }

    HubWorld TapPresidentDashboard(bool president) =>
        TapCountryTile("PresidentDashboardButton", ElectionsModule.ActivePresidentPath, h => h.ActivePresident = president);

    [Fact]
    public void the_president_dashboard_button_asks_the_world_first_and_opens_the_dashboard_for_the_president()
    {
        using var w = TapPresidentDashboard(president: true);
        w.AssertWent("PresidentDashBoard");
    }

    /// <summary>
    /// The message is still there after 2.9 seconds and gone after 3.1, which pins its life to
    /// about three seconds.
    /// </summary>
    [Fact]
    public void the_president_dashboard_button_tells_a_player_not_in_office_for_three_seconds_and_goes_nowhere()
    {
        using var w = TapPresidentDashboard(president: false);
        Assert.Null(w.Went);
        Assert.True(HeadlessDriver.IsVisible(w.menu.panelToDipslayMessage!));
        Assert.Equal("You can access Presidential Dashboard only if you are a President", w.driver.Text(w.menu.errorMessageInPanel!));
        w.driver.Step(2.9);
        Assert.True(HeadlessDriver.IsVisible(w.menu.panelToDipslayMessage!));
        w.driver.Step(0.2);
        Assert.False(HeadlessDriver.IsVisible(w.menu.panelToDipslayMessage!));
    }

    [Fact]
    public void switching_to_the_president_dashboard_skips_the_check()
    {
        using var w = Menu();
        // Called directly instead of through the tile, so the president question is never sent,
        // and the dashboard loads although the hub was not told of a president.
        w.menu.SwitchToPresidentDashBoard();
        w.driver.Frames(1);

        w.AssertWent("PresidentDashBoard");
        Assert.Equal(0, w.Requests(ElectionsModule.ActivePresidentPath));
    }

    HubWorld TapDonation(bool campaign)
    {
        // The campaign is either the hub's own sample or null, and null is what the world treats
        // as no campaign running.
        var w = TapCountryTile("DonationButton", TreasuryModule.PendingEventsPath, h => h.RaiseFund = campaign ? h.SampleRaiseFund : null);
        // The query must carry the signed-in player's id, HubWorld.PlayerId.
        Assert.Equal("playerId=1001", sandbox.World.Requests.To(TreasuryModule.PendingEventsPath)[0].Query);
        return w;
    }

    [Fact]
    public void the_donation_button_asks_for_the_campaign_and_goes_to_it_while_one_runs()
    {
        using var w = TapDonation(campaign: true);
        w.AssertWent("Donation");
    }

    [Fact]
    public void the_donation_button_without_a_campaign_says_so_and_goes_nowhere()
    {
        using var w = TapDonation(campaign: false);
        Assert.Null(w.Went);
        Assert.Equal("No Raise Fund Campaign At The Moment", w.driver.Text(w.menu.errorMessageInPanel!));
        w.driver.Step(3.1);
        Assert.False(HeadlessDriver.IsVisible(w.menu.panelToDipslayMessage!));
    }

    [Fact]
    public void a_refused_check_loads_nothing_and_opens_no_message_panel()
    {
        var w = new HubWorld(sandbox.World);
        using var _ = w;
        w.Open("MenuPage");
        // This check is sent on the click and not while the menu loads, so the fault can be set
        // after opening.
        sandbox.World.Faults.Set(ElectionsModule.ActivePresidentPath, Fault.Json(401, "{\"status\":\"401\",\"message\":\"Please sign in again\"}"));
        w.driver.Click(w.Tile(Country + "PresidentDashboardButton"));
        w.PumpUntil(() => w.Requests(ElectionsModule.ActivePresidentPath) == 1 && !w.OverlayOpen);

        Assert.Null(w.Went);
        // A refusal is reported in the general error text; the menu's own message panel is kept
        // for answers such as not being President.
        Assert.False(HeadlessDriver.IsVisible(w.menu.panelToDipslayMessage!));
        Assert.Equal("Please sign in again", w.driver.Text(HubWorld.ErrorText));
    }

    /// <summary>
    /// HubWorld leaves the firstTimeWork setting unwritten here, and that alone decides the way:
    /// the scene is loaded without waiting for the world.
    /// </summary>
    [Fact]
    public void before_the_first_time_work_tutorial_the_work_button_goes_there_without_a_request()
    {
        using var w = Menu(workTutorialDone: false);
        w.driver.Click(w.Tile(Home + "WorkButton"));

        w.AssertWent("WorkNewTutorial");
        Assert.Equal(0, w.Requests(HubWorld.BeforeWorkPath));
    }

    /// <summary>
    /// Having to travel does not change the destination: with a job the player goes to Work either
    /// way, and without one to FindAJob.
    /// </summary>
    [Theory]
    [InlineData(false, false, "FindAJob", "California,USA")]
    [InlineData(true, false, "Work", "Texas,USA")]
    [InlineData(true, true, "Work", "Texas,USA")]
    public void the_work_button_runs_the_before_work_check_and_hands_the_address_over(bool job, bool mustTravel, string scene, string address)
    {
        using var w = Menu();
        w.AnswerBeforeWork(job, address, mustTravel);
        // Filled beforehand so that the null asserted at the end shows that the check cleared it,
        // not that it was empty from the start.
        PlayerWorkDataStaticUtility.Instance.playerworkdata = new Game.Economy.CheckPlayerWorkStatus();
        w.driver.Click(w.Tile(Home + "WorkButton"));
        w.PumpUntil(() => w.Went is not null);

        w.AssertWent(scene);
        Assert.Equal("player-id=1001", sandbox.World.Requests.To(HubWorld.BeforeWorkPath)[0].Query);
        Assert.Equal(address, PlayerWorkDataStaticUtility.Instance.address);
        Assert.Null(PlayerWorkDataStaticUtility.Instance.playerworkdata);
    }

    /// <summary>
    /// The second row is a successful reply whose body is the JSON null, so there is no status
    /// object to read; it must end like the refusal.
    /// </summary>
    [Theory]
    [InlineData(400, "{\"status\":\"400\",\"message\":\"Player not found\"}")]
    [InlineData(200, "null")]
    public void a_failed_or_empty_work_status_leaves_the_player_on_the_menu(int status, string body)
    {
        using var w = Menu();
        sandbox.World.Faults.Set(HubWorld.BeforeWorkPath, Fault.Json(status, body));
        w.driver.Click(w.Tile(Home + "WorkButton"));
        w.PumpUntil(() => w.Requests(HubWorld.BeforeWorkPath) == 1 && !w.OverlayOpen);
        // The request is over by now; two more frames would reveal a scene load that came late.
        w.driver.Frames(2);

        Assert.Null(w.Went);
        Assert.Null(PlayerWorkDataStaticUtility.Instance.address);
    }

    /// <summary>
    /// The buttons toggle, and the panels are independent: Market off, then Home off as well, then
    /// both on again, with Country visible throughout because its button is not pressed.
    /// </summary>
    [Fact]
    public void each_panel_button_shows_or_hides_its_own_panel()
    {
        using var w = Menu();
        bool Shown(string panel) => w.Tile(panel).activeSelf;
        Assert.True(Shown("HomePanel") && Shown("MarketPanel") && Shown("CountryPanel"));

        w.driver.Click(w.menu.OnScreen("PanelButtons").Part("MarketButton"));
        Assert.True(Shown("HomePanel") && !Shown("MarketPanel") && Shown("CountryPanel"));
        w.driver.Click(w.menu.OnScreen("PanelButtons").Part("HomeButton"));
        Assert.True(!Shown("HomePanel") && !Shown("MarketPanel") && Shown("CountryPanel"));
        w.driver.Click(w.menu.OnScreen("PanelButtons").Part("MarketButton")).Click(w.menu.OnScreen("PanelButtons").Part("HomeButton"));
        Assert.True(Shown("HomePanel") && Shown("MarketPanel") && Shown("CountryPanel"));
    }
}
