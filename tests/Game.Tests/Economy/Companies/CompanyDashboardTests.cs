/*
 * Drives the company dashboard with clicks and typing against a scripted server, then checks the
 * shown texts, the open panels and the requests the server recorded. A test scripts its company
 * with World or Rescript, and most open the first listed company through OpenDashboard. Replies to
 * later actions, such as a rename or an upgrade, are scripted after opening but before the click
 * that asks for them. Each test owns its server and its world and disposes both. Expected texts
 * are exact, spaces included, so a change of wording in a panel has to be repeated here.
 */
using Engine.UI;
using Game.Economy;
using Game.Tests.Support;
using static Game.Tests.Economy.Companies.CompanyReplies;

namespace Game.Tests.Economy.Companies;

/// <summary>The dashboard against a scripted world: exact replies, exact requests.</summary>
public sealed class CompanyDashboardTests
{
    /// <summary>
    /// Opens the scene, then the first company in the list. The server must already hold the
    /// header, list and detail replies, because both steps send requests. The assertion stops a
    /// test at once when the detail reply did not open the panel, so later failures concern the
    /// test's own subject. The caller disposes the returned world.
    /// </summary>
    static CompanyWorld OpenDashboard(ScriptedServer server)
    {
        var w = new CompanyWorld(server.BaseUrl).Open();
        w.ClickInRow(w.Rows(CompanyWorld.ListRows)[0], "OpenButton");
        Assert.True(w.PanelOpen(CompanyWorld.Dashboard));
        return w;
    }

    [Fact]
    public async Task a_rows_picture_shows_the_product_name_for_three_seconds()
    {
        await using var server = World();
        using var w = new CompanyWorld(server.BaseUrl).Open();
        var row = w.Rows(CompanyWorld.ListRows)[0];
        // The picture path is built from the product name in the scripted list row, here Flour.
        Assert.Equal("images/Flour", row.Find("Product")!.GetComponent<Image>()!.sprite!.path);
        Assert.Equal("images/CompanyPanelBg", ComapanyManager.instance.companyImageBg!.sprite!.path);

        w.ClickInRow(row, "Product");
        Assert.True(row.Find("NamePopUp")!.activeSelf);
        Assert.Equal("Flour", CompanyWorld.TextIn(row, "NamePopUp/Text"));
        // The two steps bracket the three seconds: at 2.9 the name is still up, at 3.1 it is gone.
        // Neither check lands on the limit itself, where the size of a frame could decide the
        // result.
        w.Step(2.9);
        Assert.True(row.Find("NamePopUp")!.activeSelf);
        w.Step(0.2);
        Assert.False(row.Find("NamePopUp")!.activeSelf);
    }

    /// <summary>
    /// The names arrive as one comma-separated text. Empty and null both give no picture, one name
    /// fills only the raw material, and two names fill both places in the order given.
    /// </summary>
    [Theory]
    [InlineData("", false, false)]
    [InlineData(null, false, false)]
    [InlineData("Metal", true, false)]
    [InlineData("Wheat,Flour", true, true)]
    public async Task the_input_products_show_as_many_pictures_as_names(string? inputs, bool raw, bool processed)
    {
        await using var server = World(Details(c => c.otherProductName = inputs));
        using var w = OpenDashboard(server);

        Assert.Equal(raw, w.Shown(CompanyWorld.RawMaterial));
        Assert.Equal(processed, w.Shown(CompanyWorld.ProcessedGood));
        var info = MyCompanyInfoUI.instance;
        // The picture is not always named after the product: Metal is drawn with the Iron sprite,
        // while Wheat and Flour use their own names.
        if (inputs == "Metal") Assert.Equal("images/Iron", info.rawProduct!.sprite!.path);
        if (processed)
        {
            Assert.Equal("images/Wheat", info.rawProduct!.sprite!.path);
            Assert.Equal("images/Flour", info.processedProduct!.sprite!.path);
        }
    }

    /// <summary>
    /// At level 5 the limit in the reply is ignored, so 0, 40 and 999 all read Unlimited and the
    /// upgrade button is hidden. Level 3 prints its limit of 20 and keeps the button. The blank
    /// before the closing bracket belongs to the expected text.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "Company Level:  5 (Max Employees : Unlimited)", false)]
    [InlineData(5, 40, "Company Level:  5 (Max Employees : Unlimited)", false)]
    [InlineData(5, 999, "Company Level:  5 (Max Employees : Unlimited)", false)]
    [InlineData(3, 20, "Company Level:  3 (Max Employees : 20 )", true)]
    public async Task the_level_line_reads_unlimited_at_the_top_level_whatever_the_limit_and_the_upgrade_button_goes(int stage, long max, string text, bool upgrade)
    {
        await using var server = World(Details(c => { c.stage = stage; c.maxNoOfEmp = max; }));
        using var w = OpenDashboard(server);

        Assert.Equal(text, w.Text(CompanyWorld.Level));
        Assert.Equal(upgrade, w.Shown(CompanyWorld.UpgradeButton));
    }

    /// <summary>
    /// Each end of the range is rounded by itself. 10.5 becomes 11 and 2.5 becomes 3, where .NET's
    /// default rounding to even would give 10 and 2. 6.49 shows that anything below a half still
    /// goes down, to 6.
    /// </summary>
    [Theory]
    [InlineData("10.5-20", "11 - 20")]
    [InlineData("2.5-3.5", "3 - 4")]
    [InlineData("0-10", "0 - 10")]
    [InlineData("4.4-6.49", "4 - 6")]
    public async Task skill_ranges_show_whole_numbers_with_halves_rounded_away_from_zero(string skill, string shown)
    {
        // One skill text goes to both an employee and an offer, so the two kinds of row must
        // format it alike.
        await using var server = World(Details(members: [Member(71, "Ann", skill)], offers: [Offer(81, skill, 1, 6)]));
        using var w = OpenDashboard(server);

        Assert.Equal(shown, CompanyWorld.TextIn(w.Rows(CompanyWorld.EmployeeRows)[0], "Words/SkillLine/Skill"));
        Assert.Equal(shown, CompanyWorld.TextIn(w.Rows(CompanyWorld.OfferRows)[0], "Words/SkillLine/Skill"));
    }

    [Fact]
    public async Task a_bad_record_loses_its_own_row_and_the_rest_of_the_dashboard_still_shows()
    {
        // Ann and offer 81 are well formed. Bob's text is no range, Cy has none at all, and offer
        // 82 gives a single number instead of two ends, so those three rows must drop out without
        // stopping the rows and panels around them.
        await using var server = World(Details(members: [Member(71, "Ann", "0-3"), Member(72, "Bob", "not a range"), Member(73, "Cy", null)],
            offers: [Offer(81, "0-3", 2, 6), Offer(82, "3", 1, 7)]));
        using var w = OpenDashboard(server);

        Assert.Equal(["Ann"], w.Rows(CompanyWorld.EmployeeRows).Select(r => CompanyWorld.TextIn(r, "Words/PlayerName")));
        Assert.Equal(["USD 6"], w.Rows(CompanyWorld.OfferRows).Select(r => CompanyWorld.TextIn(r, "Salary")));
        Assert.Equal("Acme Mill", w.Text(CompanyWorld.CompanyName));
        // These come from other parts of the replies: 25 % from the default unPostedProd of 0.25,
        // and 5 from the skill salary reply.
        Assert.Equal("25 %", w.Text(CompanyWorld.SingleProgress));
        Assert.Equal("Min Salary 5", w.Text(CompanyWorld.MinSalary));
        // The player is still told that something went wrong, even though the dashboard is open
        // and mostly filled.
        Assert.Equal("Connection Timed Out", w.Text(CompanyWorld.ErrorPanel));
    }

    [Fact]
    public async Task a_reply_without_company_details_leaves_the_dashboard_closed_with_the_message_and_forgets_the_company_shown_before()
    {
        var without = Details();
        without.companyDetail = null;
        await using var server = new ScriptedServer();
        // The world's own list has one company, and its detail reply never changes. This test
        // needs two rows and two different detail replies, so it puts its own ahead of them.
        Rescript(server, s =>
        {
            s.Script(ListPath, Json<List<PlayerCompanyDetail>>([
                new PlayerCompanyDetail { id = (int)CompanyId, name = "Acme Mill", address = "Texas,USA", procduction = "Flour", noOfMember = 3 },
                new PlayerCompanyDetail { id = 6, name = "Other Mill", address = "Texas,USA", procduction = "Flour", noOfMember = 1 }]));
            // Served once only, for the first company. Without the count this reply would answer
            // the second request too, and the reply without details would never be reached.
            s.Script(DetailPath, Json(Details()), times: 1);
            s.Script(DetailPath, Json(without));
        });
        using var w = new CompanyWorld(server.BaseUrl).Open();
        w.ClickInRow(w.Rows(CompanyWorld.ListRows)[0], "OpenButton");
        Assert.True(w.PanelOpen(CompanyWorld.Dashboard));
        // Proves that the id was really set to 5, so the zero checked at the end means it was
        // cleared and not that it was never filled.
        Assert.Equal(CompanyId, MyCompanyDashBoardUI.instance!.selectedCompanyDetailTableId);

        w.Click(CompanyWorld.DashboardBack);
        w.ClickInRow(w.Rows(CompanyWorld.ListRows)[1], "OpenButton");

        Assert.False(w.PanelOpen(CompanyWorld.Dashboard));
        Assert.Equal("Connection Timed Out", w.Text(CompanyWorld.ErrorPanel));
        Assert.Equal(0, MyCompanyDashBoardUI.instance.selectedCompanyDetailTableId);
        Assert.Empty(server.To(SaveOfferPath));
    }

    /// <summary>
    /// The text is the fraction times one hundred with the decimals it needs: 0.1234 reads 12.34 %,
    /// while 0.5 reads 50 % with no trailing zeros.
    /// </summary>
    [Theory]
    [InlineData(1.0, "100 %")]
    [InlineData(0.5, "50 %")]
    [InlineData(0.1234, "12.34 %")]
    [InlineData(0, "0 %")]
    public async Task the_progress_shows_the_fraction_as_a_percentage(double progress, string text)
    {
        await using var server = World(Details(c => c.unPostedProd = progress));
        using var w = OpenDashboard(server);

        Assert.Equal(text, w.Text(CompanyWorld.SingleProgress));
        // The slider takes the raw fraction, not the percentage. The cast is needed because 0.1234
        // as a double differs from the same number held as a float.
        Assert.Equal((float)progress, MyCompanyCraftSingleItem.instance!.craftProgressSlider!.value);
        Assert.False(w.PanelOpen(CompanyWorld.DoubleItem));
    }

    [Fact]
    public async Task a_two_product_company_opens_with_the_main_toggle_on_and_sends_nothing()
    {
        await using var server = World(Details(Arms));
        using var w = OpenDashboard(server);

        Assert.True(w.PanelOpen(CompanyWorld.DoubleItem));
        Assert.False(w.PanelOpen(CompanyWorld.SingleItem));
        Assert.True(CompanyWorld.CurrentToggle.isOn);
        Assert.False(CompanyWorld.AltToggle.isOn);
        Assert.Equal("65.5 %", w.Text(CompanyWorld.CurrentProgress));
        Assert.Equal("18 %", w.Text(CompanyWorld.AltProgress));
        // Setting the toggles while the panel is drawn must not pass for a click by the player, or
        // opening the dashboard would already switch the product.
        Assert.Empty(server.To(SwitchPath));
    }

    [Fact]
    public async Task turning_the_alternative_on_switches_once_and_redraws_every_panel_but_production()
    {
        await using var server = World(Details(Arms));
        using var w = OpenDashboard(server);
        // The second detail reply differs from the first in two fields. The new company name has
        // to appear, and the new production of 0.9 must not, which separates the redrawn panels
        // from the one left alone.
        Rescript(server, s => s.Script(SwitchPath, ScriptedReply.Json(200, """{"id":5,"name":"Acme Arms","address":"Texas,USA","procduction":"Ammo","noOfMember":4}""")),
            Details(c => { Arms(c); c.companyName = "Acme Arms Ltd"; c.unPostedProd = 0.9; }));

        w.Click(CompanyWorld.AltToggle);

        // Turning one toggle on turns the other off, so two toggles change on one click. Only one
        // request may come of it.
        var sent = Assert.Single(server.To(SwitchPath));
        Assert.Equal("""{"companyId":5,"finishedGoodsId":15}""", sent.BodyText);
        // One request from opening the dashboard and one from the reload after the switch.
        Assert.Equal(2, server.To(DetailPath).Count);
        Assert.Equal("Acme Arms Ltd", w.Text(CompanyWorld.CompanyName));
        // Had production been redrawn, this would read 90 %.
        Assert.Equal("65.5 %", w.Text(CompanyWorld.CurrentProgress));
        Assert.True(CompanyWorld.AltToggle.isOn);
        Assert.False(CompanyWorld.CurrentToggle.isOn);
    }

    [Fact]
    public async Task a_refused_switch_reloads_nothing_and_leaves_the_toggle_where_the_player_put_it()
    {
        await using var server = World(Details(Arms));
        using var w = OpenDashboard(server);
        // World scripts nothing for the switch path, so this reply can simply be added. No
        // Rescript is needed.
        server.Script(SwitchPath, Refused("Not now"));

        w.Click(CompanyWorld.AltToggle);

        Assert.Single(server.To(DetailPath));
        Assert.Equal("Not now", w.Text(CompanyWorld.ErrorPanel));
        Assert.True(CompanyWorld.AltToggle.isOn);
    }

    /// <summary>
    /// An edit for Details that turns the default company into one with two products. The ids 11
    /// and 15 differ so that a request body shows which product was asked for, and the fractions
    /// give 65.5 % and 18 %.
    /// </summary>
    static void Arms(CompanyDetail c)
    {
        c.arms = true;
        c.productName = "Pistol";
        c.productId = 11;
        c.altProductName = "Ammo";
        c.altProductId = 15;
        c.unPostedProd = 0.655;
        c.unPostedAltProd = 0.18;
    }

    [Fact]
    public async Task upgrading_from_4_to_5_hides_the_button_and_the_level_reads_unlimited()
    {
        await using var server = World(Details(c => { c.stage = 4; c.maxNoOfEmp = 40; }));
        using var w = OpenDashboard(server);
        // The first reply describes the level to come and its price, and fills the dialog. The
        // second is the result of the upgrade, from which the level line and the button are
        // updated.
        server.Script(BeforeUpgradePath, ScriptedReply.Json(200, """{"id":5,"stage":5,"maxNoOfEmp":0,"reqGold":40}"""));
        server.Script(UpgradePath, ScriptedReply.Json(200, """{"id":5,"stage":5,"maxNoOfEmp":0,"reqGold":0}"""));

        w.Click(CompanyWorld.UpgradeButton);
        Assert.Equal("id=5", Assert.Single(server.To(BeforeUpgradePath)).Query);
        Assert.True(w.PanelOpen(CompanyWorld.UpgradeDialog));
        Assert.Equal("Upgrade company level to 5", w.Text(CompanyWorld.UpgradeDialog.levelPlus!));
        // The reply says maxNoOfEmp 0, yet the dialog reads unlimited because the next level is 5.
        Assert.Equal("Max number of employees increased to unlimited", w.Text(CompanyWorld.UpgradeDialog.employeePlus!));
        Assert.Equal("40", w.Text(CompanyWorld.UpgradeDialog.goldReq!));
        // Counted just before confirming, so the later check for one more sees only the header
        // request that the upgrade causes.
        var headers = server.To(HeaderPath).Count;

        w.Click(CompanyWorld.UpgradeConfirm);

        Assert.Equal("id=5", Assert.Single(server.To(UpgradePath)).Query);
        Assert.False(w.Shown(CompanyWorld.UpgradeButton));
        Assert.Equal("Company Level:  5 (Max Employees : Unlimited)", w.Text(CompanyWorld.Level));
        Assert.False(w.PanelOpen(CompanyWorld.UpgradeDialog));
        Assert.Equal(headers + 1, server.To(HeaderPath).Count);
        // The only detail request is the one from opening: the new level is shown without loading
        // the company again.
        Assert.Single(server.To(DetailPath));
    }

    [Fact]
    public async Task a_refused_upgrade_keeps_its_dialog_open_and_changes_nothing()
    {
        await using var server = World(Details(c => { c.stage = 4; c.maxNoOfEmp = 40; }));
        using var w = OpenDashboard(server);
        server.Script(BeforeUpgradePath, ScriptedReply.Json(200, """{"id":5,"stage":5,"maxNoOfEmp":0,"reqGold":40}"""));
        server.Script(UpgradePath, Refused("Not enough gold"));

        w.Click(CompanyWorld.UpgradeButton).Click(CompanyWorld.UpgradeConfirm);

        Assert.True(w.PanelOpen(CompanyWorld.UpgradeDialog));
        Assert.True(w.Shown(CompanyWorld.UpgradeButton));
        // Level and limit are still those of the detail reply, not the 5 that the dialog had
        // offered.
        Assert.Equal("Company Level:  4 (Max Employees : 40 )", w.Text(CompanyWorld.Level));
        Assert.Equal("Not enough gold", w.Text(CompanyWorld.ErrorPanel));
    }

    [Fact]
    public async Task the_auction_placing_always_asks_one_for_the_open_company_and_refreshes_the_header()
    {
        await using var server = World();
        using var w = OpenDashboard(server);
        // The auction object holds a made-up field, so the test passes only if the client needs no
        // particular content there.
        server.Script(AuctionPath, ScriptedReply.Json(200, """{"myOfferList":[],"playerStatus":{"id":1001,"healthPoint":100,"totalDamage":0,"workSkill":1,"strength":2,"todayDamage":0,"gold":1,"money":2,"bread":0,"meat":0},"productList":[],"auctionTypeList":null,"auction":{"any":"shape"}}"""));
        var headers = server.To(HeaderPath).Count;

        w.Click(CompanyWorld.AuctionButton);
        Assert.True(w.PanelOpen(CompanyWorld.AuctionDialog));
        w.Click(CompanyWorld.AuctionConfirm);

        // The player is never asked for a price: 1 is sent each time, with the id of the open
        // company.
        Assert.Equal("""{"auctionPrice":1,"companyId":5,"playerId":1001}""", Assert.Single(server.To(AuctionPath)).BodyText);
        Assert.False(w.PanelOpen(CompanyWorld.AuctionDialog));
        Assert.Equal(headers + 1, server.To(HeaderPath).Count);
        Assert.True(w.PanelOpen(CompanyWorld.Dashboard));
    }

    /// <summary>
    /// The server answers with a bare true or false. On false the old name stays, and an empty name
    /// is still sent, leaving the decision to the server. The dialog closes in all three cases.
    /// </summary>
    [Theory]
    [InlineData("true", "New Name", "New Name")]
    [InlineData("false", "New Name", "Acme Mill")]
    [InlineData("false", "", "Acme Mill")]
    public async Task renaming_sends_what_was_typed_and_only_a_yes_shows_it(string reply, string typed, string shown)
    {
        await using var server = World();
        using var w = OpenDashboard(server);
        server.Script(RenamePath, ScriptedReply.Json(200, reply));

        w.Click(CompanyWorld.RenameButton);
        Assert.Equal("", w.Text(CompanyWorld.NewName));
        if (typed.Length > 0) w.Type(CompanyWorld.NewName, typed);
        w.Click(CompanyWorld.RenameDialog.submitButton!);

        // The typed text is joined into the expected JSON as it stands, so new cases must use
        // names that need no escaping.
        Assert.Equal("{\"id\":5,\"name\":\"" + typed + "\"}", Assert.Single(server.To(RenamePath)).BodyText);
        Assert.Equal(shown, w.Text(CompanyWorld.CompanyName));
        Assert.False(w.PanelOpen(CompanyWorld.RenameDialog));
    }

    [Fact]
    public async Task the_work_report_opens_in_the_dashboards_place_and_back_needs_no_request()
    {
        await using var server = World();
        using var w = OpenDashboard(server);
        server.Script(ReportPath, ScriptedReply.Json(200, """[{"playerId":1,"name":"Ann","postedDate":"2026-01-02","workDone":5,"workSkill":1}]"""));

        w.Click(CompanyWorld.WorkReportButton);
        Assert.Equal("comp-id=5", Assert.Single(server.To(ReportPath)).Query);
        Assert.True(w.PanelOpen(CompanyWorld.Report));
        Assert.False(w.PanelOpen(CompanyWorld.Dashboard));
        // Taken after the report has loaded. An equal count after going back shows that the
        // dashboard was opened again from what it already held.
        var before = server.Requests.Count;

        w.Click(CompanyWorld.ReportBack);

        Assert.True(w.PanelOpen(CompanyWorld.Dashboard));
        Assert.False(w.PanelOpen(CompanyWorld.Report));
        Assert.Equal(before, server.Requests.Count);
        Assert.Equal("Acme Mill", w.Text(CompanyWorld.CompanyName));
    }

    [Fact]
    public async Task a_failed_company_request_leaves_the_list_closed_and_the_dashboard_unopened()
    {
        await using var server = World();
        // World's detail reply serves without end and would hide the refusal below, so the script
        // is emptied and the header and list are given again.
        server.ClearScript();
        server.Script(HeaderPath, ScriptedReply.Json(200, """{"gold":50,"money":100,"key":1,"currencyId":1,"moneyName":"USD","notificationCount":0}"""));
        server.Script(ListPath, Json(new List<PlayerCompanyDetail> { new() { id = 5, name = "Acme Mill" } }));
        server.Script(DetailPath, Refused("Company not found", 404));
        using var w = new CompanyWorld(server.BaseUrl).Open();

        w.ClickInRow(w.Rows(CompanyWorld.ListRows)[0], "OpenButton");

        // The list does not come back after the refusal: neither panel is open, and the server's
        // message is shown.
        Assert.False(w.PanelOpen(CompanyWorld.List));
        Assert.False(w.PanelOpen(CompanyWorld.Dashboard));
        Assert.Equal("Company not found", w.Text(CompanyWorld.ErrorPanel));
    }
}
