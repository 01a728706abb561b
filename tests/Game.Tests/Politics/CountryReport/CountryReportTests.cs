/*
 * Drives the country report scene in a headless host against the sandbox world and checks two
 * sides of each action: the requests the world received and the texts and rows the panels show.
 * Tests get their scene from Report, which resets the shared world, applies a change to the report
 * state if one is given, and then opens the scene. Tabs and country choices go through helpers
 * that settle afterwards, so replies have arrived before the assertions run. Opening the report
 * already sends requests, so tests that compare exact request lists clear the log first or allow
 * for those.
 */
using Game.Politics;
using Game.Tests.Support;
using ReportModule = Sandbox.Politics.Report.ReportModule;
using ReportState = Sandbox.Politics.Report.ReportState;
using Sandbox.Hub;
using Sandbox.Players;
using Sandbox.Politics.Salary;
using TaxesModule = Sandbox.Politics.Taxes.TaxesModule;
using W = Game.Tests.Politics.CountryReport.CountryReportWorld;

namespace Game.Tests.Politics.CountryReport;

/// <summary>
/// xUnit builds one SandboxFixture for the whole class, so state changed by one test stays in the
/// sandbox until the next Report call resets it.
/// </summary>
public sealed class CountryReportTests(SandboxFixture sandbox) : IClassFixture<SandboxFixture>
{
    /// <summary>
    /// The module paths have no leading slash while the request log records one, so it is added
    /// here to make the lookups match.
    /// </summary>
    const string TaxPath = "/" + ReportModule.TaxPath;
    const string TaxFilterPath = "/" + ReportModule.TaxFilterPath;
    const string TopPath = "/" + ReportModule.TopPlayersPath;
    const string FilterPlayersPath = "/" + ReportModule.FilterPlayersPath;
    const string StatesPath = "/" + ReportModule.StatesPath;
    const string TreasuryPath = "/" + ReportModule.TreasuryPath;
    const string WarPath = "/" + ReportModule.AllianceWarPath;

    /// <summary>
    /// The order matters: Reset would wipe an earlier change, and the scene sends its first
    /// requests while opening, so the change must be in place by then. The caller disposes the
    /// returned world.
    /// </summary>
    W Report(Action<ReportState>? change = null, bool open = true)
    {
        var world = sandbox.World;
        world.Reset();
        if (change is not null) world.State.Update(change);
        var w = new W(world.BaseUrl);
        return open ? w.Open() : w;
    }

    /// <summary>
    /// Keeps the order of the log, so index 0 is the oldest request and ^1 the newest, and drops
    /// the question mark so that tests compare bare parameters.
    /// </summary>
    IReadOnlyList<string> Queries(string path) => sandbox.World.Requests.To(path).Select(r => r.Query.TrimStart('?')).ToList();

    [Fact]
    public void the_report_opens_on_the_players_own_country_with_its_taxes_and_president()
    {
        using var w = Report();
        // The first request leaves before any country is known and so carries -1. The reply marks
        // the player's country, and later requests carry its id, 1.
        Assert.Equal("playerId=1001&countryId=-1", Queries(TaxPath)[0]);
        Assert.Equal("USA", w.driver.Text(w.Hub.countryDropDown!));
        Assert.Equal(1, CountryIdRemainingWorkStaticUtility.instance.countryId);
        Assert.Equal(["TaxPanel"], w.Shown);
        Assert.True(w.Hub.PresidentPanel!.activeSelf);
        Assert.Equal(["Grace Holloway", "Liberty Union", "1520.75", "98235"],
            new[] { w.Hub.currentPresident!.text, w.Hub.partyOfPresident!.text, w.Hub.presidentStrength!.text, w.Hub.totalDamageLevel!.text });
        // The tax panel (twice on its first showing) and the president ask for the country now chosen.
        Assert.All(Queries(TaxPath).Skip(1), q => Assert.Equal("playerId=1001&countryId=1", q));
        var rows = W.Rows<RemainingTaxPrefabScript>(w.Taxes.ParentContentForTax);
        Assert.Equal(30, rows.Count);
        Assert.Equal(["Bread", "5", "10"], new[] { rows[0].t_products!.text, rows[0].t_vat!.text, rows[0].t_importTax!.text });
        Assert.Equal("10", w.Taxes.currentSalaryTaxPercent!.text);
        Assert.Equal("All", w.Taxes.productTypeDropDown!.options[w.Taxes.productTypeDropDown.value].text);
        // Opening the scene puts its own name at the end of the back list.
        Assert.Equal(W.Scene, Game.Core.ListForBackButton.Instance!.SceneListForBackButton[^1]);
    }

    [Fact]
    public void with_no_current_country_the_panels_ask_for_country_0_and_the_president_for_minus_1()
    {
        // Without a marked country the drop-down still displays USA, but the shared country id
        // stays 0, so the displayed name and the id asked for differ here.
        using var w = Report(s => s.MarkCurrent = false);
        Assert.Equal("USA", w.driver.Text(w.Hub.countryDropDown!));
        Assert.Equal(0, CountryIdRemainingWorkStaticUtility.instance.countryId);
        var queries = Queries(TaxPath);
        // The opening request and the president's ask for the default; the tax panel's two loads for 0.
        Assert.Equal(2, queries.Count(q => q == "playerId=1001&countryId=-1"));
        Assert.Equal(2, queries.Count(q => q == "playerId=1001&countryId=0"));
        // Two requests for -1 and two for 0 make up all four, which rules out a request for any
        // other country.
        Assert.Equal(4, queries.Count);

        w.Tab(1);
        Assert.All(Queries(StatesPath), q => Assert.Equal("playerId=1001&countryId=0", q));
    }

    [Fact]
    public void choosing_another_country_reloads_the_open_panel_and_the_president()
    {
        using var w = Report();
        w.Tab(1);
        Assert.Equal("6", w.States.noOfState!.text);
        // Drops the requests of opening and of the tab, so that the lists compared below hold only
        // what the country choice sent.
        sandbox.World.Requests.Clear();

        w.Choose("Japan");
        Assert.Equal(2, CountryIdRemainingWorkStaticUtility.instance.countryId);
        Assert.Equal(["StatePanel"], w.Shown);
        Assert.Equal(["playerId=1001&countryId=2"], Queries(StatesPath));
        // The tax panel is hidden at this point, so this single request is the president panel's,
        // which reads its data from the tax path.
        Assert.Equal(["playerId=1001&countryId=2"], Queries(TaxPath));
        Assert.Equal("Yumi Tanaka", w.Hub.currentPresident!.text);
        Assert.Equal(["Tokyo", "Osaka", "Hokkaido", "Kyoto"], W.Rows<StateDetailRemainingPrefabScript>(w.States.ParentContentForState).Select(r => r.states!.text));
    }

    [Fact]
    public void a_country_change_with_no_panel_shown_reloads_only_the_president_panel()
    {
        using var w = Report();
        // Tab indexes start at 0, so the label count is one past the last tab. The handler then
        // hides the open panel and shows no other. Calling it directly does not settle, hence the
        // next line.
        w.Hub.onClickButtonToOpenPanels(W.TabLabelCount);
        w.Settle();
        Assert.Empty(w.Shown);
        sandbox.World.Requests.Clear();

        w.Choose("China");
        // Compares the whole log and not one path, so a reload by any hidden panel would fail the
        // test.
        Assert.Equal(["/" + ReportModule.TaxPath + "?playerId=1001&countryId=3"], sandbox.World.Requests.All.Select(r => r.Path + "?" + r.Query.TrimStart('?')));
        Assert.Equal("Chen Jing", w.Hub.currentPresident!.text);
        Assert.Empty(w.Shown);
    }

    [Fact]
    public void pressing_the_open_tab_reloads_its_panel_and_another_tab_swaps_panels()
    {
        using var w = Report();
        w.Tab(3);
        Assert.Equal(["TreasuryPanel"], w.Shown);
        Assert.Single(Queries(TreasuryPath));
        w.Tab(3);
        Assert.Equal(2, Queries(TreasuryPath).Count);
        var rows = W.Rows<RemainingCountryTreasurePrefabScript>(w.Treasury.ParentContentForCountryTreasury);
        // The expected rows come from the sandbox's own state for country 1, so the test follows
        // its seed data and also checks the order of the rows.
        var treasury = sandbox.World.State.Read<Sandbox.Politics.Treasury.TreasuryState, List<(string, double)>>(s =>
            s.Countries[1].Treasure.Select(h => (h.currencyName ?? "", h.resource)).ToList());
        Assert.Equal(treasury.Select(t => t.Item1), rows.Select(r => r.t_currencyName!.text));
        // Amounts pass through the game's number formatter on the expected side too, so the
        // comparison does not depend on how a double prints by default.
        Assert.Equal(treasury.Select(t => Game.Core.Numbers.General(t.Item2)), rows.Select(r => r.t_currencyAmount!.text));
    }

    /// <summary>
    /// The drop-down raises its change handler only if the selected index moves. With All in first
    /// place, selecting it moves nothing and no filter request follows (0). With All in last place,
    /// the selection moves there and the handler asks once (1).
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void a_tax_panel_load_asks_for_the_All_list_exactly_when_selecting_All_moves_the_selection(bool allFirst, int filters)
    {
        using var w = Report(s =>
        {
            if (allFirst) return;
            // Removing and adding again moves All from its place to the end of the list.
            s.ProductTypes.Remove(ReportModule.AllTypes);
            s.ProductTypes.Add(ReportModule.AllTypes);
        });
        sandbox.World.Requests.Clear();
        w.Tab(0);
        Assert.Single(Queries(TaxPath));
        // Repeating the query 0 times gives an empty sequence, so one assertion covers both cases.
        Assert.Equal(Enumerable.Repeat("playerId=1001&type=All&countryId=1", filters), Queries(TaxFilterPath));
        Assert.Equal("All", w.Taxes.productTypeDropDown!.options[w.Taxes.productTypeDropDown.value].text);
        Assert.Equal(30, W.Rows(w.Taxes.ParentContentForTax).Count);
    }

    [Fact]
    public void choosing_a_product_type_lists_only_its_products_and_a_name_shows_for_2_seconds()
    {
        using var w = Report();
        w.driver.Choose(w.Taxes.productTypeDropDown!, "Food");
        w.Settle();
        Assert.Equal(["playerId=1001&type=Food&countryId=1"], Queries(TaxFilterPath));
        var rows = W.Rows<RemainingTaxPrefabScript>(w.Taxes.ParentContentForTax);
        Assert.Equal(["Bread", "Protein Shakes", "Soy Protein"], rows.Select(r => r.t_products!.text));

        rows[1].RevealInfo("Protein Shakes");
        w.Step(1);
        // A second tap restarts the wait: the box stays two seconds from it.
        rows[1].RevealInfo("Protein Shakes");
        Assert.True(rows[1].prodImgInfo!.activeSelf);
        Assert.Equal("Protein Shakes", rows[1].prodImgInfoText!.text);
        // This is 2.9 seconds after the first tap but 1.9 after the second. A wait still counted
        // from the first tap would have hidden the box at 2. The next step reaches 2.05 from the
        // second tap, and the box is gone.
        w.Step(1.9);
        Assert.True(rows[1].prodImgInfo!.activeSelf);
        w.Step(0.15);
        Assert.False(rows[1].prodImgInfo!.activeSelf);
    }

    [Fact]
    public void an_empty_tax_list_empties_the_rows_and_still_shows_the_income_tax()
    {
        using var w = Report();
        // Hands a reply straight to the handler, with no request involved. The 30 rows made on
        // opening must go, and the income tax must be written although there is no product to
        // list.
        w.Taxes.GetObjectFromRemainingInit(new RemainingPojoMain { taxList = [], productType = [new ProductType { name = "All" }], incomeTax = 12.5 });
        Assert.Empty(W.Rows(w.Taxes.ParentContentForTax));
        Assert.Equal("12.5", w.Taxes.currentSalaryTaxPercent!.text);
    }

    [Fact]
    public void the_citizens_panel_shows_the_count_the_criteria_and_the_list_ranked_by_the_first_criterion()
    {
        using var w = Report();
        // Strength 0 and damage 3 bring out the number formats checked below, and must be set
        // before the tab requests the list.
        sandbox.World.State.Update<PlayersState>(p =>
        {
            p.Player(1001).Strength = 0;
            p.Player(1001).TotalDamage = 3;
        });
        w.Tab(2);
        Assert.Equal("1241", w.Citizens.noOfCitizen!.text);
        Assert.Equal(["Strength", "Total Damage", "Today Damage"], w.Citizens.citizenshipDropdown!.options.Select(o => o.text));
        // The first showing asks for the top players twice, but for the filtered list only once.
        Assert.Equal(2, Queries(TopPath).Count);
        Assert.Equal(["playerId=1001&criteria=Strength&countryId=1"], Queries(FilterPlayersPath));
        var me = W.Rows<CitizenDetailsRemainingPrefabScript>(w.Citizens.ParentContentForCitizen).Single(r => r.t_citizen!.text == "Sandbox Player");
        // The first column holds the ranked value, and a zero there is blank. The other two are
        // padded to two digits, 3 as 03 and 0 as 00. While Strength is the criterion, t_strength
        // carries the total damage, despite its name.
        Assert.Equal(["", "03", "00"], new[] { me.t_StrengthorTotDamageorTodayDamage!.text, me.t_strength!.text, me.t_damageToday!.text });

        w.driver.Choose(w.Citizens.citizenshipDropdown!, "Total Damage");
        w.Settle();
        Assert.Equal("playerId=1001&criteria=Total%20Damage&countryId=1", Queries(FilterPlayersPath)[^1]);
        // A null reply must leave the rows already listed in place.
        w.Citizens.getResponseAfterFilterCitizenShip(null!);
        Assert.NotEmpty(W.Rows(w.Citizens.ParentContentForCitizen));
    }

    [Fact]
    public void the_states_panel_lists_a_state_held_by_another_country_under_its_holder()
    {
        using var w = Report();
        w.Tab(1);
        var rows = W.Rows<StateDetailRemainingPrefabScript>(w.States.ParentContentForState);
        Assert.Equal(["Washington DC", "California", "Texas", "New York", "Florida", "Sichuan"], rows.Select(r => r.states!.text));
        Assert.Equal("USA", rows[^1].conqueredBy!.text);
        w.Choose("China");
        // The rows are fetched again because choosing a country rebuilds the list, and the earlier
        // variable is a snapshot of the old one.
        rows = W.Rows<StateDetailRemainingPrefabScript>(w.States.ParentContentForState);
        // The count includes the state held by someone else: three under China and one under USA
        // make 4.
        Assert.Equal("4", w.States.noOfState!.text);
        Assert.Equal(["China", "China", "China", "USA"], rows.Select(r => r.conqueredBy!.text));
    }

    [Fact]
    public void the_wars_panel_lists_the_treaties_and_the_running_wars_with_their_time_left()
    {
        using var w = Report();
        w.Tab(4);
        Assert.Equal(["Peace Treaty With United Kingdom Expire till 2027-01-31", "Peace Treaty With United Europe Expire till 2027-02-14"],
            W.Rows<PeaceTreatyCountriesPrefabScript>(w.Wars.ParentContentForPeaceTreaty).Select(r => r.t_peaceTreatyCountries!.text));
        var wars = W.Rows<WarRemainingPrefabScript>(w.Wars.ParentContentForCurrentWar);
        // The two wars cover both sides, with USA once as the attacker and once as the defender.
        Assert.Equal(["USA Shanghai China", "Russia Florida USA"], wars.Select(r => $"{r.t_firstCountry!.text} {r.t_attackedState!.text} {r.t_SecondCountry!.text}"));
    }

    [Fact]
    public void a_war_row_counts_down_without_its_days_and_is_removed_when_its_countdown_ends()
    {
        using var w = Report();
        w.Tab(4);
        // Time left is the end date minus the reply's systemDate, so the machine's clock plays no
        // part. Tokyo has 1 day 02:05:01, Beijing nothing and Texas 3 seconds.
        w.Wars.GetResponseForPeaceTreatyAndWar(new PeaceTreatyAndDeclareWar
        {
            systemDate = "2026-12-27 10:00:00",
            allianceList = [new AllianceList { allianceWith = "India", allianceEndDate = "" }],
            warList =
            [
                new WarList { attacker = "USA", defender = "Japan", state = "Tokyo", endDate = "2026-12-28 12:05:01" },
                new WarList { attacker = "USA", defender = "China", state = "Beijing", endDate = "2026-12-27 10:00:00" },
                new WarList { attacker = "India", defender = "USA", state = "Texas", endDate = "2026-12-27 10:00:03" },
            ],
        });
        Assert.Equal("Peace Treaty With India Expire till ", W.Rows<PeaceTreatyCountriesPrefabScript>(w.Wars.ParentContentForPeaceTreaty).Single().t_peaceTreatyCountries!.text);
        var wars = W.Rows<WarRemainingPrefabScript>(w.Wars.ParentContentForCurrentWar);
        Assert.Equal(3, wars.Count);
        // A war with no time left still gets a row at first; it is removed by the countdown's next
        // tick, not while the list is built.
        Assert.Equal("00:00:00", wars[1].timer!.text);

        w.Step(1);
        Assert.Equal(["Tokyo", "Texas"], W.Rows<WarRemainingPrefabScript>(w.Wars.ParentContentForCurrentWar).Select(r => r.t_attackedState!.text));
        // The list was taken before Beijing's row went, so indexes 0 and 2 still mean Tokyo and
        // Texas. Tokyo's 1 day 02:05:01 less one second shows as 02:05:00, without the day.
        Assert.Equal("02:05:00", wars[0].timer!.text);
        Assert.Equal("00:00:02", wars[2].timer!.text);

        w.Step(2);
        Assert.Equal(["Tokyo"], W.Rows<WarRemainingPrefabScript>(w.Wars.ParentContentForCurrentWar).Select(r => r.t_attackedState!.text));
    }

    [Fact]
    public void a_reply_without_its_war_list_shows_connection_timed_out_and_keeps_the_treaties_made()
    {
        using var w = Report();
        w.Tab(4);
        // The war list is left null. Treaties are built before wars, so their row already exists
        // when the missing list stops the handler.
        w.Wars.GetResponseForPeaceTreatyAndWar(new PeaceTreatyAndDeclareWar { systemDate = "2026-12-27 10:00:00", allianceList = [new AllianceList { allianceWith = "India" }] });
        Assert.Single(W.Rows(w.Wars.ParentContentForPeaceTreaty));
        Assert.Empty(W.Rows(w.Wars.ParentContentForCurrentWar));
        // With an argument, Shown binds to the inherited method that tests one panel; without one
        // it is the list of open panels.
        Assert.True(w.Shown(SceneWorld.ErrorPanel));
        Assert.Equal("Connection Timed Out", SceneWorld.ErrorText.text);
    }
}
