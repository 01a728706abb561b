/*
 * Runs a company owner's offer window against the sandbox world, which keeps real state, so each
 * step can be checked twice: in the rows on screen and in the companies' stored offers. The
 * constructor resets the shared world and signs the owner in, OpenOwnOffers walks to the window by
 * way of the job market, and Place fills in and saves the form. OffersOf reads the offers back
 * from the world's state.
 */
using Game.Economy;
using Game.Tests.Economy.JobMarket;
using Game.Tests.Support;
using static Game.Tests.Economy.JobOffers.JobOffersScreen;
using Sandbox.Players;
using Sandbox.Companies;
using Sandbox.JobMarket;
using Sandbox.Travel;

namespace Game.Tests.Economy.JobOffers;

/// <summary>A company owner's offers against the sandbox world, as he handles them in the window.</summary>
public sealed class JobOffersSandboxTests : IClassFixture<SandboxFixture>, IDisposable
{

    /// <summary>
    /// As an xUnit class fixture this is one instance for all tests of the class, so changes made
    /// by one would reach the next without the reset in the constructor.
    /// </summary>
    readonly SandboxFixture sandbox;
    readonly JobMarketWorld w;

    public JobOffersSandboxTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        var world = sandbox.World;
        world.Reset();
        w = new JobMarketWorld(world.BaseUrl);
    }

    public void Dispose() => w.Dispose();

    /// <summary>The job market first, as the player comes: its set-up hands the filters over.</summary>
    void OpenOwnOffers()
    {
        w.Open("JobMarket");
        // The states arrive last, so leaving earlier could carry incomplete filters over.
        w.PumpUntil(() => JobMarketWorld.StateChoice.Options().Count > 0);
        w.Click(JobMarketWorld.YourOffersButton);
        w.Settle();
        Assert.Equal("JobMarketYourOffer", w.Active);
    }

    /// <summary>
    /// Returns right after Save without settling, so that a caller can read an error message before
    /// time moves on.
    /// </summary>
    void Place(string places, string salary)
    {
        w.Click(PlaceOfferButton);
        // The capacity text is empty until the form has its data, so it serves as the sign that
        // the fields can be filled.
        w.PumpUntil(() => w.Text(Capacity) != "");
        // This range has a minimum salary of 8, so the 9 used below is just enough.
        w.Choose(RequiredSkill, "3-6");
        w.Type(Places, places).Type(SalaryField, salary);
        w.Click(SaveButton);
    }

    /// <summary>
    /// Reads the world's state anew on each call, so call it again after each change. Single throws
    /// if no company, or more than one, has the id.
    /// </summary>
    List<OfferData> OffersOf(long companyId) =>
        sandbox.World.State.Read<CompaniesState, List<OfferData>>(c => c.Companies.Single(company => company.Id == companyId).Offers.ToList());

    [Fact]
    public void an_owner_places_reprices_and_cancels_an_offer_and_an_offer_he_cannot_pay_waits_aside()
    {
        OpenOwnOffers();
        var own = w.RowsOf(Rows).Count;
        // The window lists the offers of all the owner's companies together, whereas OffersOf
        // looks at one.
        Assert.Equal(sandbox.World.State.Read<CompaniesState, int>(c => c.Of(JobMarketWorld.PlayerId).Sum(company => company.Offers.Count)), own);

        // Saving reloads the scene, so reloads are counted from here: one for each saved offer,
        // the unpaid one included.
        var loads = w.loaded.Count(s => s == "JobMarketYourOffer");
        Place("1", "9");
        w.Settle();
        Assert.Equal(loads + 1, w.loaded.Count(s => s == "JobMarketYourOffer"));
        Assert.Equal(own + 1, w.RowsOf(Rows).Count);
        // Found by its salary, which works only while no other offer of company 301 pays 9.
        var placed = OffersOf(301).Single(o => o.salary == 9);
        var row = w.RowsOf(Rows).Single(r => JobMarketWorld.TextIn(r, "Pay/ButtonGroup/JobMarketId") == placed.jobMarketId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal("USD 9", JobMarketWorld.TextIn(row, "Pay/Salary"));

        // Two places at 900 cost more than the owner's 1234.5 USD: saved aside, shown once he can pay.
        Place("2", "900");
        Assert.Equal(RestManagerText.NoMoney, w.Text(JobMarketWorld.ErrorText));
        // The reload comes only after the message has been up for a while; 8.1 seconds is enough
        // to pass it.
        w.Step(8.1);
        w.Settle();
        Assert.Equal(loads + 2, w.loaded.Count(s => s == "JobMarketYourOffer"));
        Assert.Equal(own + 1, w.RowsOf(Rows).Count);
        Assert.Single(sandbox.World.State.Read<JobMarketState, List<WaitingOffer>>(m => m.Waiting.ToList()));

        // The reload built new rows, so the row found earlier no longer belongs to the screen.
        row = w.RowsOf(Rows).Single(r => JobMarketWorld.TextIn(r, "Pay/ButtonGroup/JobMarketId") == placed.jobMarketId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        w.ClickInRow(row, "Pay/ButtonGroup/EditButton");
        w.Type(NewSalary, "12.5");
        w.Click(UpdateButton);
        // The same row object is read again: an update changes it in place without a reload, and
        // writes the number without the currency.
        Assert.Equal("12.5", JobMarketWorld.TextIn(row, "Pay/Salary"));
        Assert.Equal(12.5, OffersOf(301).Single(o => o.jobMarketId == placed.jobMarketId).salary);

        w.ClickInRow(row, "Pay/ButtonGroup/DeleteButton");
        w.Click(ConfirmButton);
        // Deleting takes effect after the confirmation, and the count returns to where it began.
        Assert.Equal(own, w.RowsOf(Rows).Count);
        Assert.DoesNotContain(OffersOf(301), o => o.jobMarketId == placed.jobMarketId);
    }

    [Fact]
    public void the_form_shows_the_room_a_company_has_left_and_the_least_salary_of_the_range()
    {
        OpenOwnOffers();
        w.Click(PlaceOfferButton);
        w.PumpUntil(() => w.Text(Capacity) != "");

        Assert.Equal(["Lone Star Bakery", "Red River Arms", "Sunshine Oil"], CompanyChoice.Options());
        Assert.Equal("Total number of employees your company can hold upto: 5", w.Text(Capacity));
        w.Choose(RequiredSkill, "3-6");
        Assert.Equal("The minimum salary for the skill is : 8", w.Text(MinSalary));
    }

    [Fact]
    public void a_player_without_companies_is_told_so()
    {
        // The constructor signed in player 1001. Both the game's session and the sandbox's sign-in
        // must change, and before the scenes load, so that requests and token name the same
        // player.
        Game.Core.PlayerSession.Instance.playerId = 1002;
        sandbox.SignIn(JobMarketWorld.Token, 1002);
        OpenOwnOffers();
        Assert.Empty(w.RowsOf(Rows));

        w.Click(PlaceOfferButton);

        Assert.False(w.Shown(Form));
        Assert.Equal("You have no company yet. Found one to offer jobs in it.", w.Text(MessageText));
    }
}

/// <summary>The REST client's text for an offer the owner cannot pay yet.</summary>
static class RestManagerText
{
    /// <summary>
    /// Compared with the screen as a whole string, so it must match the shown text character for
    /// character.
    /// </summary>
    public const string NoMoney =
        "Your inventory dont have enough money to place the job offer in the job market.But your job offer will get displayed if your inventory has this currency";
}
