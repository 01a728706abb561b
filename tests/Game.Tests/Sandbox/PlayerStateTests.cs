/*
 * Checks over HTTP that the screens' routes work on one shared state per player. The world comes
 * from the class fixture and is not reset here, so most tests take a player of their own from
 * NewPlayer, and what a test changes stays for the next. Send returns whatever status comes, while
 * Ok and Get demand 200. The usual pattern is to act through one route, then look through another,
 * or straight into the state with sandbox.Read.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Accounts;
using Sandbox.Players;

namespace Game.Tests.SandboxTests;

/// <summary>
/// One state per player over real HTTP: each screen's route reads and changes the same figures, the world takes the
/// player from the session token, and refuses an id that names somebody else.
/// </summary>
public sealed class PlayerStateTests(SandboxFixture sandbox) : IClassFixture<SandboxFixture>
{
    /// <summary>
    /// Static because xUnit makes a new instance for each test: an instance field would start over
    /// and hand out the same ids again. The first id tried is 5001, since Increment returns the
    /// raised value.
    /// </summary>
    static int nextPlayer = 5000;

    /// <summary>A player the sample does not name: employed at Keller Steel Works in Texas, skill 3.5, strength 12.5.</summary>
    (long id, string token) NewPlayer(Action<PlayerState>? change = null)
    {
        // An id nobody holds yet: registrations take ids of their own.
        long id;
        // Counts on past ids that are taken, so a player registered by another test is not handed
        // out as a new one.
        do id = Interlocked.Increment(ref nextPlayer);
        while (sandbox.World.State.Read<PlayersState, bool>(p => p.Players.ContainsKey(id)));
        // Built from the id, so the token is as unique as the id is.
        var token = "tok-state-" + id;
        sandbox.SignIn(token, id);
        if (change is not null) sandbox.Change(id, change);
        return (id, token);
    }

    /// <summary>
    /// A null or empty token sends no AUTHORIZATION header, which is how the calls before signing
    /// in are made. A body may go with whichever method is given.
    /// </summary>
    async Task<(HttpStatusCode status, JsonElement body)> Send(HttpMethod method, string pathAndQuery, string? token, object? body = null)
    {
        using var http = Http.Client();
        using var request = new HttpRequestMessage(method, sandbox.World.BaseUrl + pathAndQuery);
        if (!string.IsNullOrEmpty(token)) request.Headers.Add("AUTHORIZATION", token);
        if (body is not null) request.Content = new StringContent(SandboxJson.Serialize(body), Encoding.UTF8, "application/json");
        using var reply = await http.SendAsync(request, Http.Failsafe());
        var text = await reply.Content.ReadAsStringAsync();
        // An empty reply gives a default element; the status can still be checked, but GetProperty
        // on it throws.
        return (reply.StatusCode, text.Length == 0 ? default : JsonDocument.Parse(text).RootElement.Clone());
    }

    /// <summary>
    /// A failure names the path, the status and the reply, as a bare status would not tell which
    /// call of a test went wrong.
    /// </summary>
    async Task<JsonElement> Ok(HttpMethod method, string pathAndQuery, string token, object? body = null)
    {
        var (status, reply) = await Send(method, pathAndQuery, token, body);
        Assert.True(status == HttpStatusCode.OK, $"{pathAndQuery}: {(int)status} {reply}");
        return reply;
    }

    Task<JsonElement> Get(string pathAndQuery, string token) => Ok(HttpMethod.Get, pathAndQuery, token);

    static string Message(JsonElement reply) => reply.GetProperty("message").GetString()!;

    [Fact]
    public async Task a_player_registered_by_email_in_japan_finds_his_own_figures_on_the_dashboard_and_the_header()
    {
        const string email = "kenji.mori@sandbox.local";
        // The order matters: registering creates the code, verifying uses it up to confirm the
        // address, and only then does the login supply the token for the rest.
        await Ok(HttpMethod.Post, AccountsModule.RegisterEmailPath, "", new
        {
            id = 0, fName = "Kenji", lName = "Mori", phone = "", email, password = "sakura-77", countryId = 2, stateId = 7, gender = "Male",
            citizenshipId = 0, companyId = 0, macAddress = "", verificationCode = "",
        });
        // Taken straight from the state, as no mail is read in the test.
        var code = sandbox.World.State.Read<AccountsState, string>(a => a.CodeFor(email)!);
        await Ok(HttpMethod.Put, AccountsModule.VerifyPath, "", new { email, verificationCode = code });
        var login = await Ok(HttpMethod.Post, AccountsModule.LoginPath, "", new { email, password = "sakura-77" });
        var token = login.GetProperty("token").GetString()!;

        var dashboard = await Get("mmorpg/common/dashboard/", token);
        Assert.Equal("Kenji Mori", dashboard.GetProperty("playerName").GetString());
        // Registration sent only the ids 2 and 7; the dashboard answers with the names and the
        // currency that belong to them.
        Assert.Equal(("Japan", "Osaka", "JPY"), (dashboard.GetProperty("citizenShip").GetString(), dashboard.GetProperty("location").GetString(), dashboard.GetProperty("moneyName").GetString()));
        Assert.Equal((50.0, 50.0, 100.0, 12.5), (dashboard.GetProperty("gold").GetDouble(), dashboard.GetProperty("money").GetDouble(),
            dashboard.GetProperty("hp").GetDouble(), dashboard.GetProperty("strength").GetDouble()));

        var header = await Get("mmorpg/reg/players/player-gold-n-money", token);
        // The same 50 and 50 as on the dashboard, from another route.
        Assert.Equal(("JPY", 2L, 50.0, 50.0), (header.GetProperty("moneyName").GetString(), header.GetProperty("currencyId").GetInt64(),
            header.GetProperty("gold").GetDouble(), header.GetProperty("money").GetDouble()));

        // A newcomer has no job yet, and stands where he registered.
        var work = await Get("mmorpg/inventory/productions/before-work?player-id=" + login.GetProperty("id").GetInt64(), token);
        Assert.False(work.GetProperty("associated").GetBoolean());
        Assert.Equal("Osaka,Japan", work.GetProperty("address").GetString());
    }

    [Fact]
    public async Task training_and_the_dashboard_show_the_same_strength_and_health()
    {
        var (id, token) = NewPlayer();
        var trained = await Get("mmorpg/train/start-training?playerId=" + id + "&taskId=0", token);
        var dashboard = await Get("mmorpg/common/dashboard/", token);

        // Training once takes the starting strength of 12.5 up to 15.
        Assert.Equal(15.0, trained.GetProperty("strength").GetDouble());
        // Health is compared between the two replies rather than with a fixed number, so the test
        // holds whatever a training costs.
        Assert.Equal((trained.GetProperty("strength").GetDouble(), trained.GetProperty("hp").GetDouble()),
            (dashboard.GetProperty("strength").GetDouble(), dashboard.GetProperty("hp").GetDouble()));
    }

    [Fact]
    public async Task the_job_taken_is_the_employer_worked_for_and_the_salary_lands_in_the_players_money()
    {
        // A new player is employed, and joining would be refused while he has that job.
        var (id, token) = NewPlayer(p => p.Job = null);
        var joined = await Ok(HttpMethod.Post, "mmorpg/org/company-members/join/", token, new { jobMarketId = 5006, playerId = id, taskId = 0 });

        var status = await Get("mmorpg/inventory/productions/before-work?player-id=" + id, token);
        Assert.Equal(("Permian Oil Fields", "Dale Whitaker", "Texas,USA"),
            (status.GetProperty("companyName").GetString(), status.GetProperty("playerName").GetString(), status.GetProperty("address").GetString()));
        // Ties the job shown to the very membership the join reply returned.
        Assert.Equal(joined.GetProperty("id").GetInt64(), status.GetProperty("memberId").GetInt64());

        // Read before the shift, so the check below measures only what the shift adds.
        var before = sandbox.Read(id, p => p.Money["USD"]);
        var shift = await Get("mmorpg/inventory/productions/perform-work?player-id=" + id + "&taskId=0", token);
        Assert.Equal("Permian Oil Fields", shift.GetProperty("companyName").GetString());
        Assert.Equal(9.45, shift.GetProperty("netSalary").GetDouble());
        // Rounded to two decimals because adding 9.45 as a double can leave a tiny remainder that
        // exact equality would reject.
        Assert.Equal(Math.Round(before + 9.45, 2), (await Get("mmorpg/reg/players/player-gold-n-money", token)).GetProperty("money").GetDouble());
    }

    [Fact]
    public async Task an_offer_of_the_players_own_company_and_a_second_job_are_refused()
    {
        sandbox.SignIn("tok-owner", 1001);
        // Having no job, a skill of 3.5 and a place in state 3 leaves ownership of the company as
        // the reason for the refusal, which the message then confirms.
        sandbox.Change(1001, p => (p.Job, p.Skill, p.StateId) = (null, 3.5, 3));
        // Offer 8002 is one of Red River Arms, his own company.
        var (status, reply) = await Send(HttpMethod.Post, "mmorpg/org/company-members/join/", "tok-owner", new { jobMarketId = 8002, playerId = 1001, taskId = 0 });
        Assert.Equal((HttpStatusCode.BadRequest, "You cannot take a job in your own company"), (status, Message(reply)));

        // Left unchanged, a new player still has his job at company 9107; the refusal must leave
        // that job in place.
        var (worker, token) = NewPlayer();
        (status, reply) = await Send(HttpMethod.Post, "mmorpg/org/company-members/join/", token, new { jobMarketId = 5006, playerId = worker, taskId = 0 });
        Assert.Equal((HttpStatusCode.BadRequest, "You have a job already. Leave it before you take another one"), (status, Message(reply)));
        Assert.Equal(9107, sandbox.Read(worker, p => p.Job!.CompanyId));
    }

    [Fact]
    public async Task after_flying_to_germany_work_asks_for_the_trip_back_to_the_employers_state()
    {
        var (id, token) = NewPlayer();
        // State 15 is Germany and belongs to country 4, which the location route names United
        // Europe.
        await Ok(HttpMethod.Post, "mmorpg/inventory/book-flights/travel", token, new { id = 0, countryId = 4, playerId = id, ticketType = "Economy_Ticket", stateId = 15, taskId = 0 });
        var here = await Get("mmorpg/inventory/book-flights/player-current-location/?player-id=" + id, token);
        Assert.Equal(("United Europe", "Germany"), (here.GetProperty("countryName").GetString(), here.GetProperty("stateName").GetString()));

        var status = await Get("mmorpg/inventory/productions/before-work?player-id=" + id, token);
        Assert.True(status.GetProperty("hasToTravel").GetBoolean());
        Assert.Equal("Keller Steel Works is in Texas, USA. Travel there to work your shifts.", status.GetProperty("travelMsg").GetString());
        // These ids are the destination, USA and Texas, not the place where he now stands.
        Assert.Equal((1, 3), (status.GetProperty("countryId").GetInt32(), status.GetProperty("stateId").GetInt32()));
        // The work route refuses on its own account, so a client that ignores the travel hint
        // gains nothing.
        var (refused, _) = await Send(HttpMethod.Get, "mmorpg/inventory/productions/perform-work?player-id=" + id + "&taskId=0", token);
        Assert.Equal(HttpStatusCode.BadRequest, refused);
    }

    /// <summary>
    /// From 100 gold, no career pays the full 45 and keeps 55; Business pays a tenth less, 40.5,
    /// and keeps 59.5.
    /// </summary>
    [Theory]
    [InlineData(null, 100 - 45.0)]
    [InlineData("Business", 100 - 40.5)]
    public async Task founding_charges_exactly_the_price_the_founding_dialog_shows(string? career, double left)
    {
        var (id, token) = NewPlayer(p => (p.Career, p.Gold) = (career, 100));
        var offers = await Get("mmorpg/org/companies/search-products/?id=1&country-id=1&state-id=3", token);
        // The search route answers 45 in both cases, so the lower Business price is seen only in
        // the gold that is left.
        Assert.Equal(45, Assert.Single(offers.EnumerateArray()).GetProperty("reqGold").GetDouble());

        await Ok(HttpMethod.Post, "mmorpg/org/companies/register", token, new { id = 0, name = "Alamo Ovens", ownerPlayerId = id, productId = 1, productType = "FOOD" });
        Assert.Equal(left, (await Get("mmorpg/reg/players/player-gold-n-money", token)).GetProperty("gold").GetDouble());
    }

    [Fact]
    public async Task the_resistance_event_offers_a_real_state_and_the_trip_there_lands_in_it()
    {
        var (id, token) = NewPlayer();
        var check = await Get("mmorpg/battle/real-battle/do-has-to-travel?battleId=12", token);
        Assert.True(check.GetProperty("travel").GetBoolean());
        // The flight below is booked with the ids from this reply, as a client would do, so the
        // offered state has to be one that can be flown to.
        var (countryId, stateId) = (check.GetProperty("countryId").GetInt32(), check.GetProperty("stateId").GetInt32());

        await Ok(HttpMethod.Post, "mmorpg/inventory/book-flights/travel", token, new { id = 0, countryId, playerId = id, ticketType = "Economy_Ticket", stateId, taskId = 0 });
        Assert.Equal((4, 15), sandbox.Read(id, p => (p.CountryId, p.StateId)));
        // Asking again after the flight proves that the check follows the player's current place.
        Assert.False((await Get("mmorpg/battle/real-battle/do-has-to-travel?battleId=12", token)).GetProperty("travel").GetBoolean());
    }

    /// <summary>
    /// Each row holds a method, a path and a JSON body, empty for a GET. The player's id is made
    /// only while the test runs, so {other} marks where it goes in. The bodies are otherwise well
    /// formed, so that the foreign id is what gets refused.
    /// </summary>
    public static TheoryData<string, string, string> ForeignIds => new()
    {
        { "GET", "mmorpg/inventory/productions/before-work?player-id={other}", "" },
        { "GET", "mmorpg/train/start-training?playerId={other}&taskId=0", "" },
        { "GET", "mmorpg/inventory/book-flights/travel-init/?player-id={other}", "" },
        { "GET", "mmorpg/common/event-notification/get-notification?playerId={other}", "" },
        { "GET", "mmorpg/market/job-markets/job-market-init?player-id={other}", "" },
        { "GET", "mmorpg/common/countries/player-country/?player-id={other}", "" },
        { "POST", "mmorpg/inventory/book-flights/travel", """{"countryId":4,"playerId":{other},"ticketType":"Economy_Ticket","stateId":15}""" },
        { "POST", "mmorpg/org/company-members/join/", """{"jobMarketId":5006,"playerId":{other},"taskId":0}""" },
        { "POST", "mmorpg/inventory/productions/consume-food", """{"foodType":"Bread","id":0,"playerId":{other}}""" },
        { "POST", "mmorpg/career/player-careers/save", """{"id":0,"careerId":1,"playerId":{other}}""" },
        { "POST", "mmorpg/org/companies/register", """{"id":0,"name":"Not Mine","ownerPlayerId":{other},"productId":7,"productType":"RAW_MATERIAL"}""" },
    };

    [Theory]
    [MemberData(nameof(ForeignIds))]
    public async Task a_route_that_acts_for_the_caller_refuses_an_id_of_another_player_and_changes_nothing(string method, string path, string body)
    {
        // The caller's token is valid and the other player exists, so neither an unknown token nor
        // an unknown id can explain the refusal.
        var (_, token) = NewPlayer();
        var (other, _) = NewPlayer();
        // Turned into text at once, because the state is changed in place: an object kept from
        // here would show later changes too, and the comparison would prove nothing.
        var before = sandbox.Read(other, p => SandboxJson.Serialize(new { p.Tickets, p.Job, p.Food.Bread, p.Career, p.Gold, p.StateId }));
        using var http = Http.Client();
        // Built by hand instead of through Send, which would serialize the ready JSON body a
        // second time as a string.
        using var request = new HttpRequestMessage(new HttpMethod(method), sandbox.World.BaseUrl + path.Replace("{other}", other.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        request.Headers.Add("AUTHORIZATION", token);
        if (body.Length > 0) request.Content = new StringContent(body.Replace("{other}", other.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal), Encoding.UTF8, "application/json");
        using var reply = await http.SendAsync(request, Http.Failsafe());

        // Forbidden, not Unauthorized: the world knows who is calling but not as the player named.
        Assert.Equal(HttpStatusCode.Forbidden, reply.StatusCode);
        // The fields must be the same and in the same order as in the first snapshot, since the
        // two texts are compared whole.
        Assert.Equal(before, sandbox.Read(other, p => SandboxJson.Serialize(new { p.Tickets, p.Job, p.Food.Bread, p.Career, p.Gold, p.StateId })));
    }

    /// <summary>
    /// This token was never signed in, so the answer is Unauthorized with a request to sign in,
    /// unlike the Forbidden for a known player who names somebody else. Three routes are tried, and
    /// none of their paths carries a player id.
    /// </summary>
    [Fact]
    public async Task a_token_the_world_did_not_hand_out_is_refused()
    {
        foreach (var path in new[] { "mmorpg/common/dashboard/", "mmorpg/reg/players/player-gold-n-money", "mmorpg/org/companies/player-company-detail/" })
        {
            var (status, reply) = await Send(HttpMethod.Get, path, "tok-nobody-handed-out");
            Assert.Equal((HttpStatusCode.Unauthorized, "Please sign in again"), (status, Message(reply)));
        }
    }
}
