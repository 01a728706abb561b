/*
 * Drives the ministers panel as a player would, by pressing buttons and typing, and checks both
 * the screen and the requests the sandbox logged. President() resets the shared sandbox, makes the
 * signed-in player president and builds a World, which loads the dashboard scene. Open, Search and
 * Press then act on that scene, while Sent and Name read the sandbox's side for comparison. The
 * sandbox outlives the tests but the scene does not, so a test has to start with President() and
 * dispose the World it gets.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Politics;
using Game.Social;
using Game.Tests.Politics.PresidentDashboard;
using Game.Tests.Support;
using Sandbox.Hub;
using Sandbox.Politics.Ministers;

namespace Game.Tests.Politics.Ministers;

/// <summary>The ministers panel on the president dashboard, against the sandbox's ministers of the first country.</summary>
public sealed class MinistersTests(SandboxFixture sandbox) : IClassFixture<SandboxFixture>
{
    /// <summary>
    /// The module's paths have no leading slash, but the sandbox logs requests with one.
    /// </summary>
    const string ViewPath = "/" + MinistersModule.ViewPath;
    const string SavePath = "/" + MinistersModule.SavePath;
    const string FirePath = "/" + MinistersModule.FirePath;
    const string SearchPath = "/" + MinistersModule.SearchPath;

    sealed class World : SceneWorld
    {

        /// <summary>
        /// Sign-in, back stack and socket address are set up before LoadScene, so the scene's
        /// scripts find them when they start; Settle then lets the loading finish.
        /// </summary>
        public World(string baseUrl) : base(baseUrl)
        {
            SignIn("tok-president-5ecret", 1001);
            MakeBackStack();
            UrlsForWholeGame.Instance.socketUrl = "ws://127.0.0.1:9/";
            driver.LoadScene(PresidentDashboardMainScript.SceneName);
            Settle();
        }

        /// <summary>
        /// These panels are reached through static instances, which are there to read once the
        /// dashboard scene has loaded.
        /// </summary>
        public MinisterUI Panel => MinisterUI.instance!;
        public DefenceMinsterUI Defence => DefenceMinsterUI.instance!;
        public FinanceMinisterUI Finance => FinanceMinisterUI.instance!;

        /// <summary>
        /// Open means both visible and catching taps; a panel that is visible but lets taps through
        /// counts as closed.
        /// </summary>
        public static bool IsOpen(FadeGroup? fade) => fade!.alpha > 0 && fade.blocksRaycasts;

        /// <summary>
        /// Takes a snapshot of the rows under the table's parent. Read it again after a reload,
        /// since an earlier list still holds the old rows.
        /// </summary>
        public IReadOnlyList<MinisterCandidateListPrefabScript> Candidates<T>(MinistryPanel<T> ministry) where T : MinistryPanel<T> =>
            ministry.tableRowPrefabParent!.children.Select(r => r.GetComponent<MinisterCandidateListPrefabScript>()!).ToList();

        public IReadOnlyList<SearchMinisterCandidatePrefabScript> Results =>
            Panel.searchSuggestionPrefabParent!.children.Select(r => r.GetComponent<SearchMinisterCandidatePrefabScript>()!).ToList();

        public void Open()
        {
            this.Click(PresidentWorld.Tool("CountryTools", "MinistersButton").GetComponent<Button>()!);
        }

        /// <summary>
        /// Setting the text does not send anything by itself here; SearchCandidate starts the
        /// request and Settle waits until its rows are in place.
        /// </summary>
        public void Search(string name)
        {
            Panel.inputTextForSearch!.text = name;
            Panel.SearchCandidate();
            Settle();
        }

        public void Press(Button? button) => this.Click(button!);
    }

    /// <summary>
    /// The order matters: Reset would wipe later changes, and the scene must load after the state
    /// is ready. The optional change runs last, just before the World is built.
    /// </summary>
    World President(Action<MinistersState>? change = null)
    {
        var world = sandbox.World;
        world.Reset();
        world.State.Update<HubState>(h => h.ActivePresident = true);
        if (change is not null) world.State.Update(change);
        return new World(world.BaseUrl);
    }

    /// <summary>
    /// Tests call Single() on this, which relies on the log holding just the requests made since
    /// President() reset the world.
    /// </summary>
    IReadOnlyList<Sandbox.SandboxRequest> Sent(string path) => sandbox.World.Requests.To(path);

    /// <summary>
    /// Expected names are read from the sandbox by id, so the assertions follow its player data
    /// instead of repeating it.
    /// </summary>
    string Name(long id) => sandbox.Read(id, p => p.Name);

    [Fact]
    public void the_dashboards_ministers_tile_opens_the_panel_on_a_vacant_defence_ministry_with_its_candidates_numbered_from_0()
    {
        using var w = President();
        Assert.False(World.IsOpen(w.Panel.c));
        w.Open();
        Assert.True(World.IsOpen(w.Panel.c));
        Assert.True(w.Panel.defenceToggle!.isOn);
        Assert.False(w.Panel.financeToggle!.isOn);
        Assert.True(World.IsOpen(w.Defence.c));
        Assert.False(World.IsOpen(w.Finance.c));
        // A single view request for Defence also proves that opening the panel does not load
        // Finance in advance.
        Assert.Equal("type=Defence", Sent(ViewPath).Single().Query.TrimStart('?'));
        Assert.Equal("Current Minister : TBD", w.Defence.ministerName!.text);
        Assert.False(w.Defence.fireBtn!.gameObject.activeSelf);
        var rows = w.Candidates(w.Defence);
        Assert.Equal(6, rows.Count);
        Assert.Equal(["0", "1", "2"], rows.Take(3).Select(r => r.sn!.text));
        Assert.Equal(Name(1002), rows[0].candidateName!.text);
    }

    /// <summary>
    /// The tile opens on Defence, so the test switches the toggle and settles before it reads the
    /// Finance minister. After the firing the same panel must show the vacancy without being opened
    /// again.
    /// </summary>
    [Fact]
    public void the_finance_tab_shows_the_minister_and_firing_him_says_so_and_reloads_the_vacant_ministry()
    {
        using var w = President();
        w.Open();
        w.Panel.financeToggle!.isOn = true;
        w.Settle();
        Assert.True(World.IsOpen(w.Finance.c));
        Assert.False(World.IsOpen(w.Defence.c));
        Assert.Equal("Current Finance Minister : " + Name(1352), w.Finance.ministerName!.text);
        Assert.Equal(1352, w.Finance.ministerId);
        Assert.True(w.Finance.fireBtn!.gameObject.activeSelf);

        w.Press(w.Finance.fireBtn);
        Assert.Equal("ministerPlayerId=1352&ministerType=Finance", Sent(FirePath).Single().Query.TrimStart('?'));
        Assert.Equal("You have successfully fired " + Name(1352) + " from Minister of Finance", FireMInisterSuccessUI.instance!.msg!.text);
        Assert.True(World.IsOpen(FireMInisterSuccessUI.instance.c));
        Assert.Equal("Current Minister : TBD", w.Finance.ministerName.text);
        Assert.False(w.Finance.fireBtn.gameObject.activeSelf);
    }

    [Fact]
    public void a_firing_the_server_answers_false_shows_a_refusal_and_keeps_the_minister()
    {
        using var w = President();
        w.Open();
        w.Panel.financeToggle!.isOn = true;
        w.Settle();
        // Counted before the press, so an unchanged count afterwards proves that the refusal
        // caused no reload.
        var views = Sent(ViewPath).Count;
        // Someone else took the office meanwhile: the server does not fire the minister shown.
        sandbox.World.State.Update<MinistersState>(s => s.Countries[1]["Finance"] = 1042);
        // The panel still shows 1352 while the sandbox now has 1042 in office. The request names
        // the minister shown, the server answers false, and the old name stays on screen.
        w.Press(w.Finance.fireBtn);
        Assert.Equal("Could not fire " + Name(1352) + " from Minister of Finance", FireMInisterSuccessUI.instance!.msg!.text);
        Assert.Equal("Current Finance Minister : " + Name(1352), w.Finance.ministerName!.text);
        Assert.Equal(views, Sent(ViewPath).Count);
    }

    /// <summary>
    /// A search is left open first, so that the test can see the appointment clear the text and
    /// hide the suggestion box.
    /// </summary>
    [Fact]
    public void assigning_a_suggested_candidate_says_so_empties_the_search_and_reloads_the_ministry_with_him()
    {
        using var w = President();
        w.Open();
        w.Search("Ortega");
        Assert.True(w.Panel.searchSuggestionBox!.activeSelf);
        var first = w.Candidates(w.Defence)[0];
        w.Press(first.assignBtn);

        Assert.Equal("ministerPlayerId=1002&ministerType=Defence", Sent(SavePath).Single().Query.TrimStart('?'));
        Assert.Equal("You have successfully assigned " + Name(1002) + " as a Minister of Defence", AssignMinisterSuccessUI.instance!.msg!.text);
        Assert.True(World.IsOpen(AssignMinisterSuccessUI.instance.c));
        Assert.Equal("", w.Panel.inputTextForSearch!.text);
        Assert.False(w.Panel.searchSuggestionBox.activeSelf);
        Assert.Equal("Current Defence Minister : " + Name(1002), w.Defence.ministerName!.text);
        Assert.True(w.Defence.fireBtn!.gameObject.activeSelf);
        // Once appointed, 1002 is gone from the reloaded candidate list, where he had been the
        // first row.
        Assert.DoesNotContain(w.Candidates(w.Defence), r => r.candidateName!.text == Name(1002));
    }

    /// <summary>
    /// Defence is the open tab here, yet the appointment from a search row must load Finance: the
    /// last view request is checked for that.
    /// </summary>
    [Fact]
    public void a_finance_minister_found_by_search_is_appointed_from_his_result_row()
    {
        using var w = President();
        w.Open();
        w.Search("Grace");
        var grace = Assert.Single(w.Results);
        Assert.Equal(3001, grace.playerId);
        w.Press(grace.assignFinanceMinisterBtn);
        Assert.Equal("ministerPlayerId=3001&ministerType=Finance", Sent(SavePath).Single().Query.TrimStart('?'));
        Assert.Equal("Current Finance Minister : " + Name(3001), w.Finance.ministerName!.text);
        Assert.Equal("type=Finance", Sent(ViewPath)[^1].Query.TrimStart('?'));
    }

    /// <summary>
    /// "a" matches more than five players and is cut to 5 rows; "Ortega" matches 3, and all of them
    /// are shown.
    /// </summary>
    [Theory]
    [InlineData("a", 5)]
    [InlineData("Ortega", 3)]
    public void a_search_with_more_than_five_results_shows_exactly_five_rows_and_otherwise_all(string name, int rows)
    {
        using var w = President();
        w.Open();
        w.Search(name);
        Assert.Equal(rows, w.Results.Count);
        Assert.True(w.Panel.searchSuggestionBox!.activeSelf);
    }

    /// <summary>
    /// Unencoded, the &amp; would end the name and start another query parameter, and "Ana &amp;
    /// Bo=1" would reach the server as "Ana ".
    /// </summary>
    [Fact]
    public void the_typed_search_name_is_percent_encoded()
    {
        using var w = President();
        w.Open();
        w.Search("Ana & Bo=1");
        Assert.Equal("name=Ana%20%26%20Bo%3D1", Sent(SearchPath).Single().Query.TrimStart('?'));
    }

    /// <summary>
    /// The first search opens the box and fills it. The empty second one clears the rows but does
    /// not touch the box, so it stays active.
    /// </summary>
    [Fact]
    public void a_search_with_no_results_destroys_the_old_rows_and_leaves_the_box_as_it_was()
    {
        using var w = President();
        w.Open();
        w.Search("Ortega");
        w.Search("nobody-by-this-name");
        Assert.Empty(w.Results);
        Assert.True(w.Panel.searchSuggestionBox!.activeSelf);
    }

    [Fact]
    public void viewing_the_profile_of_the_second_result_opens_that_players_profile()
    {
        using var w = President();
        w.Open();
        w.Search("Ortega");
        // Kept in a variable because the press leaves the dashboard scene, and Results reads the
        // panel of that scene.
        var second = w.Results[1];
        w.Press(second.viewProfileBtn);
        Assert.Equal(second.playerId, SearchStaticutility.Instance.PlayerIdSearched);
        Assert.Equal("PlayerProfileAfterSearch", w.Active);
        Assert.Equal(Name(second.playerId), w.Text(Game.Social.PlayerProfileAfterSearch.instance.PlayerProfilePanel!.t_PlayerName!));
    }

    /// <summary>
    /// Reflection over the public fields, ignoring case, so a newly added field such as accessToken
    /// would fail here.
    /// </summary>
    [Fact]
    public void search_results_keep_no_token()
    {
        Assert.DoesNotContain(typeof(Game.Politics.SearchMinisterCandidatePojo).GetFields(), f => f.Name.Contains("token", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The search does find this player, so the refusal comes from the appointment itself. The
    /// message goes to the error text, the success popup stays closed and the ministry stays
    /// vacant.
    /// </summary>
    [Fact]
    public void a_refused_appointment_shows_the_servers_message_and_no_popup()
    {
        using var w = President();
        w.Open();
        w.Search("Priya Raman");
        var foreigner = Assert.Single(w.Results);
        w.Press(foreigner.assignDefenceMinisterBtn);
        Assert.False(World.IsOpen(AssignMinisterSuccessUI.instance!.c));
        Assert.Equal(MinistersModule.NotCitizen, SceneWorld.ErrorText.text);
        Assert.Equal("Current Minister : TBD", w.Defence.ministerName!.text);
    }

    /// <summary>
    /// 1.9 s is just short of the limit and 1.9 + 0.2 = 2.1 s just past it, which pins the closing
    /// to the time between.
    /// </summary>
    [Fact]
    public void the_no_authorised_popup_closes_itself_after_2_s()
    {
        using var w = President();
        NoAuthorizedMinisterUI.instance!.OpenUI();
        Assert.True(World.IsOpen(NoAuthorizedMinisterUI.instance.c));
        w.Step(1.9);
        Assert.True(World.IsOpen(NoAuthorizedMinisterUI.instance.c));
        w.Step(0.2);
        Assert.False(World.IsOpen(NoAuthorizedMinisterUI.instance.c));
    }

    /// <summary>
    /// Opens Finance repeatedly before Settle, so several replies arrive for one panel. Rows added
    /// per reply would exceed 6, and a fire handler bound per reply would send more than one
    /// request for a single press.
    /// </summary>
    [Fact]
    public void a_tab_opened_again_before_its_reply_binds_fire_once_and_fills_its_rows_once()
    {
        using var w = President();
        w.Open();
        w.Panel.financeToggle!.isOn = true;
        w.Finance.OpenUI();
        w.Finance.OpenUI();
        w.Settle();
        Assert.Equal(6, w.Candidates(w.Finance).Count);

        w.Press(w.Finance.fireBtn);
        Assert.Single(Sent(FirePath));
        Assert.Equal("You have successfully fired " + Name(1352) + " from Minister of Finance", FireMInisterSuccessUI.instance!.msg!.text);
    }
}
