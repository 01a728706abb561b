/*
 * Drives the player's own-offers screen against a scripted HTTP server and checks both what is
 * shown and what is sent. A test scripts the replies it needs, opens the scene through Open,
 * clicks through the controls of JobOffersScreen, then reads the recorded requests back through
 * To. Replies must be scripted before the click that triggers their request. The hand-over from
 * the job market travels through the shared JobMarketStaticUtility instance, which HandOver fills
 * before the scene opens. Timed behaviour is tested by stepping the clock just short of a limit
 * and then just past it.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Economy;
using Game.Tests.Economy.JobMarket;
using Game.Tests.Support;
using static Game.Tests.Economy.JobOffers.JobOffersScreen;
using static Game.Tests.Economy.JobMarket.JobMarketReplies;

namespace Game.Tests.Economy.JobOffers;

/// <summary>
/// xUnit builds a new instance for each test case and runs InitializeAsync before it and
/// DisposeAsync after it, so recorded requests and scripted replies do not carry over from one case
/// to the next.
/// </summary>
public sealed class JobOffersTests : IAsyncLifetime
{
    /// <summary>
    /// Besides opening the scene, this name is what the back stack, the analytics event and the
    /// count of scene loads are compared with.
    /// </summary>
    const string Scene = "JobMarketYourOffer";

    const string CompaniesPath = "/mmorpg/org/companies/player-company-detail/";
    const string CapacityPath = "/mmorpg/org/company-members/no-of-joinable-member";
    const string MinSalaryPath = "/mmorpg/skill/skills/skill-range-salary/";
    const string SavePath = "/mmorpg/market/job-markets/save";
    const string UpdatePath = "/mmorpg/market/job-markets/update";
    const string CancelPath = "/mmorpg/market/job-markets/cancel";

    readonly ScriptedServer server = new();
    /// <summary>
    /// Stays null until InitializeAsync runs, because it needs the address of the server that is
    /// already listening.
    /// </summary>
    JobMarketWorld w = null!;

    public Task InitializeAsync()
    {
        w = new JobMarketWorld(server.BaseUrl);
        JobMarketWorld.ScriptHeader(server);
        return Task.CompletedTask;
    }

    /// <summary>
    /// The client side goes first, so the server is still there while the world is being taken
    /// down.
    /// </summary>
    public async Task DisposeAsync()
    {
        w.Dispose();
        await server.DisposeAsync();
    }

    /// <summary>
    /// Compares the path alone, so requests that differ only in their query are found together, in
    /// the order the server recorded them. The list is a snapshot: call it again after a click to
    /// see later requests.
    /// </summary>
    List<ScriptedRequest> To(string path) => server.Requests.Where(r => r.Path == path).ToList();

    /// <summary>
    /// Three offers with distinct ids. Offer 12 sets its own value for nearly every field, so a row
    /// filled from the wrong offer or from defaults is noticed.
    /// </summary>
    static object[] Own => [Offer(11), Offer(12, "Tokyo Steel", production: "Oil", address: "Tokyo,Japan", skill: "0-3", salary: 5200, currency: "JPY"), Offer(13, "Lone Star Bakery", production: "Bread", salary: 9)];

    /// <summary>What the last job-market set-up handed over.</summary>
    static void HandOver()
    {
        // This holder is reached through a static instance, so the values must be in place before
        // the scene opens and reads them.
        var holder = JobMarketStaticUtility.Instance;
        holder.SkillRangeDictionaryStaticUtility = new()
        {
            ["0-3"] = new() { id = 1, skillRange = "0-3" },
            ["3-6"] = new() { id = 2, skillRange = "3-6", current = true },
            ["6-10"] = new() { id = 3, skillRange = "6-10" },
        };
        // USA is marked current here, and Texas among the states below, yet the screen is expected
        // to start on "Any" in both lists.
        holder.countryDictionaryStaticUtility = new()
        {
            ["Any"] = new() { id = 0, name = "Any" },
            ["USA"] = new() { id = 1, name = "USA", current = true },
            ["Japan"] = new() { id = 2, name = "Japan" },
        };
        holder.stateDictionaryStaticUtility = new()
        {
            ["Any"] = new() { id = 0, name = "Any" },
            ["Washington DC"] = new() { id = 1, name = "Washington DC" },
            ["Texas"] = new() { id = 3, name = "Texas", current = true },
        };
        // These ids match the entries marked current above: 1 is USA and 3 is Texas. The entry
        // test reads the same two numbers back from the controller.
        holder.countryId = 1;
        holder.stateId = 3;
    }

    /// <summary>
    /// Opens the screen with one page of offers, the Own list unless a test passes another. The
    /// order matters: the hand-over and the first search reply must both be ready, since opening
    /// the scene reads the one and requests the other.
    /// </summary>
    void Open(IEnumerable<object>? offers = null, string? next = null, bool handOver = true)
    {
        if (handOver) HandOver();
        // Limited to one use, so that a later search in the test is answered by the reply that
        // test scripts itself.
        server.Script(SearchPath, ScriptedReply.Json(200, Page(offers ?? Own, next)), times: 1);
        w.Open(Scene);
    }

    /// <summary>
    /// Finds a row by the id text it carries. Single throws when no row or more than one row has
    /// that id, so a duplicate row fails the test here.
    /// </summary>
    GameObject RowOf(int id) => w.RowsOf(Rows).Single(r => JobMarketWorld.TextIn(r, "Pay/ButtonGroup/JobMarketId") == id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Scripts the three replies the form depends on, then opens it. The least-salary reply is only
    /// used once a test chooses a skill range. The first search reply is already spent, so a test
    /// that saves an offer must script another one for the reload.
    /// </summary>
    void OpenForm()
    {
        server.Script(CompaniesPath, ScriptedReply.Json(200, """
            [{"id":301,"name":"Lone Star Bakery","address":"Texas,USA","procduction":"Bread","noOfMember":3},
             {"id":302,"name":"Red River Arms","address":"Texas,USA","procduction":"Pistol","noOfMember":4}]
            """));
        server.Script(CapacityPath, ScriptedReply.Json(200, """{"noOfMember":"4"}"""));
        server.Script(MinSalaryPath, ScriptedReply.Json(200, """{"id":2,"startSkill":3,"endSkill":6,"salary":8}"""));
        w.Click(PlaceOfferButton);
        // The capacity text is filled last, after the company list has arrived and the first
        // company's room has been asked for, so text in it means the form is ready.
        w.PumpUntil(() => w.Text(Capacity) != "");
    }

    [Fact]
    public void entry_fills_the_filters_from_the_job_markets_hand_over_and_lists_the_players_own_offers()
    {
        Open();

        var own = Assert.Single(To(SearchPath));
        // Country and state are sent as 0 although the hand-over named 1 and 3: the query follows
        // the "Any" shown in the lists, not the ids handed over. The skill is 0 because no range
        // is chosen yet.
        Assert.Equal("player-id=1001&owner-id=1001&country-id=0&state-id=0&skill=0&page=0&page_size=30", own.Query);
        Assert.Equal(JobMarketWorld.Token, own.Header("AUTHORIZATION"));
        // The two range lists start with prompts that differ in one capital letter: "range" in the
        // search and "Range" in the form below.
        Assert.Equal(["Please select Range", "0-3", "3-6", "6-10"], SkillChoice.Options());
        Assert.Equal(["Please Select Range", "0-3", "3-6", "6-10"], RequiredSkill.Options());
        Assert.Equal(["Any", "USA", "Japan"], CountryChoice.Options());
        Assert.Equal("Any", w.Text(CountryChoice));
        Assert.Equal(["Any", "Washington DC", "Texas"], StateChoice.Options());
        Assert.Equal("Any", w.Text(StateChoice));
        // The handed-over ids are still kept by the controller, even though the first search did
        // not use them.
        Assert.Equal(1, OwnOffers.countryId);
        Assert.Equal(3, OwnOffers.stateId);

        // The address "Tokyo,Japan" is split at the comma into state and country, and the salary
        // 5200 with currency JPY becomes the single text "JPY 5200".
        var row = RowOf(12);
        Assert.Equal("Tokyo Steel", JobMarketWorld.TextIn(row, "Words/CompanyName"));
        Assert.Equal("Tokyo", JobMarketWorld.TextIn(row, "Words/Location/State"));
        Assert.Equal("Japan", JobMarketWorld.TextIn(row, "Words/Location/Country"));
        Assert.Equal("JPY 5200", JobMarketWorld.TextIn(row, "Pay/Salary"));
        Assert.Equal("0-3", JobMarketWorld.TextIn(row, "Words/Asked/SkillRange"));
        Assert.Equal("2", JobMarketWorld.TextIn(row, "Words/Asked/NoOfEmp"));
        Assert.Equal("images/Oil", row.Find("ProductButton")!.GetComponent<Image>()!.sprite?.path);
        Assert.Equal(3, w.RowsOf(Rows).Count);
        Assert.Equal(Scene, w.BackStack[^1]);
        Assert.Contains(w.Analytics.Events, e => e.Parameters.Any(p => p.Name == "scene_name" && (string)p.Value == Scene));
    }

    /// <summary>
    /// The rows must still arrive, because the first search needs none of the handed-over lists.
    /// Only the range prompt is left, as it belongs to the screen and not to the hand-over.
    /// </summary>
    [Fact]
    public void without_a_job_market_set_up_the_filters_stay_empty()
    {
        Open(handOver: false);

        Assert.Equal(["Please select Range"], SkillChoice.Options());
        Assert.Empty(CountryChoice.Options());
        Assert.Empty(StateChoice.Options());
        Assert.Equal(3, w.RowsOf(Rows).Count);
    }

    [Fact]
    public void search_with_no_range_chosen_asks_for_one_for_1_4_seconds_and_sends_nothing()
    {
        Open();

        w.Click(SearchButton);

        Assert.True(w.Shown(Message));
        Assert.Equal("Please select a Skill Range.", w.Text(MessageText));
        // The one search counted here is the one made on opening, so the click added none.
        Assert.Single(To(SearchPath));
        Assert.Equal(3, w.RowsOf(Rows).Count);
        // 1.3 seconds is just inside the limit of 1.4, and the further 0.2 brings the total to
        // 1.5, just past it.
        w.Step(1.3);
        Assert.True(w.Shown(Message));
        w.Step(0.2);
        Assert.False(w.Shown(Message));
    }

    [Fact]
    public void search_sends_the_chosen_filters_and_Any_sends_0()
    {
        Open();
        // Before any country is chosen the state list is the handed-over one.
        w.Choose(StateChoice, "Texas");
        // The range "6-10" has id 3 in the hand-over, and that id, not the text, goes into the
        // query. Texas happens to have id 3 as well.
        w.Choose(SkillChoice, "6-10");
        // No use limit is given, because the two later searches in this test rely on this same
        // reply.
        server.Script(SearchPath, ScriptedReply.Json(200, Page([Offer(13)])));
        w.Click(SearchButton);
        Assert.Equal("player-id=1001&owner-id=1001&country-id=0&state-id=3&skill=3&page=0&page_size=30", To(SearchPath)[^1].Query);
        Assert.Single(w.RowsOf(Rows));

        server.Script(StatesPath, ScriptedReply.Json(200, States((6, "Tokyo"), (7, "Osaka"))));
        w.Choose(CountryChoice, "Japan");
        // The states of the new country come from the server, so the list must be waited for
        // before "Osaka" can be chosen.
        w.PumpUntil(() => StateChoice.Options().Contains("Osaka"));
        Assert.Equal("id=2", To(StatesPath)[^1].Query);
        // The reply holds only Tokyo and Osaka. The screen puts "Any" in front itself and drops
        // the states handed over earlier.
        Assert.Equal(["Any", "Tokyo", "Osaka"], StateChoice.Options());
        w.Choose(StateChoice, "Osaka");
        w.Click(SearchButton);
        Assert.Equal("player-id=1001&owner-id=1001&country-id=2&state-id=7&skill=3&page=0&page_size=30", To(SearchPath)[^1].Query);

        w.Choose(StateChoice, "Any");
        w.Choose(CountryChoice, "Any");
        w.Click(SearchButton);
        // The ampersands around the values make the match exact: "skill=3&" would not be satisfied
        // by 30.
        Assert.Contains("&country-id=0&state-id=0&skill=3&", To(SearchPath)[^1].Target);
        // Choosing in the search never touched the form's range.
        Assert.Equal(0, OwnOffers.SkillRangeId);
    }

    [Fact]
    public void placing_an_offer_shows_the_companys_room_and_the_ranges_least_salary_and_a_201_reloads_at_once()
    {
        Open();
        OpenForm();

        Assert.True(w.Shown(Form));
        Assert.Equal(JobMarketWorld.Token, Assert.Single(To(CompaniesPath)).Header("AUTHORIZATION"));
        Assert.Equal(["Lone Star Bakery", "Red River Arms"], CompanyChoice.Options());
        // Nobody has chosen a company yet: opening the form asks for the room of the first one in
        // the list, id 301.
        Assert.Equal("company-id=301", Assert.Single(To(CapacityPath)).Query);
        Assert.Equal("Total number of employees your company can hold upto: 4", w.Text(Capacity));

        w.Choose(CompanyChoice, "Red River Arms");
        // Choosing another company asks again, so the last request is read here rather than a
        // single one.
        Assert.Equal("company-id=302", To(CapacityPath)[^1].Query);
        w.Choose(RequiredSkill, "3-6");
        // A single request shows that opening the form asked for no least salary. The range "3-6"
        // has id 2 in the hand-over.
        Assert.Equal("skill-range-id=2", Assert.Single(To(MinSalaryPath)).Query);
        Assert.Equal("The minimum salary for the skill is : 8", w.Text(MinSalary));

        w.Type(Places, "3").Type(SalaryField, "9.5");
        server.Script(SavePath, ScriptedReply.Json(201, """{"id":8004,"offerSalary":9.5,"noOfEmp":3,"companyId":302,"skillRangeId":2}"""));
        // A successful save reloads the scene, and the reload searches again. The reply given to
        // Open is used up by then, so this one must be ready before the click.
        server.Script(SearchPath, ScriptedReply.Json(200, Page(Own)));
        // Opening the scene already counted as a load, so the number is taken before the click and
        // compared with afterwards.
        var loads = w.loaded.Count(s => s == Scene);
        w.Click(SaveButton);

        var save = Assert.Single(To(SavePath));
        // The whole body is compared as text, so field order and number format count too: 9.5 goes
        // out with a point. The id is 0 because the offer does not exist yet.
        Assert.Equal("""{"id":0,"offerSalary":9.5,"noOfEmp":3,"companyId":302,"skillRangeId":2}""", save.BodyText);
        Assert.Equal(JobMarketWorld.Token, save.Header("AUTHORIZATION"));
        // No time is stepped between the click and this line, which is what proves that a 201
        // reloads without a delay.
        Assert.Equal(loads + 1, w.loaded.Count(s => s == Scene));
    }

    /// <summary>
    /// The status code alone separates this case from the previous one. A 200 means the offer was
    /// taken but the money is short, so the player gets time to read the text before the reload.
    /// </summary>
    [Fact]
    public void a_200_save_shows_the_inventory_text_for_8_seconds_and_then_reloads()
    {
        Open();
        OpenForm();
        w.Choose(RequiredSkill, "3-6");
        w.Type(Places, "10").Type(SalaryField, "500");
        server.Script(SavePath, ScriptedReply.Json(200, """{"id":0,"offerSalary":500,"noOfEmp":10,"companyId":301,"skillRangeId":2}"""));
        server.Script(SearchPath, ScriptedReply.Json(200, Page(Own)));
        var loads = w.loaded.Count(s => s == Scene);

        w.Click(SaveButton);

        // This is the shared error panel from JobMarketWorld, not the screen's own Message panel.
        Assert.True(w.Shown(JobMarketWorld.ErrorPanel));
        Assert.Equal("Your inventory dont have enough money to place the job offer in the job market.But your job offer will get displayed if your inventory has this currency",
            w.Text(JobMarketWorld.ErrorText));
        // 7.9 seconds is just short of the 8 and must not reload yet. The next 0.2 makes 8.1 and
        // must.
        w.Step(7.9);
        Assert.Equal(loads, w.loaded.Count(s => s == Scene));
        w.Step(0.2);
        Assert.Equal(loads + 1, w.loaded.Count(s => s == Scene));
    }

    /// <summary>
    /// An empty field stops the save silently, while text that is present but is no number, such as
    /// "-" or ".", also brings up a message. The last argument says which of the two is expected.
    /// </summary>
    [Theory]
    [InlineData("", "9", false)]
    [InlineData("3", "", false)]
    [InlineData("-", "9", true)]
    [InlineData("3", ".", true)]
    public void places_or_salary_left_empty_or_not_a_number_send_nothing(string places, string salary, bool told)
    {
        Open();
        OpenForm();
        // An empty case leaves its field untouched instead of typing nothing into it.
        if (places.Length > 0) w.Type(Places, places);
        if (salary.Length > 0) w.Type(SalaryField, salary);

        w.Click(SaveButton);

        // The form stays open in all four cases, so what the player typed can be corrected.
        Assert.Empty(To(SavePath));
        Assert.True(w.Shown(Form));
        Assert.Equal(told, w.Shown(Message));
        if (told) Assert.Equal("Please enter the places and the salary as numbers.", w.Text(MessageText));
        Assert.False(w.Shown(JobMarketWorld.ErrorPanel));
    }

    [Fact]
    public void a_player_without_companies_is_told_so_and_no_form_opens()
    {
        Open();
        // Scripted by hand because OpenForm waits for the capacity text, which is not filled when
        // there is no company to ask about.
        server.Script(CompaniesPath, ScriptedReply.Json(200, "[]"));

        w.Click(PlaceOfferButton);

        Assert.False(w.Shown(Form));
        Assert.True(w.Shown(Message));
        Assert.Equal("You have no company yet. Found one to offer jobs in it.", w.Text(MessageText));
        Assert.False(w.Shown(JobMarketWorld.ErrorPanel));
        // With an empty company list there is no first company, so the request for its room must
        // not be made either.
        Assert.Empty(To(CapacityPath));
    }

    /// <summary>
    /// The first, middle and last rows are each tried, so an edit that landed on a fixed row or on
    /// the wrong offer would fail at least one case.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void editing_any_row_changes_that_rows_offer(int id)
    {
        Open();
        var row = RowOf(id);
        var shown = JobMarketWorld.TextIn(row, "Pay/Salary");
        // Taken before the edit, so that the end of the test can show the other two salaries did
        // not move.
        var others = w.RowsOf(Rows).Where(r => r != row).Select(r => JobMarketWorld.TextIn(r, "Pay/Salary")).ToList();

        w.ClickInRow(row, "Pay/ButtonGroup/EditButton");
        Assert.True(w.Shown(Edit));
        // The current salary shows the row's text, currency and all.
        Assert.Equal(shown, w.Text(CurrentSalary));

        server.Script(UpdatePath, ScriptedReply.Json(200, $$"""{"id":{{id}},"offerSalary":50.5,"noOfEmp":2,"companyId":301,"skillRangeId":2}"""));
        w.Type(NewSalary, "50.5");
        w.Click(UpdateButton);

        var update = Assert.Single(To(UpdatePath));
        // Only the id and the new salary are sent, although the reply carries further fields of
        // the offer.
        Assert.Equal($$"""{"id":{{id}},"offerSalary":50.5}""", update.BodyText);
        Assert.Equal(JobMarketWorld.Token, update.Header("AUTHORIZATION"));
        Assert.False(w.Shown(Edit));
        // The field is emptied after a successful change, so the next edit does not start with the
        // old input.
        Assert.Equal("", w.Text(NewSalary));
        // After the change the row shows the bare number.
        Assert.Equal("50.5", JobMarketWorld.TextIn(row, "Pay/Salary"));
        Assert.Equal(others, w.RowsOf(Rows).Where(r => r != row).Select(r => JobMarketWorld.TextIn(r, "Pay/Salary")));
    }

    /// <summary>
    /// The edit panel must stay open, and the text goes to the screen's own message while the
    /// shared error panel stays hidden.
    /// </summary>
    [Fact]
    public void a_new_salary_that_is_not_a_number_is_told_so_and_sends_nothing()
    {
        Open();
        w.ClickInRow(RowOf(11), "Pay/ButtonGroup/EditButton");

        w.Type(NewSalary, ".");
        w.Click(UpdateButton);

        Assert.Empty(To(UpdatePath));
        Assert.True(w.Shown(Edit));
        Assert.Equal("Please enter the new salary as a number.", w.Text(MessageText));
        Assert.False(w.Shown(JobMarketWorld.ErrorPanel));
    }

    [Fact]
    public void cancelling_an_offer_removes_its_row_and_a_refusal_keeps_the_panel()
    {
        Open();
        w.ClickInRow(RowOf(12), "Pay/ButtonGroup/DeleteButton");
        Assert.True(w.Shown(Delete));

        // The refusal is good for one use, so the second click on the same button gets the success
        // scripted afterwards.
        server.Script(CancelPath, ScriptedReply.Json(404, """{"status":"404","message":"Job offer not found"}"""), times: 1);
        w.Click(ConfirmButton);
        Assert.True(w.Shown(Delete));
        Assert.Equal(3, w.RowsOf(Rows).Count);
        // The text shown is the message field of the refused reply.
        Assert.Equal("Job offer not found", w.Text(JobMarketWorld.ErrorText));

        server.Script(CancelPath, ScriptedReply.Json(200, "true"));
        w.Click(ConfirmButton);

        // Two cancel requests were recorded by now, the refused one and this one, so the last is
        // taken.
        var cancel = To(CancelPath)[^1];
        Assert.Equal("job-market-id=12", cancel.Query);
        Assert.Equal(JobMarketWorld.Token, cancel.Header("AUTHORIZATION"));
        Assert.False(w.Shown(Delete));
        Assert.Equal(["11", "13"], w.RowsOf(Rows).Select(r => JobMarketWorld.TextIn(r, "Pay/ButtonGroup/JobMarketId")));
    }

    [Fact]
    public void cancelling_the_only_offer_of_a_page_leaves_an_empty_list_and_the_links_as_they_were()
    {
        var next = server.BaseUrl + "mmorpg/market/job-markets/search-job-market?player-id=1001&owner-id=1001&page=1&page_size=30";
        Open([Offer(11)], next);
        w.ClickInRow(RowOf(11), "Pay/ButtonGroup/DeleteButton");
        // A 201 with an empty body must count as success just as the 200 with "true" does in the
        // test above.
        server.Script(CancelPath, ScriptedReply.Json(201, ""));

        w.Click(ConfirmButton);

        Assert.Empty(w.RowsOf(Rows));
        Assert.True(w.Shown(EmptyText));
        // The list is emptied on the client without a new search, so the link to the next page
        // from the first reply remains in use.
        Assert.True(NextButton.interactable);
        Assert.Equal(next, OwnOffers.nextUrl);
    }

    /// <summary>
    /// Each panel is closed before the next is opened, all on one loaded screen. Closing must
    /// neither send a cancel request nor change the rows.
    /// </summary>
    [Fact]
    public void the_close_buttons_hide_the_panel_they_are_on()
    {
        Open();
        w.ClickInRow(RowOf(11), "Pay/ButtonGroup/EditButton");
        w.Click(EditCancel);
        Assert.False(w.Shown(Edit));

        w.ClickInRow(RowOf(11), "Pay/ButtonGroup/DeleteButton");
        w.Click(KeepButton);
        Assert.False(w.Shown(Delete));
        Assert.Empty(To(CancelPath));

        OpenForm();
        w.Click(FormCancel);
        Assert.False(w.Shown(Form));
        Assert.Equal(3, w.RowsOf(Rows).Count);
    }

    [Fact]
    public void paging_follows_the_worlds_link_and_drops_one_to_another_host()
    {
        var next = server.BaseUrl + "mmorpg/market/job-markets/search-job-market?player-id=1001&owner-id=1001&page=1&page_size=30";
        Open(next: next);
        // The second page's own next link names a different host from the server in use. The page
        // itself must be shown, but that link must not be kept as one to follow.
        server.Script(SearchPath, ScriptedReply.Json(200, Page([Offer(14, "Gulf Oil")], next: "http://127.0.0.1:1/steal?page=2")));

        w.Click(NextButton);

        // The base address ends with a slash, so cutting it off also removes the slash the
        // recorded target starts with. It is put back for the comparison.
        Assert.Equal("/" + next[server.BaseUrl.Length..], To(SearchPath)[^1].Target);
        Assert.Equal("Gulf Oil", JobMarketWorld.TextIn(Assert.Single(w.RowsOf(Rows)), "Words/CompanyName"));
        Assert.False(NextButton.interactable);
        var sent = server.Requests.Count;
        // Calls the handler directly, since a disabled button would already stop a click. This
        // checks that the method itself has nothing to follow.
        OwnOffers.NextPage();
        // Lets pending work finish first, so a request that was only started late would still be
        // counted below.
        w.Settle();
        Assert.Equal(sent, server.Requests.Count);
    }
}
