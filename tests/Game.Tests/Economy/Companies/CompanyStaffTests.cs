/*
 * Tests the staff side of the company dashboard: posting job offers, changing or withdrawing them,
 * and changing the salary of employees or firing them. Each test gets a ScriptedServer from World,
 * opens a company with OpenDashboard, and then clicks and types through the CompanyWorld. The
 * checks look at both ends: the requests the server received, by query or exact body, and the
 * rows, fields and records the client holds afterwards. A reply has to be scripted before the
 * click that asks for it. The server is declared before the world, so the world is disposed first.
 */
using Game.Economy;
using Game.Tests.Support;
using static Game.Tests.Economy.Companies.CompanyReplies;

namespace Game.Tests.Economy.Companies;

/// <summary>Hiring, job offers and employees against a scripted world.</summary>
public sealed class CompanyStaffTests
{
    /// <summary>
    /// Loads the scene and opens the first company of the list. The caller owns the returned world
    /// and has to dispose it.
    /// </summary>
    static CompanyWorld OpenDashboard(ScriptedServer server)
    {
        var w = new CompanyWorld(server.BaseUrl).Open();
        w.ClickInRow(w.Rows(CompanyWorld.ListRows)[0], "OpenButton");
        return w;
    }

    /// <summary>
    /// Keeps the order of the rows, so comparing the result with a list also checks the order.
    /// </summary>
    static IEnumerable<string> Names(CompanyWorld w) => w.Rows(CompanyWorld.EmployeeRows).Select(r => CompanyWorld.TextIn(r, "Words/PlayerName"));

    [Fact]
    public async Task the_skill_ranges_fill_the_dropdown_and_each_choice_asks_its_least_salary()
    {
        await using var server = World();
        using var w = OpenDashboard(server);
        // Opening the dashboard asks for the salary of range 1 without a choice by the player, and
        // asks just once.
        Assert.Equal("skill-range-id=1", Assert.Single(server.To(SkillSalaryPath)).Query);
        Assert.Equal("Min Salary 5", w.Text(CompanyWorld.MinSalary));
        // Scripted after the first salary was checked, so 8.5 can come only from the request that
        // the choice below causes.
        Rescript(server, s => s.Script(SkillSalaryPath, ScriptedReply.Json(200, """{"id":2,"startSkill":3,"endSkill":6,"salary":8.5}""")));

        w.Choose(CompanyWorld.SkillDropdown, "3-6");

        // Index 1 is the second request: the choice "3-6" is sent as the id 2 of its range, not as
        // its text.
        Assert.Equal("skill-range-id=2", server.To(SkillSalaryPath)[1].Query);
        Assert.Equal("Min Salary 8.5", w.Text(CompanyWorld.MinSalary));
    }

    /// <summary>
    /// A null in the last column means the form stays silent. An empty field is such a case, while
    /// text that is no number, or no whole number for the quantity, brings a message. Both "1.5"
    /// and "1,5" are refused, so neither separator makes a fraction pass as a quantity.
    /// </summary>
    [Theory]
    [InlineData("", "9", null)]
    [InlineData("2", "", null)]
    [InlineData("-", "9", "Please enter the number of employees as a whole number")]
    [InlineData("1.5", "9", "Please enter the number of employees as a whole number")]
    [InlineData("1,5", "9", "Please enter the number of employees as a whole number")]
    [InlineData("2", ".", "Please enter a valid number")]
    public async Task a_hiring_form_without_a_whole_quantity_and_a_salary_sends_nothing_and_a_value_that_is_typed_wrong_says_so(string quantity, string salary, string? said)
    {
        await using var server = World();
        using var w = OpenDashboard(server);
        // An empty value leaves the field untouched instead of typing nothing into it.
        if (quantity.Length > 0) w.Type(CompanyWorld.Quantity, quantity);
        if (salary.Length > 0) w.Type(CompanyWorld.Salary, salary);

        w.Click(CompanyWorld.PostButton);

        Assert.Empty(server.To(SaveOfferPath));
        // Checks both directions: the panel is open when a message is expected and closed when
        // none is.
        Assert.Equal(said is not null, w.Shown(CompanyWorld.ErrorPanel));
        if (said is not null) Assert.Equal(said, SceneWorld.ErrorText.text);
    }

    [Fact]
    public async Task a_new_offer_is_sent_for_the_open_company_and_its_reply_adds_a_row_and_empties_the_form()
    {
        await using var server = World();
        using var w = OpenDashboard(server);
        server.Script(SaveOfferPath, ScriptedReply.Json(201, """{"jobMarketId":90,"skill":"0-3","noOfEmp":2,"salary":7.5,"currency":"USD"}"""));
        w.Type(CompanyWorld.Quantity, "2").Type(CompanyWorld.Salary, "7.5");

        w.Click(CompanyWorld.PostButton);

        // The test typed only 2 and 7.5. The company id and the skill range come from the open
        // dashboard, and a new offer goes out with id 0. The text is compared whole, so field
        // order and number format count too.
        Assert.Equal("""{"id":0,"companyId":5,"noOfEmp":2,"offerSalary":7.5,"skillRangeId":1}""", Assert.Single(server.To(SaveOfferPath)).BodyText);
        var rows = w.Rows(CompanyWorld.OfferRows);
        // One offer was there from the start, so the added one is at index 1.
        Assert.Equal(2, rows.Count);
        Assert.Equal("USD 7.5", CompanyWorld.TextIn(rows[1], "Salary"));
        Assert.Equal("2", CompanyWorld.TextIn(rows[1], "Words/Places/Quantity"));
        Assert.Equal("", w.Text(CompanyWorld.Quantity));
        Assert.Equal("", w.Text(CompanyWorld.Salary));
    }

    [Fact]
    public async Task a_reply_with_job_market_id_0_clears_the_form_and_adds_no_row()
    {
        await using var server = World();
        using var w = OpenDashboard(server);
        // Differs from the reply of an accepted offer only in the id 0, so the missing row can be
        // put down to that id.
        server.Script(SaveOfferPath, ScriptedReply.Json(201, """{"jobMarketId":0,"skill":"0-3","noOfEmp":2,"salary":7.5,"currency":"USD"}"""));
        w.Type(CompanyWorld.Quantity, "2").Type(CompanyWorld.Salary, "7.5");

        w.Click(CompanyWorld.PostButton);

        // The one offer left is the one the dashboard opened with.
        Assert.Single(w.Rows(CompanyWorld.OfferRows));
        Assert.Equal("", w.Text(CompanyWorld.Quantity));
        Assert.Equal("", w.Text(CompanyWorld.Salary));
    }

    [Fact]
    public async Task a_refused_offer_keeps_the_form_and_adds_no_row()
    {
        await using var server = World();
        using var w = OpenDashboard(server);
        server.Script(SaveOfferPath, Refused("Salary too low"));
        w.Type(CompanyWorld.Quantity, "2").Type(CompanyWorld.Salary, "1");

        w.Click(CompanyWorld.PostButton);

        Assert.Single(w.Rows(CompanyWorld.OfferRows));
        // The typed quantity survives a refusal, whereas an accepted offer empties the field.
        Assert.Equal("2", w.Text(CompanyWorld.Quantity));
        Assert.Equal("Salary too low", w.Text(CompanyWorld.ErrorPanel));
    }

    [Fact]
    public async Task an_offers_new_salary_comes_from_the_reply_and_a_refused_one_is_kept_nowhere()
    {
        // Two offers with different salaries, so a change that lands in the wrong row is noticed.
        await using var server = World(Details(offers: [Offer(81, "0-3", 2, 6), Offer(82, "3-6", 1, 9)]));
        using var w = OpenDashboard(server);
        var second = w.Rows(CompanyWorld.OfferRows)[1];
        // The refusal is good for one request, so the second submit gets the reply scripted after
        // it.
        server.Script(UpdateOfferPath, Refused("Below the minimum salary"), times: 1);
        server.Script(UpdateOfferPath, ScriptedReply.Json(200, """{"id":82,"offerSalary":12.25}"""));

        w.ClickInRow(second, "EditButton").Type(CompanyWorld.UpdateOfferDialog.salery!, "3");
        w.Click(CompanyWorld.UpdateOfferDialog.submitButton!);

        Assert.Equal("""{"id":82,"offerSalary":3}""", server.To(UpdateOfferPath)[0].BodyText);
        Assert.Equal("USD 9", CompanyWorld.TextIn(second, "Salary"));
        // The record behind the row is checked as well as its text: a client that stored the 3
        // before the reply came would fail here.
        Assert.Equal(9, MyCompanyJobOfferUI.instance.selectedJobOffer!.salary);

        w.ClickInRow(second, "EditButton").Type(CompanyWorld.UpdateOfferDialog.salery!, "12");
        w.Click(CompanyWorld.UpdateOfferDialog.submitButton!);

        // The player typed 12 and the world answered 12.25, so the row has to take its number from
        // the reply. The row object fetched at the start is still the one on screen.
        Assert.Equal("USD 12.25", CompanyWorld.TextIn(second, "Salary"));
        Assert.Equal("USD 6", CompanyWorld.TextIn(w.Rows(CompanyWorld.OfferRows)[0], "Salary"));
    }

    /// <summary>
    /// One case leaves the field as the dialog opened it, the other types text that is no number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("twelve")]
    public async Task a_salary_dialog_without_a_number_sends_nothing_and_stays_open(string typed)
    {
        await using var server = World();
        using var w = OpenDashboard(server);

        w.ClickInRow(w.Rows(CompanyWorld.EmployeeRows)[0], "EditButton");
        if (typed.Length > 0) w.Type(CompanyWorld.UpdateEmployeeDialog.salery!, typed);
        w.Click(CompanyWorld.UpdateEmployeeDialog.submitButton!);

        Assert.Empty(server.To(MemberSalaryPath));
        Assert.True(w.PanelOpen(CompanyWorld.UpdateEmployeeDialog));
    }

    [Fact]
    public async Task withdrawing_an_offer_removes_its_row_on_success_only()
    {
        await using var server = World(Details(offers: [Offer(81, "0-3", 2, 6), Offer(82, "3-6", 1, 9)]));
        using var w = OpenDashboard(server);
        // The first withdrawal fails with 404 and the second succeeds, both through the same two
        // clicks.
        server.Script(CancelOfferPath, Refused("Job offer not found", 404), times: 1);
        server.Script(CancelOfferPath, ScriptedReply.Empty(200));

        w.ClickInRow(w.Rows(CompanyWorld.OfferRows)[0], "CancelButton").Click(CompanyWorld.DeleteOfferDialog.submitButton!);
        Assert.Equal(2, w.Rows(CompanyWorld.OfferRows).Count);

        w.ClickInRow(w.Rows(CompanyWorld.OfferRows)[0], "CancelButton").Click(CompanyWorld.DeleteOfferDialog.submitButton!);

        // Row 0 is offer 81 both times, which shows that the failed withdrawal left it in its
        // place.
        Assert.Equal(["job-market-id=81", "job-market-id=81"], server.To(CancelOfferPath).Select(r => r.Query));
        Assert.Equal(["USD 9"], w.Rows(CompanyWorld.OfferRows).Select(r => CompanyWorld.TextIn(r, "Salary")));
    }

    [Fact]
    public async Task firing_the_second_of_three_leaves_the_first_and_third_and_the_next_tap_uses_the_new_places()
    {
        await using var server = World();
        using var w = OpenDashboard(server);
        // Has no limit on its uses, because two firings follow.
        server.Script(FirePath, ScriptedReply.Empty(200));

        w.ClickInRow(w.Rows(CompanyWorld.EmployeeRows)[1], "CancelButton").Click(CompanyWorld.DeleteEmployeeDialog.submitButton!);

        Assert.Equal(["Ann", "Cy"], Names(w));
        // The text reads 3 while two rows remain, so it is not the number of rows in the list.
        Assert.Equal("No Of Employees 3", w.Text(CompanyWorld.Employees));

        // The rows are read again. Index 1 was Bob and is now Cy, so a button that remembered its
        // old place would fire the wrong member; the queries below expect 72 and then 73.
        w.ClickInRow(w.Rows(CompanyWorld.EmployeeRows)[1], "CancelButton").Click(CompanyWorld.DeleteEmployeeDialog.submitButton!);

        Assert.Equal(["member-id=72", "member-id=73"], server.To(FirePath).Select(r => r.Query));
        Assert.Equal(["Ann"], Names(w));
    }

    [Fact]
    public async Task an_employees_new_salary_is_sent_without_currency_and_the_reply_fills_the_row()
    {
        await using var server = World();
        using var w = OpenDashboard(server);
        // Answers 14.5 to a typed 14, so the row shows whether it was filled from the reply or
        // from the input.
        server.Script(MemberSalaryPath, ScriptedReply.Json(200, """{"playerName":"Bob","skill":"3-6","salary":14.5,"memberId":72,"currency":"USD"}"""));

        w.ClickInRow(w.Rows(CompanyWorld.EmployeeRows)[1], "EditButton").Type(CompanyWorld.UpdateEmployeeDialog.salery!, "14");
        w.Click(CompanyWorld.UpdateEmployeeDialog.submitButton!);

        // Name, skill and member id are sent back with the new salary, while the currency goes out
        // as null. The "USD" in the row comes from the reply.
        Assert.Equal("""{"playerName":"Bob","skill":"3-6","salary":14,"memberId":72,"currency":null}""", Assert.Single(server.To(MemberSalaryPath)).BodyText);
        Assert.Equal("USD 14.5", CompanyWorld.TextIn(w.Rows(CompanyWorld.EmployeeRows)[1], "Salary"));
        Assert.False(w.PanelOpen(CompanyWorld.UpdateEmployeeDialog));
    }

    [Fact]
    public async Task a_refused_employee_salary_leaves_the_row_and_the_record_as_they_were()
    {
        await using var server = World();
        using var w = OpenDashboard(server);
        server.Script(MemberSalaryPath, Refused("The salary must be more than 0"));

        // Unlike empty or wordy input, 0 is a number, and here the expected message is the one of
        // the scripted refusal.
        w.ClickInRow(w.Rows(CompanyWorld.EmployeeRows)[0], "EditButton").Type(CompanyWorld.UpdateEmployeeDialog.salery!, "0");
        w.Click(CompanyWorld.UpdateEmployeeDialog.submitButton!);

        Assert.Equal("USD 10", CompanyWorld.TextIn(w.Rows(CompanyWorld.EmployeeRows)[0], "Salary"));
        // Both the row and the selected record must still hold 10, so a later edit starts from the
        // true salary.
        Assert.Equal(10, MyCompanyEmployeeUI.instance.selectedEmployee!.salary);
        Assert.Equal("The salary must be more than 0", w.Text(CompanyWorld.ErrorPanel));
    }
}
