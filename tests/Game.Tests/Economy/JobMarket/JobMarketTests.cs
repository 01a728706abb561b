/*
 * Drives the job market scene in a headless host against a scripted HTTP server, checking both the
 * requests the game sends and what the player then sees. A test scripts its replies first, loads
 * the scene through Open, acts through the world's clicks and choices, and then reads rows,
 * dropdowns and recorded requests. Replies must be in place before the action that asks for them.
 * Choices and results also pass between screens through singletons such as JobMarketStaticUtility,
 * so several tests check those beside the screen.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Economy;
using Game.Tests.Support;
using static Game.Tests.Economy.JobMarket.JobMarketReplies;
using static Game.Tests.Economy.JobMarket.JobMarketWorld;

namespace Game.Tests.Economy.JobMarket;

/// <summary>
/// xUnit makes a new instance for each test case, so server and world are not shared between cases
/// and request counts start from nothing.
/// </summary>
public sealed class JobMarketTests : IAsyncLifetime
{
    readonly ScriptedServer server = new();
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits before the test body runs; the constructor
    /// leaves it null.
    /// </summary>
    JobMarketWorld w = null!;

    public Task InitializeAsync()
    {
        // The world needs the server's address, so the server has to exist first.
        w = new JobMarketWorld(server.BaseUrl);
        ScriptHeader(server);
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // The game side is closed before the server it talks to.
        w.Dispose();
        await server.DisposeAsync();
    }

    /// <summary>
    /// Matches on the path alone, so requests with different queries are counted together. ToList
    /// takes a snapshot: a count kept from it does not grow when later requests arrive.
    /// </summary>
    List<ScriptedRequest> To(string path) => server.Requests.Where(r => r.Path == path).ToList();


    /// <summary>Opens the job market on a set-up reply; the country's states, when asked for, are Washington DC and Texas.</summary>
    void Open(string setUp, bool waitForStates = true)
    {
        // Both replies are scripted before the scene loads, because loading it already sends the
        // set-up request and may send the one for states.
        server.Script(SetUpPath, ScriptedReply.Json(200, setUp));
        server.Script(StatesPath, ScriptedReply.Json(200, States((1, "Washington DC"), (3, "Texas"))));
        w.Open("JobMarket");
        // Pass false where the set-up leads to no request for states: the dropdown then stays
        // empty and this condition would not be met.
        if (waitForStates) w.PumpUntil(() => StateChoice.Options().Count > 0);
        w.Settle();
    }

    /// <summary>
    /// Takes the path without a leading slash, since the base address already ends in one. The same
    /// address therefore appears as "/" plus the path when scripted or compared with a request's
    /// Target.
    /// </summary>
    string Link(string pathAndQuery) => server.BaseUrl + pathAndQuery;

    [Fact]
    public void the_set_up_shows_the_first_page_and_preselects_the_players_country_state_and_skill_range()
    {
        Open(SetUp());

        var setUp = Assert.Single(To(SetUpPath));
        // Pages count from 0, so the first page of 30 offers is page=0.
        Assert.Equal("player-id=1001&page=0&page_size=30", setUp.Query);
        Assert.Equal(Token, setUp.Header("AUTHORIZATION"));

        var rows = w.RowsOf(Rows);
        Assert.Equal(2, rows.Count);
        Assert.Equal("Keller Steel Works", TextIn(rows[0], "Words/CompanyName"));
        Assert.Equal("Anna Keller", TextIn(rows[0], "Words/EmployerName"));
        Assert.Equal("Texas", TextIn(rows[0], "Words/Location/State"));
        Assert.Equal("USA", TextIn(rows[0], "Words/Location/Country"));
        Assert.Equal("3-6", TextIn(rows[0], "Pay/Skill/RequiredSkill"));
        Assert.Equal("USD 48.2", TextIn(rows[0], "Pay/Salary"));
        Assert.Equal("images/Iron", rows[0].Find("ProductButton")!.GetComponent<Image>()!.sprite?.path);
        // This offer is in Texas, the player's own state, so it can be taken on the spot.
        Assert.True(ShownIn(rows[0], "Pay/ApplyButton"));
        Assert.False(ShownIn(rows[0], "Pay/TravelButton"));
        // An offer in another state offers only Travel.
        Assert.Equal("JPY 5200", TextIn(rows[1], "Pay/Salary"));
        Assert.False(ShownIn(rows[1], "Pay/ApplyButton"));
        Assert.True(ShownIn(rows[1], "Pay/TravelButton"));
        Assert.False(w.Shown(EmptyText));

        Assert.Equal(["Any", "USA", "Japan"], CountryChoice.Options());
        Assert.Equal("USA", w.Text(CountryChoice));
        var states = Assert.Single(To(StatesPath));
        Assert.Equal("id=1", states.Query);
        // The request for states goes out without the token, unlike the set-up, search and join
        // requests.
        Assert.Null(states.Header("AUTHORIZATION"));
        // The reply was scripted with two states, and Any stands ahead of them as the choice for
        // no particular state.
        Assert.Equal(["Any", "Washington DC", "Texas"], StateChoice.Options());
        Assert.Equal("Texas", w.Text(StateChoice));
        Assert.Equal(["0-3", "3-6", "6-10"], SkillChoice.Options());
        Assert.Equal("3-6", w.Text(SkillChoice));

        // The holder must agree with the dropdowns: USA is id 1 and Texas id 3, and its
        // dictionaries are keyed by the names shown, in the same order.
        var holder = JobMarketStaticUtility.Instance;
        Assert.Equal(1, holder.countryId);
        Assert.Equal(3, holder.stateId);
        Assert.Equal(["Any", "USA", "Japan"], holder.countryDictionaryStaticUtility.Keys);
        Assert.Equal(["Any", "Washington DC", "Texas"], holder.stateDictionaryStaticUtility.Keys);
        Assert.Equal(["0-3", "3-6", "6-10"], holder.SkillRangeDictionaryStaticUtility.Keys);

        Assert.Contains("JobMarket", w.BackStack);
        var view = Assert.Single(w.Analytics.Events);
        Assert.Contains(view.Parameters, p => p.Name == "scene_name" && (string)p.Value == "JobMarket");
        // No next or previous page: the paging buttons are off.
        Assert.False(NextButton.interactable);
        Assert.False(PrevButton.interactable);
    }

    [Fact]
    public void when_the_current_country_is_the_first_entry_no_states_are_fetched_until_the_player_picks_one()
    {
        // USA is both the current country and entry 0 here. In the default set-up Any comes first,
        // so USA is entry 1 and its states are fetched.
        Open(SetUp(countries: [Place(1, "USA", current: true), Place(2, "Japan")]), waitForStates: false);

        Assert.Equal("USA", w.Text(CountryChoice));
        Assert.Empty(To(StatesPath));
        Assert.Empty(StateChoice.Options());

        server.Script(SearchPath, ScriptedReply.Json(200, Page([])));
        w.Click(SearchButton);
        // With no state list loaded the search still works: state-id falls back to 0, while
        // skill=2 is the id of the preselected range 3-6.
        Assert.Equal("player-id=1001&owner-id=0&country-id=1&state-id=0&skill=2&page=0&page_size=30", Assert.Single(To(SearchPath)).Query);
    }

    [Fact]
    public void with_no_current_country_the_first_entry_is_selected_and_its_states_are_fetched()
    {
        // No entry is marked as current, which sends each dropdown to its first entry.
        Open(SetUp(countries: [Place(1, "USA"), Place(2, "Japan")], states: [Place(1, "Washington DC")], ranges: [Range(1, "0-3"), Range(2, "3-6")]));

        Assert.Equal("USA", w.Text(CountryChoice));
        Assert.Equal("id=1", Assert.Single(To(StatesPath)).Query);
        // No state and no skill range is the player's: the first entries are chosen, and their handlers ran.
        Assert.Equal("Any", w.Text(StateChoice));
        Assert.Equal("0-3", w.Text(SkillChoice));
        // Holds the id of the chosen range, not its upper bound: 0-3 has id 1, so the value is 1
        // and not 3.
        Assert.Equal(1, Market.SkillMaxRange);
    }

    [Fact]
    public void search_sends_the_chosen_filters_and_Any_as_state_sends_0()
    {
        Open(SetUp());
        // Drops the replies Open scripted, so that the states path can answer with Japan's states.
        // The header's reply goes with them and has to be scripted again.
        server.ClearScript();
        ScriptHeader(server);
        server.Script(StatesPath, ScriptedReply.Json(200, States((6, "Tokyo"), (7, "Osaka"))));
        w.Choose(CountryChoice, "Japan");
        // Waiting for any option at all would end at once, because the states of the USA are still
        // listed; only Osaka shows that the new list has arrived.
        w.PumpUntil(() => StateChoice.Options().Contains("Osaka"));
        Assert.Equal(["Any", "Tokyo", "Osaka"], StateChoice.Options());
        // The first request for states was for the USA, sent on opening, so the last one is the
        // one to check.
        Assert.Equal("id=2", To(StatesPath)[^1].Query);
        Assert.Equal(2, JobMarketStaticUtility.Instance.countryId);

        // Osaka is chosen first to give the state a value other than 0; going back to Any then has
        // to reset it, which the search's state-id=0 confirms.
        w.Choose(StateChoice, "Osaka");
        Assert.Equal(7, Market.StateId);
        w.Choose(StateChoice, "Any");
        w.Choose(SkillChoice, "6-10");

        server.Script(SearchPath, ScriptedReply.Json(200, Page([Offer(31, "Osaka Soy Foods", address: "Osaka,Japan")])));
        w.Click(SearchButton);

        var search = Assert.Single(To(SearchPath));
        // The ids of the choices are sent, not their names: Japan is 2, Any is 0 and 6-10 is 3.
        Assert.Equal("player-id=1001&owner-id=0&country-id=2&state-id=0&skill=3&page=0&page_size=30", search.Query);
        Assert.Equal(Token, search.Header("AUTHORIZATION"));
        var row = Assert.Single(w.RowsOf(Rows));
        Assert.Equal("Osaka Soy Foods", TextIn(row, "Words/CompanyName"));
    }

    [Fact]
    public void the_country_All_offers_only_Any_as_state_without_asking_for_states()
    {
        // USA is the second entry, so opening does fetch its states. The count taken next includes
        // that request and must stay the same.
        Open(SetUp(countries: [Place(0, "All"), Place(1, "USA", current: true)]));
        var asked = To(StatesPath).Count;

        w.Choose(CountryChoice, "All");

        Assert.Equal(["Any"], StateChoice.Options());
        Assert.Equal(asked, To(StatesPath).Count);
        server.Script(SearchPath, ScriptedReply.Json(200, Page([])));
        w.Click(SearchButton);
        Assert.Contains("&country-id=0&state-id=0&", Assert.Single(To(SearchPath)).Target);
        // A page without offers shows the empty-list text, which stays hidden when there are rows.
        Assert.True(w.Shown(EmptyText));
    }

    [Fact]
    public void a_set_up_link_shows_only_its_page_and_keeps_the_dropdowns_and_paging_stops_where_no_link_is_sent()
    {
        var second = "mmorpg/market/job-markets/job-market-init?player-id=1001&page=1&page_size=30";
        // The reply carries a next address but no previous one, and each button follows its own
        // address.
        Open(SetUp(next: Link(second)));
        Assert.True(NextButton.interactable);
        Assert.False(PrevButton.interactable);
        var statesAsked = To(StatesPath).Count;

        // The second page comes with other filters; they are not shown.
        var first = "mmorpg/market/job-markets/job-market-init?player-id=1001&page=0&page_size=30";
        server.ClearScript();
        ScriptHeader(server);
        // Scripted with its query, so this reply belongs to page 1 only. Its filters differ from
        // the first page's in every dropdown, so any that leaked through would show below.
        server.Script("/" + second, ScriptedReply.Json(200, SetUp(offers: [Offer(21, "Ural Rifle Works")],
            countries: [Place(8, "Russia", current: true)], states: [Place(30, "Moscow", current: true)], ranges: [Range(9, "50-100", current: true)],
            prev: Link(first))));
        w.Click(NextButton);

        // The first set-up request has the same path, so the last one is the followed link.
        var followed = server.Requests.Last(r => r.Path == SetUpPath);
        Assert.Equal("/" + second, followed.Target);
        Assert.Equal(Token, followed.Header("AUTHORIZATION"));
        Assert.Equal("Ural Rifle Works", TextIn(Assert.Single(w.RowsOf(Rows)), "Words/CompanyName"));
        Assert.Equal(["Any", "USA", "Japan"], CountryChoice.Options());
        Assert.Equal("USA", w.Text(CountryChoice));
        Assert.Equal("Texas", w.Text(StateChoice));
        Assert.Equal("3-6", w.Text(SkillChoice));
        // Had the page's current country been applied, its states would have been asked for and
        // this count would have grown.
        Assert.Equal(statesAsked, To(StatesPath).Count);
        Assert.False(NextButton.interactable);
        Assert.True(PrevButton.interactable);

        // No next address: next does nothing, whoever calls it.
        var sent = server.Requests.Count;
        // Calls the handler directly, past the disabled button, to show that the handler itself
        // checks for an address.
        Market.NextPage();
        w.Settle();
        Assert.Equal(sent, server.Requests.Count);

        server.Script("/" + first, ScriptedReply.Json(200, SetUp(next: Link(second))));
        w.Click(PrevButton);
        Assert.Equal("/" + first, server.Requests.Last(r => r.Path == SetUpPath).Target);
        // The default set-up holds two offers, so two rows show that the first page has replaced
        // the single row of the second.
        Assert.Equal(2, w.RowsOf(Rows).Count);
    }

    [Fact]
    public void a_search_link_is_read_as_a_page_of_the_search()
    {
        Open(SetUp());
        var next = "mmorpg/market/job-markets/search-job-market?player-id=1001&owner-id=0&country-id=1&state-id=3&skill=2&page=1&page_size=30";
        // Good for one request only, so it cannot answer again when the next link goes to the same
        // path.
        server.Script(SearchPath, ScriptedReply.Json(200, Page([Offer(41)], next: Link(next))), times: 1);
        w.Click(SearchButton);
        Assert.True(NextButton.interactable);

        server.Script("/" + next, ScriptedReply.Json(200, Page([Offer(42, "Austin Metal Works"), Offer(43, "Permian Oil Fields")])));
        w.Click(NextButton);

        Assert.Equal("/" + next, server.Requests.Last(r => r.Path == SearchPath).Target);
        // The page replaces the rows instead of adding to them: the offer from the first search is
        // gone.
        Assert.Equal(["Austin Metal Works", "Permian Oil Fields"], w.RowsOf(Rows).Select(r => TextIn(r, "Words/CompanyName")));
        Assert.False(NextButton.interactable);
    }

    /// <summary>
    /// The cases vary the port, the scheme, the host name, a user name before the host, an address
    /// with no host at all, and a scheme that is not HTTP. Each must leave the next button off and
    /// send no request, even when NextPage is called directly.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:1/mmorpg/market/job-markets/job-market-init?page=1")]
    [InlineData("https://127.0.0.1:{port}/mmorpg/market/job-markets/job-market-init?page=1")]
    [InlineData("http://localhost.example:{port}/mmorpg/market/job-markets/job-market-init?page=1")]
    [InlineData("http://player@127.0.0.1:{port}/mmorpg/market/job-markets/job-market-init?page=1")]
    [InlineData("/mmorpg/market/job-markets/job-market-init?page=1")]
    [InlineData("javascript:alert(1)")]
    public void a_paging_address_outside_the_world_is_not_followed(string link)
    {
        // Attribute arguments must be constants, and the port is known only at run time. Filling
        // it in makes the https case, for example, fail on its scheme and not on a wrong port as
        // well.
        Open(SetUp(next: link.Replace("{port}", server.Port.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)));
        var sent = server.Requests.Count;

        Assert.False(NextButton.interactable);
        Market.NextPage();
        w.Settle();

        Assert.Equal(sent, server.Requests.Count);
        Assert.Equal("", Market.nextUrl);
    }

    [Fact]
    public void Apply_takes_the_job_and_the_joined_screen_shows_it()
    {
        Open(SetUp());
        // The reply carries ids only, without company, salary or address, so the joined screen has
        // to take those from the offer in the row.
        server.Script(JoinPath, ScriptedReply.Json(201, """{"id":7001,"playerId":1001,"jobMarketId":11,"taskList":[]}"""));

        w.ClickInRow(w.RowsOf(Rows)[0], "Pay/ApplyButton");

        var join = Assert.Single(To(JoinPath));
        Assert.Equal("POST", join.Method);
        Assert.Equal("""{"jobMarketId":11,"playerId":1001,"taskId":0}""", join.BodyText);
        Assert.Equal(Token, join.Header("AUTHORIZATION"));
        var holder = JobMarketStaticUtility.Instance;
        // Two sources meet in the holder: offer 11 comes from the clicked row, member id 7001 from
        // the server's reply.
        Assert.Equal(11, holder.jobMarketObjForStaticUtility?.jobMarketId);
        Assert.Equal("USA", holder.countryName);
        Assert.Equal(7001, holder.memberId);
        Assert.Equal("CompanyMemberJoined", w.Active);

        w.Settle();
        Assert.Equal("You have been selected as Employee  of ", w.Text(Joined.message!));
        Assert.Equal("Keller Steel Works", w.Text(Joined.companyNameBold!));
        Assert.Equal("Keller Steel Works", w.Text(Joined.companyName!));
        Assert.Equal("Anna Keller", w.Text(Joined.employerName!));
        Assert.Equal("Metal", w.Text(Joined.companyType!));
        // The address appears whole here, while a row on the job market splits it at the comma
        // into state and country.
        Assert.Equal("Texas,USA", w.Text(Joined.country!));
        Assert.Equal("USD 48.2", w.Text(Joined.salary!));
        Assert.Equal("images/USA", Joined.currencyFlag!.sprite?.path);
        Assert.Equal("CompanyMemberJoined", w.BackStack[^1]);

        w.Click(ContinueButton);
        Assert.Equal("Work", w.Active);
    }

    [Fact]
    public void a_refused_job_shows_the_servers_message_and_the_player_stays_on_the_job_market()
    {
        Open(SetUp());
        server.Script(JoinPath, ScriptedReply.Json(400, """{"status":"400","message":"Your work skill is too low for this job"}"""));

        w.ClickInRow(w.RowsOf(Rows)[0], "Pay/ApplyButton");

        Assert.Equal("JobMarket", w.Active);
        Assert.True(w.Shown(JobMarketWorld.ErrorPanel));
        Assert.Equal("Your work skill is too low for this job", w.Text(JobMarketWorld.ErrorText));
        // The offer is kept even though the server refused it, so a stored offer does not mean the
        // player was hired; memberId stays 0 until a join succeeds.
        Assert.Equal(11, JobMarketStaticUtility.Instance.jobMarketObjForStaticUtility?.jobMarketId);
        Assert.Equal(0, JobMarketStaticUtility.Instance.memberId);
    }

    [Fact]
    public void Travel_hands_the_offers_state_to_the_travel_screen_and_records_the_job_market_as_the_origin()
    {
        Open(SetUp());

        // The second row is the offer in Tokyo, the one that shows Travel instead of Apply.
        w.ClickInRow(w.RowsOf(Rows)[1], "Pay/TravelButton");

        var travel = TravelJobMarketStaticUtility.Instance;
        Assert.Equal("Japan", travel.countryName);
        Assert.Equal("Tokyo", travel.stateName);
        Assert.Equal(2, travel.countryIdForTravelFromJobMarket);
        Assert.Equal(6, travel.stateIdForTravelFromJobMarket);
        // The travel screen is already active at this point, so this names the scene the player
        // left.
        Assert.Equal("JobMarket", SceneSwitchData.Instance.sceneName);
        Assert.Equal("TravelFormJobMarketScene", w.Active);
    }

    [Fact]
    public void the_product_picture_shows_the_products_name_for_3_seconds()
    {
        Open(SetUp());
        var row = w.RowsOf(Rows)[0];

        w.ClickInRow(row, "ProductButton");
        Assert.True(ShownIn(row, "NamePopUp"));
        Assert.Equal("Metal", TextIn(row, "NamePopUp/Text"));
        // The two steps straddle the limit: at 2.9 seconds the name is still up, and at 3.1 it is
        // gone.
        w.Step(2.9);
        Assert.True(ShownIn(row, "NamePopUp"));
        w.Step(0.2);
        Assert.False(ShownIn(row, "NamePopUp"));
    }

    [Fact]
    public void repeated_names_and_an_address_without_a_comma_fill_what_they_can_and_never_answer_Connection_Timed_Out()
    {
        // Scripted by hand and not through Open, which would script its own states without the
        // repeated Texas.
        server.Script(SetUpPath, ScriptedReply.Json(200, SetUp(
            offers: [Offer(51, address: "Nowhere")],
            countries: [Place(0, "Any"), Place(1, "USA", current: true), Place(9, "USA"), Place(2, "Japan")],
            ranges: [Range(1, "0-3"), Range(2, "3-6", current: true), Range(5, "3-6")])));
        server.Script(StatesPath, ScriptedReply.Json(200, States((1, "Washington DC"), (3, "Texas"), (4, "Texas"))));
        w.Open("JobMarket");
        w.PumpUntil(() => StateChoice.Options().Count > 0);
        w.Settle();

        Assert.Equal(["Any", "USA", "Japan"], CountryChoice.Options());
        // For a repeated name the first entry wins: USA keeps id 1 over 9, Texas 3 over 4, and the
        // range 3-6 keeps 2 over 5. Each name is listed once.
        Assert.Equal(1, JobMarketStaticUtility.Instance.countryId);
        Assert.Equal(["Any", "Washington DC", "Texas"], StateChoice.Options());
        Assert.Equal(3, Market.StateId);
        Assert.Equal(["0-3", "3-6"], SkillChoice.Options());
        Assert.Equal(2, Market.SkillMaxRange);
        var row = Assert.Single(w.RowsOf(Rows));
        // Without a comma the whole address goes to the state and the country is left empty.
        Assert.Equal("Nowhere", TextIn(row, "Words/Location/State"));
        Assert.Equal("", TextIn(row, "Words/Location/Country"));
        Assert.False(w.Shown(JobMarketWorld.ErrorPanel));
    }

    /// <summary>
    /// The first three countries each bring a state of their own. Atlantis has none, so Texas
    /// remains from the offer that filled the row before.
    /// </summary>
    [Theory]
    [InlineData("USA", "Washington DC")]
    [InlineData("United Europe", "France")]
    [InlineData("United Middle East", "Saudi Arabia")]
    [InlineData("Atlantis", "Texas")]
    public void the_tutorial_offer_is_in_the_players_country_and_its_Apply_opens_the_tutorials_joined_screen(string country, string state)
    {
        Open(SetUp());
        // Has to be set before the fill, which takes the country from the session.
        PlayerSession.Instance.tutorialLocation = country;
        var row = w.RowsOf(Rows)[0];

        // Called directly on the row's component, overwriting an ordinary offer from the server.
        // This also changes what Apply does: it opens the tutorial's screen and sends no join
        // request.
        row.GetComponent<JobMarketInitialFormFill>()!.FillFormDataForTutorial();

        Assert.Equal("National Company", TextIn(row, "Words/CompanyName"));
        Assert.Equal("Player 1", TextIn(row, "Words/EmployerName"));
        Assert.Equal(country, TextIn(row, "Words/Location/Country"));
        // A country outside the table keeps the state the row showed.
        Assert.Equal(state, TextIn(row, "Words/Location/State"));
        Assert.Equal("0-3", TextIn(row, "Pay/Skill/RequiredSkill"));
        Assert.Equal("7.5", TextIn(row, "Pay/Salary"));
        Assert.Equal("URANIUM", TextIn(row, "NamePopUp/Text"));
        Assert.Equal("images/Uranium", row.Find("ProductButton")!.GetComponent<Image>()!.sprite?.path);
        w.ClickInRow(row, "Pay/ApplyButton");
        Assert.Equal("CompanyMemberJoinedTutorial", w.Active);
        Assert.Empty(To(JoinPath));
    }

    [Fact]
    public void My_Offers_opens_the_employers_offer_screen()
    {
        Open(SetUp());
        w.Click(YourOffersButton);
        Assert.Equal("JobMarketYourOffer", w.Active);
    }

    [Fact]
    public void find_a_job_shows_where_the_player_is_and_leads_to_the_job_market_without_joining_the_back_stack()
    {
        // Set before the scene loads, because its text is built from this address.
        PlayerWorkDataStaticUtility.Instance.address = "Texas,USA";
        // Needed for the last click, which loads the job market and with it the set-up request.
        server.Script(SetUpPath, ScriptedReply.Json(200, SetUp()));
        w.Open("FindAJob");

        var find = EngineObject.FindObjectOfType<FindJob>()!;
        Assert.Equal("You are currently located in  Texas,USA", w.Text(find.addressText!));
        Assert.DoesNotContain("FindAJob", w.BackStack);
        w.Click(find.OnScreen("FindJobButton"));
        Assert.Equal("JobMarket", w.Active);
    }
}
