/*
 * Plays the job market against the sandbox world and compares what the screens show with the
 * world's own state. The constructor resets the shared world, prepares the player and creates the
 * client, so the tests do not depend on their order. Most tests then call Open, narrow the offers
 * with Search and click inside a row; one skips the client and asks the search endpoint directly.
 * OpenOffers and PlacesLeft read the world's state, where offers are kept in two places.
 */
using System.Text.Json;
using Game.Economy;
using Game.Tests.Support;
using Sandbox.Players;
using Sandbox.Companies;
using Sandbox.JobMarket;
using Sandbox.Travel;
using static Game.Tests.Economy.JobMarket.JobMarketWorld;

namespace Game.Tests.Economy.JobMarket;

/// <summary>The job market against the sandbox world, as a player finds it in the window.</summary>
public sealed class JobMarketSandboxTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly SandboxFixture sandbox;
    readonly JobMarketWorld w;

    public JobMarketSandboxTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        var world = sandbox.World;
        // The fixture is shared by the tests of this class, so what an earlier test changed has to
        // go first. The reset comes before the change to the player, which it would otherwise
        // undo.
        world.Reset();
        // A player of little skill yet and without a job, so he may take one in the lower ranges only.
        sandbox.Change(PlayerId, p => (p.Skill, p.Job) = (3.5, null));
        w = new JobMarketWorld(world.BaseUrl);
    }

    /// <summary>
    /// Ends only the client; the sandbox belongs to the class fixture, and xUnit disposes it after
    /// the last test.
    /// </summary>
    public void Dispose() => w.Dispose();

    /// <summary>
    /// Adds the offers of the market itself and those kept by the companies, since the screen lists
    /// both together.
    /// </summary>
    int OpenOffers => sandbox.World.State.Read<JobMarketState, int>(m => m.Offers.Count)
        + sandbox.World.State.Read<CompaniesState, int>(c => c.Companies.Sum(company => company.Offers.Count));

    /// <summary>The places an offer has left, in whichever part of the world keeps it; none once it is gone.</summary>
    int? PlacesLeft(int jobMarketId)
    {
        var state = sandbox.World.State;
        // Read as a nullable number, so an offer that is not found gives null rather than 0 and
        // the search goes on among the companies.
        var market = state.Read<JobMarketState, int?>(m => m.Offers.FirstOrDefault(o => o.jobMarketId == jobMarketId)?.noOfEmp);
        return market ?? state.Read<CompaniesState, int?>(c =>
            c.Companies.SelectMany(company => company.Offers).FirstOrDefault(o => o.jobMarketId == jobMarketId)?.noOfEmp);
    }

    void Open()
    {
        w.Open("JobMarket");
        // The filters are filled by a reply, so choosing one before its options are there would
        // fail.
        w.PumpUntil(() => StateChoice.Options().Count > 0);
        w.Settle();
    }

    void Search(string state, string skill)
    {
        // Leaves the country as it is; a test that wants another one has to choose it first and
        // wait for its states.
        w.Choose(StateChoice, state).Choose(SkillChoice, skill).Click(SearchButton);
    }

    [Fact]
    public void the_market_pages_its_offers_30_at_a_time_by_the_worlds_links()
    {
        Open();
        var total = OpenOffers;
        // Needed for a second page to exist. The test also expects that page to be the last, so
        // the total may not pass 60: 45 offers would give pages of 30 and 15.
        Assert.True(total > 30);

        Assert.Equal(30, w.RowsOf(Rows).Count);
        Assert.True(NextButton.interactable);
        Assert.False(PrevButton.interactable);
        // The filters were set by the world's reply, as the test has chosen nothing yet.
        Assert.Equal("USA", w.Text(CountryChoice));
        Assert.Equal("Texas", w.Text(StateChoice));
        Assert.Equal("3-6", w.Text(SkillChoice));

        w.Click(NextButton);
        Assert.Equal(total - 30, w.RowsOf(Rows).Count);
        Assert.False(NextButton.interactable);
        Assert.True(PrevButton.interactable);
        // A page of the set-up: the filters stay as they were.
        Assert.Equal("Texas", w.Text(StateChoice));

        w.Click(PrevButton);
        Assert.Equal(30, w.RowsOf(Rows).Count);
    }

    [Fact]
    public async Task the_worlds_links_are_whole_addresses_of_the_same_search_with_the_page_moved()
    {
        using var http = new HttpClient();
        http.DefaultRequestHeaders.Add("AUTHORIZATION", Token);
        // The zeros for owner, country, state and skill filter nothing out, which is why the two
        // pages together hold all open offers.
        var first = sandbox.World.BaseUrl + "mmorpg/market/job-markets/search-job-market?player-id=1001&owner-id=0&country-id=0&state-id=0&skill=0&page=0&page_size=30";

        using var page = JsonDocument.Parse(await http.GetStringAsync(first));
        var next = page.RootElement.GetProperty("nextURI").GetString()!;
        Assert.Equal(JsonValueKind.Null, page.RootElement.GetProperty("prevURI").ValueKind);
        // Compares the whole address, so host, filters and page size must come back unchanged and
        // in the same order. The "&" in the pattern ties the replacement to the page number.
        Assert.Equal(first.Replace("page=0&", "page=1&", StringComparison.Ordinal), next);

        using var last = JsonDocument.Parse(await http.GetStringAsync(next));
        Assert.Equal(OpenOffers - 30, last.RootElement.GetProperty("content").GetArrayLength());
        Assert.Equal(JsonValueKind.Null, last.RootElement.GetProperty("nextURI").ValueKind);
        Assert.Equal(first, last.RootElement.GetProperty("prevURI").GetString());
    }

    [Fact]
    public void searching_a_country_shows_only_its_offers_and_marks_them_for_travel()
    {
        Open();
        w.Choose(CountryChoice, "Japan");
        // Choosing a country loads its states; the state filter can be used once a Japanese one is
        // among the options.
        w.PumpUntil(() => StateChoice.Options().Contains("Tokyo"));
        Search("Any", "0-3");

        var rows = w.RowsOf(Rows);
        // The checks below would pass on an empty list, so this one has to come first.
        Assert.NotEmpty(rows);
        Assert.All(rows, r => Assert.Equal("Japan", TextIn(r, "Words/Location/Country")));
        Assert.All(rows, r => Assert.Equal("0-3", TextIn(r, "Pay/Skill/RequiredSkill")));
        Assert.All(rows, r => Assert.True(ShownIn(r, "Pay/TravelButton")));
    }

    [Fact]
    public void a_player_takes_a_job_in_his_state_sees_the_joined_screen_and_is_employed_by_the_company()
    {
        var world = sandbox.World;
        sandbox.Change(PlayerId, p => p.Job = null);
        Open();
        Search("Texas", "3-6");
        var rows = w.RowsOf(Rows);
        Assert.All(rows, r => Assert.True(ShownIn(r, "Pay/ApplyButton")));
        // Read before the click, because joining leaves this scene and its rows behind.
        var company = TextIn(rows[0], "Words/CompanyName");

        w.ClickInRow(rows[0], "Pay/ApplyButton");

        Assert.Equal("CompanyMemberJoined", w.Active);
        w.Settle();
        Assert.Equal(company, w.Text(Joined.companyNameBold!));
        // The utility carries the membership id and the chosen offer from the market over to the
        // joined screen.
        var memberId = JobMarketStaticUtility.Instance.memberId;
        Assert.NotEqual(0, memberId);
        var job = sandbox.Read(PlayerId, p => p.Job);
        Assert.NotNull(job);
        Assert.Equal(memberId, job.MemberId);
        var taken = JobMarketStaticUtility.Instance.jobMarketObjForStaticUtility!;
        // The offer kept by the client still has the count from before the joining. With 3 places
        // the world must now have 2; with 1 the offer is gone and null is expected.
        Assert.Equal(taken.noOfEmp == 1 ? null : taken.noOfEmp - 1, PlacesLeft(taken.jobMarketId));
        // Looks for both ids in one record, so the membership must belong to this very offer.
        Assert.Contains(world.State.Read<JobMarketState, List<Membership>>(m => m.Memberships.ToList()), m => m.memberId == memberId && m.jobMarketId == taken.jobMarketId);
    }

    [Fact]
    public void the_world_refuses_a_job_above_the_players_skill_and_marks_offers_elsewhere_for_travel()
    {
        Open();
        // The player's skill is 3.5, below the range of these offers, yet they can be clicked: the
        // refusal comes after the click.
        Search("Texas", "6-10");
        w.ClickInRow(w.RowsOf(Rows)[0], "Pay/ApplyButton");
        Assert.Equal("Your work skill is too low for this job", w.Text(JobMarketWorld.ErrorText));
        Assert.Equal("JobMarket", w.Active);

        // Once he stands elsewhere, the same offers need a trip first.
        sandbox.Change(PlayerId, p => p.StateId = 5);
        // Searches again because the rows on screen were marked before the player moved.
        Search("Texas", "3-6");
        w.ClickInRow(w.RowsOf(Rows)[0], "Pay/TravelButton");
        Assert.Equal("TravelFormJobMarketScene", w.Active);
        // The travel form learns its destination through this shared object, which must name the
        // state of the offer.
        Assert.Equal("Texas", TravelJobMarketStaticUtility.Instance.stateName);
    }
}
