/*
 * Plays whole company stories through the screens against the sandbox world: founding, renaming,
 * hiring, switching products, upgrading and auctioning. The constructor resets the shared world
 * and sets the player's gold before a test opens the scene. Tests act by clicking and typing, then
 * check the screen and, in many cases, the sandbox's own state through Companies and Gold. Names,
 * counts and prices come from the sandbox's sample data, so a change there shows up here.
 */
using System.Globalization;
using Game.Core;
using Game.Economy;
using Game.Tests.Support;
using Sandbox.Players;
using Sandbox.Companies;
using Sandbox.Header;
using Sandbox.Travel;

namespace Game.Tests.Economy.Companies;

/// <summary>The whole road against the sandbox world: its sample companies, its gold and where the player stands.</summary>
public sealed class CompanySandboxTests : IClassFixture<SandboxFixture>, IDisposable
{
    /// <summary>
    /// xUnit makes one fixture for the whole class but a new instance of the class for each test,
    /// so this world is shared while w is not.
    /// </summary>
    readonly SandboxFixture sandbox;
    readonly CompanyWorld w;

    public CompanySandboxTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        var world = sandbox.World;
        // The reset must come before the gold is set, or it would undo it. It also removes what
        // the previous test founded, renamed or sold.
        world.Reset();
        // The starting point for the sums below: 128.5 less 35 for founding leaves 93.5, and less
        // 40 for the upgrade leaves 88.5.
        sandbox.Change(CompanyWorld.PlayerId, p => p.Gold = 128.5);
        w = new CompanyWorld(world.BaseUrl);
    }

    /// <summary>
    /// Only the client side is disposed here. The sandbox belongs to the fixture, which xUnit
    /// disposes after the last test of the class.
    /// </summary>
    public void Dispose() => w.Dispose();

    /// <summary>
    /// Fetched at each use, as Gold is, so an assertion sees the state after the latest click and
    /// not a value kept from the start.
    /// </summary>
    CompaniesState Companies => sandbox.World.State.Get<CompaniesState>();

    double Gold => sandbox.Read(CompanyWorld.PlayerId, p => p.Gold);

    /// <summary>
    /// Finds the row by name, so the order of the list does not matter. It returns the field w for
    /// chaining, which Dispose already releases.
    /// </summary>
    CompanyWorld OpenCompany(string name)
    {
        w.Open();
        w.ClickInRow(w.Row(CompanyWorld.ListRows, "Words/CompanyName", name), "OpenButton");
        return w;
    }

    [Fact]
    public void the_list_shows_the_players_companies_and_a_row_opens_its_dashboard()
    {
        w.Open();
        Assert.True(w.PanelOpen(CompanyWorld.List));
        var rows = w.Rows(CompanyWorld.ListRows);
        Assert.Equal(["Lone Star Bakery", "Red River Arms", "Sunshine Oil"], rows.Select(r => CompanyWorld.TextIn(r, "Words/CompanyName")));
        Assert.Equal("Texas,USA", CompanyWorld.TextIn(rows[0], "Words/Location"));
        Assert.Equal("3", CompanyWorld.TextIn(rows[0], "Words/Staff/EmployeeNumber"));

        w.ClickInRow(rows[0], "OpenButton");
        Assert.False(w.PanelOpen(CompanyWorld.List));
        Assert.True(w.PanelOpen(CompanyWorld.Dashboard));
        Assert.Equal("Lone Star Bakery", w.Text(CompanyWorld.CompanyName));
        Assert.Equal("Country:  USA", w.Text(CompanyWorld.Country));
        Assert.Equal("State:  Texas", w.Text(CompanyWorld.State));
        Assert.Equal("Company Level:  2 (Max Employees : 10 )", w.Text(CompanyWorld.Level));
        Assert.Equal("No Of Employees 3", w.Text(CompanyWorld.Employees));
        Assert.True(w.Shown(CompanyWorld.ProcessedGood));
        Assert.Equal("42 %", w.Text(CompanyWorld.SingleProgress));
        Assert.Equal("Min Salary 5", w.Text(CompanyWorld.MinSalary));
        Assert.Equal(["Diego Ortega", "Mei Tanaka", "Lars Brandt"], w.Rows(CompanyWorld.EmployeeRows).Select(r => CompanyWorld.TextIn(r, "Words/PlayerName")));
        Assert.Equal("4 - 6", CompanyWorld.TextIn(w.Rows(CompanyWorld.EmployeeRows)[0], "Words/SkillLine/Skill"));
        Assert.Equal("USD 6", CompanyWorld.TextIn(Assert.Single(w.Rows(CompanyWorld.OfferRows)), "Salary"));
    }

    [Fact]
    public void a_player_founds_a_company_in_his_state_pays_its_gold_and_runs_it()
    {
        w.Open().Click(CompanyWorld.FoundButton);
        Assert.Equal("You are currently located in Texas,USA", w.Text(CompanyWorld.Location));
        // The player stands in Texas, so an offer there can be founded on the spot. An offer in
        // another state would lead to travel instead.
        var oil = w.Rows(CompanyWorld.OfferList).First(r => CompanyWorld.TextIn(r, "Words/State") == "Texas");
        w.ClickInRow(oil, "ActionButton");
        Assert.Equal("Total Gold Required : 35", w.Text(CompanyWorld.CreateDialog.reqGoldText!));

        w.Type(CompanyWorld.NameField, "Panhandle Oil").Click(CompanyWorld.CreateButton);

        Assert.True(w.PanelOpen(CompanyWorld.Dashboard));
        Assert.Equal("Panhandle Oil", w.Text(CompanyWorld.CompanyName));
        Assert.Equal("Company Level:  1 (Max Employees : 5 )", w.Text(CompanyWorld.Level));
        // The founded company needs no input product, so no raw material picture is shown.
        Assert.False(w.Shown(CompanyWorld.RawMaterial));
        Assert.Equal(93.5, Gold);
        // The header writes gold with two decimals, so 93.5 reads 93.50.
        Assert.Equal("93.50", HeaderPrefabScript.instance.goldText!.text);

        w.Click(CompanyWorld.DashboardBack);
        // The three sample companies and the new one.
        Assert.Equal(4, w.Rows(CompanyWorld.ListRows).Count);
    }

    [Fact]
    public void a_state_elsewhere_is_reached_by_travel_and_then_offers_its_founding()
    {
        w.Open().Click(CompanyWorld.FoundButton);
        var wheat = w.Rows(CompanyWorld.OfferList).First(r => CompanyWorld.TextIn(r, "Words/State") == "California");
        Assert.Equal("Travel", CompanyWorld.TextIn(wheat, "ActionButton/Text"));
        w.ClickInRow(wheat, "ActionButton");
        // The change of scene takes effect as frames run, so they are run before the active scene
        // is read.
        w.driver.Frames(2);
        Assert.Equal("TravelFormJobMarketScene", w.Active);
        // The click leaves the target state's id here for the travel screen. 2 is California, the
        // same id that is given to the player below.
        Assert.Equal(2, TravelJobMarketStaticUtility.Instance.stateIdForTravelFromJobMarket);

        // The trip itself is the travel screen's; here the world has him landed.
        sandbox.Change(CompanyWorld.PlayerId, p => p.StateId = 2);
        // Opening the scene again makes it ask where the player is now. The buttons of California
        // then read Create instead of Travel.
        w.Open().Click(CompanyWorld.FoundButton);

        Assert.Equal("You are currently located in California,USA", w.Text(CompanyWorld.Location));
        var here = w.Rows(CompanyWorld.OfferList).Where(r => CompanyWorld.TextIn(r, "Words/State") == "California");
        Assert.All(here, r => Assert.Equal("Create", CompanyWorld.TextIn(r, "ActionButton/Text")));
    }

    [Fact]
    public void renaming_is_kept_by_the_world_and_an_empty_name_is_refused()
    {
        OpenCompany("Sunshine Oil");
        w.Click(CompanyWorld.RenameButton).Type(CompanyWorld.NewName, "Sunshine Petroleum").Click(CompanyWorld.RenameDialog.submitButton!);
        Assert.Equal("Sunshine Petroleum", w.Text(CompanyWorld.CompanyName));

        // Nothing is typed this time, so an empty name is sent. The refusal shows in the name
        // staying as it was.
        w.Click(CompanyWorld.RenameButton).Click(CompanyWorld.RenameDialog.submitButton!);
        Assert.Equal("Sunshine Petroleum", w.Text(CompanyWorld.CompanyName));

        w.Click(CompanyWorld.DashboardBack);
        // Looks for the new name in the list as well, so the rename has reached more than the
        // dashboard's own text.
        Assert.Contains(w.Rows(CompanyWorld.ListRows), r => CompanyWorld.TextIn(r, "Words/CompanyName") == "Sunshine Petroleum");
    }

    [Fact]
    public void a_player_hires_reprices_withdraws_and_fires()
    {
        OpenCompany("Lone Star Bakery");
        // Choosing another range changes the minimum salary, here to 8. The offer posted at 9 is
        // above it, and the edit to 7 further down is below it.
        w.Choose(CompanyWorld.SkillDropdown, "3-6");
        Assert.Equal("Min Salary 8", w.Text(CompanyWorld.MinSalary));
        w.Type(CompanyWorld.Quantity, "2").Type(CompanyWorld.Salary, "9").Click(CompanyWorld.PostButton);
        // The company starts with one offer, so the one just posted is the second row.
        var offer = w.Rows(CompanyWorld.OfferRows)[1];
        Assert.Equal("3 - 6", CompanyWorld.TextIn(offer, "Words/SkillLine/Skill"));

        w.ClickInRow(offer, "EditButton").Type(CompanyWorld.UpdateOfferDialog.salery!, "7")
            .Click(CompanyWorld.UpdateOfferDialog.submitButton!);
        // The refused edit leaves the row at its old salary. The same row object is read again
        // after the accepted edit, so rows are updated in place.
        Assert.Equal("USD 9", CompanyWorld.TextIn(offer, "Salary"));
        Assert.Equal("The salary cannot be less than the minimum salary of its skill range", w.Text(CompanyWorld.ErrorPanel));
        w.Step(1.6);

        w.ClickInRow(offer, "EditButton").Type(CompanyWorld.UpdateOfferDialog.salery!, "10.5")
            .Click(CompanyWorld.UpdateOfferDialog.submitButton!);
        Assert.Equal("USD 10.5", CompanyWorld.TextIn(offer, "Salary"));

        // Row 0 is the sample offer. Withdrawing it must leave the player's own offer, now at
        // 10.5, as the only one.
        w.ClickInRow(w.Rows(CompanyWorld.OfferRows)[0], "CancelButton").Click(CompanyWorld.DeleteOfferDialog.submitButton!);
        Assert.Equal(["USD 10.5"], w.Rows(CompanyWorld.OfferRows).Select(r => CompanyWorld.TextIn(r, "Salary")));

        w.ClickInRow(w.Rows(CompanyWorld.EmployeeRows)[0], "EditButton").Type(CompanyWorld.UpdateEmployeeDialog.salery!, "11")
            .Click(CompanyWorld.UpdateEmployeeDialog.submitButton!);
        Assert.Equal("USD 11", CompanyWorld.TextIn(w.Rows(CompanyWorld.EmployeeRows)[0], "Salary"));

        // Row 1 is Mei Tanaka, so the first and third employees remain, in their old order.
        w.ClickInRow(w.Rows(CompanyWorld.EmployeeRows)[1], "CancelButton").Click(CompanyWorld.DeleteEmployeeDialog.submitButton!);
        Assert.Equal(["Diego Ortega", "Lars Brandt"], w.Rows(CompanyWorld.EmployeeRows).Select(r => CompanyWorld.TextIn(r, "Words/PlayerName")));

        var bakery = Companies.Companies.Single(c => c.Name == "Lone Star Bakery");
        // The last checks read the sandbox itself: who is left, the raised salary, and one offer
        // with 2 places at 10.5. This shows that the edits were stored and not just drawn.
        Assert.Equal([7001, 7003], bakery.Members.Select(m => m.memberId));
        Assert.Equal(11, bakery.Members[0].salary);
        Assert.Equal([(2, 10.5)], bakery.Offers.Select(o => (o.noOfEmp, o.salary)));
    }

    [Fact]
    public void a_two_product_company_switches_what_it_makes()
    {
        OpenCompany("Red River Arms");
        Assert.Equal("65.5 %", w.Text(CompanyWorld.CurrentProgress));

        w.Click(CompanyWorld.AltToggle);

        Assert.Equal(15, Companies.Companies.Single(c => c.Id == 302).ProductId);
        // The switch reaches the world, where the product is now 15, but the production panel is
        // not redrawn and keeps its figure.
        Assert.Equal("65.5 %", w.Text(CompanyWorld.CurrentProgress));
        w.Click(CompanyWorld.DashboardBack);
        var arms = w.Row(CompanyWorld.ListRows, "Words/CompanyName", "Red River Arms");
        // The text can be read while its pop-up is hidden, so the row's picture need not be
        // clicked first.
        Assert.Equal("Ammo", CompanyWorld.TextIn(arms, "NamePopUp/Text"));
    }

    [Fact]
    public void the_work_report_shows_the_last_days_of_each_employee()
    {
        OpenCompany("Red River Arms").Click(CompanyWorld.WorkReportButton);

        // The date comes from the sandbox's clock, not the machine's, so that it agrees with the
        // days the report is made for.
        var today = sandbox.World.State.Clock.GetUtcNow().UtcDateTime.Date;
        // Five days with the oldest first: i = 0 is four days ago and i = 4 is today.
        var days = Enumerable.Range(0, 5).Select(i => today.AddDays(i - 4).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        Assert.Equal(days, Enumerable.Range(0, 5).Select(i => w.Text(CompanyWorld.Report.dateList[i])));
        var omar = w.Row(CompanyWorld.ReportRows, "Name", "Omar Haddad");
        // The cells follow the order of the dates above, and a day without work reads as a dash.
        Assert.Equal(["22", " - ", "23.5", "24", " - "], Enumerable.Range(0, 5).Select(i => CompanyWorld.TextIn(omar, "Cells/Cell" + i)));
        Assert.Equal(4, w.Rows(CompanyWorld.ReportRows).Count);
    }

    [Fact]
    public void a_player_upgrades_to_the_top_level_and_then_puts_the_company_up_for_auction()
    {
        OpenCompany("Red River Arms").Click(CompanyWorld.UpgradeButton);
        Assert.Equal("Upgrade company level to 5", w.Text(CompanyWorld.UpgradeDialog.levelPlus!));
        Assert.Equal("Max number of employees increased to unlimited", w.Text(CompanyWorld.UpgradeDialog.employeePlus!));

        w.Click(CompanyWorld.UpgradeConfirm);

        Assert.False(w.Shown(CompanyWorld.UpgradeButton));
        Assert.Equal("Company Level:  5 (Max Employees : Unlimited)", w.Text(CompanyWorld.Level));
        Assert.Equal(88.5, Gold);

        w.Click(CompanyWorld.AuctionButton).Click(CompanyWorld.AuctionConfirm);

        Assert.False(w.PanelOpen(CompanyWorld.AuctionDialog));
        // Filtered by seller, because the market may also hold auctions of other players.
        var placed = Assert.Single(Companies.Auctions, a => a.SellerId == RealWorld.PlayerId);
        // The stage of 5 shows that the company is auctioned at the level it has just been
        // upgraded to.
        Assert.Equal(("Red River Arms", 5), (placed.Company.Name, placed.Company.Stage));
        w.Click(CompanyWorld.DashboardBack);
        // A company put up for auction leaves its owner's list, so two of the three remain.
        Assert.Equal(["Lone Star Bakery", "Sunshine Oil"], w.Rows(CompanyWorld.ListRows).Select(r => CompanyWorld.TextIn(r, "Words/CompanyName")));
    }
}
