/*
 * Tests the president's state company screen in two ways. Most tests use the shared sandbox, which
 * keeps real state, so a change such as switching production can be seen again after a reload. The
 * others start their own scripted server from StateCompanyReplies, for replies the test words
 * itself, such as a product of neither type. In both, the test opens the screen, acts on its
 * controls and checks the shown texts together with the recorded requests. Sandbox tests go
 * through President, which resets the shared world before the screen opens.
 */
using Engine.Testing;
using Game.Economy;
using Game.Tests.Support;
using Sandbox.Companies;
using Sandbox.Hub;
using Sandbox.JobMarket;
using Sandbox.StateCompany;
using W = Game.Tests.Economy.StateCompany.StateCompanyWorld;

namespace Game.Tests.Economy.StateCompany;

/// <summary>
/// The fixture is created once and shared by the tests of this class, which xUnit runs one after
/// another. State left by one test is therefore visible to the next unless it is reset.
/// </summary>
public sealed class StateCompanyTests(SandboxFixture sandbox) : IClassFixture<SandboxFixture>
{
    /// <summary>
    /// Resets the shared world first, then applies the changes, then opens the screen, since
    /// opening already loads the company. The caller disposes the returned world.
    /// </summary>
    W President(bool president = true, Action<StateCompanyState>? change = null)
    {
        var world = sandbox.World;
        world.Reset();
        world.State.Update<HubState>(h => h.ActivePresident = president);
        if (change is not null) world.State.Update(change);
        return new W(world.BaseUrl).Open();
    }

    IReadOnlyList<Sandbox.SandboxRequest> Sent(string path) => sandbox.World.Requests.To(path);

    [Fact]
    public void the_dashboard_shows_the_company_its_production_and_its_staff()
    {
        using var w = President();
        Assert.True(w.DashboardOpen);
        Assert.Equal(W.Scene, Game.Core.ListForBackButton.Instance!.SceneListForBackButton[^1]);
        Assert.Equal("Company Level : Unlimited", w.Text(W.Info.level!));
        Assert.Equal("No Of Employees : 3", w.Text(W.Info.employees!));
        Assert.Equal("Country : USA", w.Text(W.Info.country!));
        Assert.Equal("State : Washington DC", w.Text(W.Info.state!));
        // The two input displays are hidden while the company makes Uranium. They appear once
        // production is switched to a product that needs inputs.
        Assert.False(W.Info.rawMaterialObj!.activeSelf);
        Assert.False(W.Info.processedGoodObj!.activeSelf);

        Assert.Equal("Uranium", w.Text(W.TypeDropdown));
        Assert.True(W.Current.Toggle.isOn);
        Assert.True(W.ProgressShown(W.Current));
        // The stored fraction 0.455 is shown as a percentage in the text, while the bar takes the
        // fraction itself.
        Assert.Equal("45.5", w.ProgressText(W.Current));
        Assert.Equal(0.455f, W.ProgressBar(W.Current));
        Assert.False(W.Alt.Toggle.isOn);
        Assert.False(W.ProgressShown(W.Alt));
        Assert.Equal("images/Uranium_Refinery", W.Alt.Product.sprite?.path);

        Assert.Equal(["0-3", "3-6", "6-10", "10-20"], W.SkillRange.Options());
        Assert.Equal("Min Salary 12", w.Text(W.MinSalary));
        Assert.Equal(["3 - 6", "10 - 20"], w.RowTexts(W.OfferRows, "Words/SkillLine/Skill"));
        Assert.Equal(["USD 21.5", "USD 48"], w.RowTexts(W.OfferRows, "Salary"));
        Assert.Equal(["Maria Lopez", "Kenji Watanabe", "Olu Adebayo"], w.RowTexts(W.EmployeeRows, "Words/PlayerName"));
        // The first number is rounded: the second employee's skill is held as "10.5-12" and
        // appears as "11 - 12". Rounding to even would give 10 instead.
        Assert.Equal(["4 - 7", "11 - 12", "0 - 2"], w.RowTexts(W.EmployeeRows, "Words/SkillLine/Skill"));
    }

    /// <summary>
    /// Covers both products of both types. The last argument says whether the product is the first
    /// of its type, which places it in the Current panel, or the second, which places it in Alt.
    /// </summary>
    [Theory]
    [InlineData(10, "Uranium", true)]
    [InlineData(28, "Uranium", false)]
    [InlineData(27, "WMD", true)]
    [InlineData(29, "WMD", false)]
    public async Task the_type_of_the_current_product_is_shown_and_only_its_panel_shows_the_progress(long productId, string type, bool first)
    {
        await using var server = StateCompanyReplies.World(StateCompanyReplies.Company(productId, progress: 0.125));
        using var w = new W(server.BaseUrl).Open();

        Assert.True(w.DashboardOpen);
        Assert.Equal(type, w.Text(W.TypeDropdown));
        // Sorts the two panels by role, so the same checks serve for all four cases.
        var (making, other) = first ? (W.Current, W.Alt) : (W.Alt, W.Current);
        Assert.True(making.Toggle.isOn);
        Assert.True(W.ProgressShown(making));
        Assert.Equal("12.5", w.ProgressText(making));
        Assert.False(other.Toggle.isOn);
        Assert.False(W.ProgressShown(other));
        // The Current panel holds the first product of the type even when the second is being
        // made. The image name is not simply the product name: "Advance defence system" uses
        // "Advance_Defense_System".
        Assert.Equal(type == "WMD" ? "images/Advance_Defense_System" : "images/Uranium", W.Current.Product.sprite?.path);
    }

    [Fact]
    public void choosing_the_other_type_shows_its_products_with_both_toggles_off_and_sends_nothing()
    {
        using var w = President();
        w.Choose(W.TypeDropdown, "WMD");

        Assert.Equal("images/Advance_Defense_System", W.Current.Product.sprite?.path);
        Assert.Equal("images/Nuclear_Bomb", W.Alt.Product.sprite?.path);
        // Both products of the other type are idle, so neither toggle may be on. Setting the
        // toggles from code must not be taken for a click by the player, which the empty request
        // list below confirms.
        Assert.False(W.Current.Toggle.isOn);
        Assert.False(W.Alt.Toggle.isOn);
        Assert.Equal("45.5", w.ProgressText(W.Current));
        Assert.Empty(Sent(StateCompanyModule.SwitchPath));
    }

    [Fact]
    public void turning_a_product_of_the_other_type_on_switches_production_and_the_reload_shows_it()
    {
        using var w = President();
        w.Choose(W.TypeDropdown, "WMD").Turn(W.Alt, on: true);

        // The type comes from the list chosen on screen and the product from the toggle: 29 is the
        // second WMD product.
        Assert.Equal("""{"companyId":9001,"companyType":"WMD","productId":29,"productType":"WMD"}""", Assert.Single(Sent(StateCompanyModule.SwitchPath)).BodyText);
        // One load on opening and one after the switch.
        Assert.Equal(2, Sent(StateCompanyModule.CompanyPath).Count);
        Assert.Equal("WMD", w.Text(W.TypeDropdown));
        Assert.True(W.Alt.Toggle.isOn);
        Assert.False(W.Current.Toggle.isOn);
        // Progress starts again at 0 for the new product; the 45.5 belonged to the old one.
        Assert.Equal("0", w.ProgressText(W.Alt));
        Assert.True(W.Info.rawMaterialObj!.activeSelf);
        Assert.True(W.Info.processedGoodObj!.activeSelf);
        Assert.Equal("images/Uranium_Refinery", W.Info.processedProduct!.sprite?.path);
    }

    [Fact]
    public void after_two_reloads_one_press_of_the_post_button_posts_one_offer_and_adds_its_row()
    {
        using var w = President();
        // Each switch reloads the company, which makes three loads with the first one. Were the
        // button's handler added again on each load, a single press would post three offers.
        w.Turn(W.Alt, on: true).Turn(W.Current, on: true);
        Assert.Equal(3, Sent(StateCompanyModule.CompanyPath).Count);

        w.Choose(W.SkillRange, "6-10");
        Assert.Equal("Min Salary 26", w.Text(W.MinSalary));
        w.Type(W.Quantity, "2").Type(W.Salary, "30.5").Press(W.PostButton);

        // The range "6-10" goes out as id 903, and the single request shows the press was handled
        // once.
        Assert.Equal("""{"id":0,"companyId":9001,"noOfEmp":2,"offerSalary":30.5,"skillRangeId":903}""", Assert.Single(Sent(JobMarketModule.SaveOfferPath)).BodyText);
        Assert.Equal(["USD 21.5", "USD 48", "USD 30.5"], w.RowTexts(W.OfferRows, "Salary"));
        // The typed quantity stays in its field after a successful post.
        Assert.Equal("2", w.Text(W.Quantity));
    }

    /// <summary>
    /// "-" and "-." are what a half-typed number looks like: a numeric field can hold them, but
    /// they cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData("", "30")]
    [InlineData("-", "30")]
    [InlineData("2", "")]
    [InlineData("2", "-.")]
    public void a_quantity_that_is_not_a_whole_number_or_a_salary_that_is_not_a_number_sends_nothing(string quantity, string salary)
    {
        using var w = President();
        w.Type(W.Quantity, quantity).Type(W.Salary, salary);
        // Makes sure the field really holds the text, so the missing request is due to the check
        // on posting and not to a field that refused the input.
        Assert.Equal((quantity, salary), (w.Text(W.Quantity), w.Text(W.Salary)));
        w.Press(W.PostButton);
        Assert.Empty(Sent(JobMarketModule.SaveOfferPath));
    }

    [Fact]
    public async Task an_offer_the_server_did_not_make_adds_no_row()
    {
        await using var server = StateCompanyReplies.World(StateCompanyReplies.Company());
        // The status says created, but a jobMarketId of 0 means no offer exists, and the id is
        // what decides whether a row is added.
        server.Script(StateCompanyReplies.SaveOfferPath, ScriptedReply.Json(201, """{"jobMarketId":0,"skill":"0-3","noOfEmp":2,"salary":30,"currency":"USD"}"""));
        using var w = new W(server.BaseUrl).Open();
        w.Type(W.Quantity, "2").Type(W.Salary, "30").Press(W.PostButton);

        // The request did go out, so the missing row follows from the reply.
        Assert.Single(server.To(StateCompanyReplies.SaveOfferPath));
        Assert.Empty(w.Rows(W.OfferRows));
    }

    [Fact]
    public void withdrawing_the_second_of_three_offers_removes_that_row_and_editing_the_new_second_refills_it()
    {
        // A third offer is needed so that one remains below the removed row and moves up into its
        // place.
        using var w = President(change: s => s.Offers.Add(new StateOffer { jobMarketId = 90003, skillRangeId = 901, noOfEmp = 7, salary = 13 }));
        Assert.Equal(3, w.Rows(W.OfferRows).Count);

        // Row indexes start at 0, so 1 is the second row, offer 90002.
        w.PressInRow(W.OfferRows, 1, "CancelButton").Click(W.DeleteOfferDialog.submitButton!);
        Assert.Equal("job-market-id=90002", Assert.Single(Sent(JobMarketModule.CancelOfferPath)).Query);
        Assert.Equal(["USD 21.5", "USD 13"], w.RowTexts(W.OfferRows, "Salary"));

        // The same index now means offer 90003. The id in the request below shows that the row's
        // buttons still act on their own offer and not on a position remembered from before the
        // removal.
        w.PressInRow(W.OfferRows, 1, "EditButton");
        w.driver.Type(W.UpdateOfferDialog.salery!, "14.25");
        w.Click(W.UpdateOfferDialog.submitButton!);
        Assert.Equal("""{"id":90003,"offerSalary":14.25}""", Assert.Single(Sent(JobMarketModule.UpdateOfferPath)).BodyText);
        Assert.Equal(["USD 21.5", "USD 14.25"], w.RowTexts(W.OfferRows, "Salary"));
    }

    [Fact]
    public void a_refused_salary_change_keeps_the_row_and_a_failed_firing_leaves_the_employee()
    {
        using var w = President();
        w.PressInRow(W.EmployeeRows, 0, "EditButton");
        // 0 can be parsed as a number, so it gets as far as the rule that a salary must be above
        // 0.
        w.driver.Type(W.UpdateEmployeeDialog.salery!, "0");
        w.Click(W.UpdateEmployeeDialog.submitButton!);
        Assert.Equal("The salary must be more than 0", w.Text(W.ErrorText));
        Assert.Equal("USD 22", w.RowTexts(W.EmployeeRows, "Salary")[0]);

        // Makes the firing request fail with status 500. The player sees a general text for that
        // status, not the "down" from the body.
        sandbox.World.Faults.Set(CompaniesModule.FirePath, Sandbox.Fault.Status(500, """{"status":"500","message":"down"}"""));
        w.PressInRow(W.EmployeeRows, 2, "CancelButton").Click(W.DeleteEmployeeDialog.submitButton!);
        Assert.Equal("Server Temporarily Down", w.Text(W.ErrorText));
        // The row may go only after the server has confirmed the firing, so all three remain.
        Assert.Equal(3, w.Rows(W.EmployeeRows).Count);
    }

    [Fact]
    public void an_employee_s_new_salary_goes_with_his_name_and_skill_and_no_currency()
    {
        using var w = President();
        w.PressInRow(W.EmployeeRows, 1, "EditButton");
        w.driver.Type(W.UpdateEmployeeDialog.salery!, "50");
        w.Click(W.UpdateEmployeeDialog.submitButton!);

        // The skill is sent as it was stored, "10.5-12", not as the rounded "11 - 12" in the row.
        // The path constant has no leading slash, unlike the others used here, so one is added to
        // match the recorded path.
        Assert.Equal("""{"playerName":"Kenji Watanabe","skill":"10.5-12","salary":50,"memberId":95002,"currency":null}""",
            Assert.Single(Sent("/" + CompaniesModule.MemberSalaryPath)).BodyText);
        // Although currency is sent as null, the row keeps its "USD" and only the amount changes.
        Assert.Equal(["USD 22", "USD 50", "USD 12"], w.RowTexts(W.EmployeeRows, "Salary"));
    }

    [Fact]
    public void the_work_report_takes_the_dashboard_s_place_and_back_brings_the_dashboard_without_a_request()
    {
        using var w = President();
        w.Click(W.WorkReportButton);
        Assert.Equal("comp-id=9001", Assert.Single(Sent(CompaniesModule.WorkReportPath)).Query);
        Assert.False(w.DashboardOpen);
        Assert.True(w.driver.PanelOpen(W.WorkReport));
        // The name is in the first child of a report row, so the cells are read by position.
        Assert.Equal(["Maria Lopez", "Kenji Watanabe", "Olu Adebayo"], w.Rows(W.WorkReport.tableRowParent!).Select(r => r.GetChild(0).GetComponent<Engine.UI.Text>()!.text));

        // Counts the requests of all paths, so that going back may not trigger a load of any kind.
        var asked = sandbox.World.Requests.All.Count;
        w.Click(W.WorkReport.Part("BackButton"));
        Assert.True(w.DashboardOpen);
        Assert.False(w.driver.PanelOpen(W.WorkReport));
        Assert.Equal(asked, sandbox.World.Requests.All.Count);
    }

    [Fact]
    public void a_state_without_a_company_shows_the_refusal_and_registering_it_opens_the_dashboard()
    {
        // The company is taken away before the screen opens, so the first load is already refused.
        using var w = President(change: s => s.Registered = false);
        Assert.Equal(StateCompanyModule.NoCompany, w.Text(W.ErrorText));
        Assert.False(w.DashboardOpen);

        w.Click(W.RegisterButton);
        Assert.True(w.driver.PanelOpen(W.RegisterForm));
        w.Click(W.RegisterForm.createBtn!);

        Assert.Single(Sent(StateCompanyModule.RegisterPath));
        // The refused first load and the one that follows the registration.
        Assert.Equal(2, Sent(StateCompanyModule.CompanyPath).Count);
        Assert.True(w.DashboardOpen);
        Assert.False(w.driver.PanelOpen(W.RegisterForm));
    }

    [Fact]
    public void a_player_who_is_not_the_president_sees_the_refusal_and_no_dashboard()
    {
        using var w = President(president: false);
        Assert.Equal(StateCompanyModule.NotPresident, w.Text(W.ErrorText));
        Assert.False(w.DashboardOpen);
    }

    [Fact]
    public async Task a_current_product_in_neither_type_stops_the_first_load_and_the_dashboard_stays_closed()
    {
        // Product 4 is in neither list of the scripted types, so no type can be selected for it.
        await using var server = StateCompanyReplies.World(StateCompanyReplies.Company(productId: 4));
        using var w = new W(server.BaseUrl).Open();

        // The server did answer. The same text also appears when a reply that arrived cannot be
        // used.
        Assert.Equal("Connection Timed Out", w.Text(W.ErrorText));
        Assert.False(w.DashboardOpen);
        Assert.Empty(w.Rows(W.OfferRows));
    }

    /// <summary>
    /// The names decide what is shown: none hides both displays, one shows the raw material, and
    /// two also show the processed product.
    /// </summary>
    [Theory]
    [InlineData("", false, false)]
    [InlineData("Uranium", true, false)]
    [InlineData("Uranium,Uranium Refinery", true, true)]
    public async Task the_input_products_show_as_the_company_s_record_names_them(string inputs, bool raw, bool processed)
    {
        await using var server = StateCompanyReplies.World(StateCompanyReplies.Company(inputs: inputs));
        using var w = new W(server.BaseUrl).Open();

        Assert.Equal(raw, W.Info.rawMaterialObj!.activeSelf);
        Assert.Equal(processed, W.Info.processedGoodObj!.activeSelf);
        if (raw) Assert.Equal("images/Uranium", W.Info.rawProduct!.sprite?.path);
    }

    /// <summary>
    /// The least salary is asked for by range id, so without a range there is nothing to ask, and
    /// the load must still reach the end.
    /// </summary>
    [Fact]
    public async Task a_company_without_skill_ranges_still_opens_and_asks_for_no_least_salary()
    {
        await using var server = StateCompanyReplies.World(StateCompanyReplies.Company(ranges: "[]"));
        using var w = new W(server.BaseUrl).Open();

        Assert.True(w.DashboardOpen);
        Assert.Empty(server.To(StateCompanyReplies.SkillSalaryPath));
    }

    [Fact]
    public async Task an_offer_whose_skill_is_not_two_numbers_loses_its_own_row_only()
    {
        // The bad offer stands between two good ones, which shows that filling goes on after the
        // failure. The third one also covers rounding: "10.5-20" becomes "11 - 20".
        var offers = """[{"jobMarketId":1,"skill":"0-3","noOfEmp":1,"salary":12,"currency":"USD"},{"jobMarketId":2,"skill":"three","noOfEmp":1,"salary":12,"currency":"USD"},{"jobMarketId":3,"skill":"10.5-20","noOfEmp":2,"salary":40,"currency":"USD"}]""";
        await using var server = StateCompanyReplies.World(StateCompanyReplies.Company(offers: offers));
        using var w = new W(server.BaseUrl).Open();

        Assert.Equal(["0 - 3", "11 - 20"], w.RowTexts(W.OfferRows, "Words/SkillLine/Skill"));
        // The error is reported, but the dashboard opens all the same, unlike with a current
        // product of neither type, which stops the load.
        Assert.Equal("Connection Timed Out", w.Text(W.ErrorText));
        Assert.True(w.DashboardOpen);
    }
}
