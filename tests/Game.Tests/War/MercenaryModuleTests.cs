/*
 * Runs the mercenary offers of a sandbox world through its HTTP routes and the fight socket, and
 * checks both the replies and the world's own state. Each test case gets a fresh world with one
 * signed-in player whose office is switched on, so the same account hires as president and then
 * joins and fights as a mercenary. Hire posts an offer through Send, while Treasury and Offers
 * read the state directly, so a test can take a value before a request and compare it afterwards.
 * The pay test needs its steps in order: hire, join, connect, hit, then read the budget and the
 * money.
 */
using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Game.Tests.SandboxTests;
using Sandbox;
using Sandbox.Battles;
using Sandbox.Hub;
using Sandbox.Players;
using Sandbox.Politics.Treasury;
using Sandbox.War;

namespace Game.Tests.War;

/// <summary>The sandbox's mercenary offers on the wire: who may hire, the budget held from the treasury, the join, and the pay for damage.</summary>
public sealed class MercenaryModuleTests : IAsyncLifetime
{
    const string Token = "tok-mercenary";
    const long Player = 71001;

    SandboxWorld world = null!;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case and awaits this first, so offers
    /// and treasury changes of one case cannot reach another. The token must be signed in before
    /// Send uses it, and the office is on by default; the citizen test turns it off again.
    /// </summary>
    public async Task InitializeAsync()
    {
        world = await SandboxWorld.StartAsync(new SandboxOptions());
        world.State.Update<PlayersState>(p => p.SignIn(Token, Player));
        world.State.Update<HubState>(h => h.ActivePresident = true);
    }

    public async Task DisposeAsync() => await world.DisposeAsync();

    /// <summary>
    /// A null json makes a GET and anything else a POST with that body. The reply is parsed
    /// whatever its status, so a refusal's message can be read the same way, but an empty or
    /// non-JSON reply throws here. The root is cloned so that it does not depend on the parsed
    /// document.
    /// </summary>
    async Task<(HttpStatusCode status, JsonElement body)> Send(string path, string? json = null)
    {
        using var http = Http.Client();
        using var request = new HttpRequestMessage(json is null ? HttpMethod.Get : HttpMethod.Post, world.BaseUrl + path);
        request.Headers.Add("AUTHORIZATION", Token);
        if (json is not null) request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        using var reply = await http.SendAsync(request, Http.Failsafe());
        return (reply.StatusCode, JsonDocument.Parse(await reply.Content.ReadAsStringAsync()).RootElement.Clone());
    }

    /// <summary>
    /// With the two dollar signs, only doubled braces are filled in and single braces stay as JSON,
    /// so the closing run of three ends the budget and then the object.
    /// </summary>
    static string Offer(long battle, double price, double budget, long player = Player) =>
        $$"""{"battleId":{{battle}},"playerId":{{player}},"pricePerDamage":{{price}},"totalBudget":{{budget}}}""";

    Task<(HttpStatusCode status, JsonElement body)> Hire(long battle, double price, double budget) => Send(MercenaryModule.SavePath, Offer(battle, price, budget));

    /// <summary>
    /// Reads the amount country 1 holds in its own currency. The lock on Sync keeps a request
    /// running on the server from changing the state during the read.
    /// </summary>
    double Treasury()
    {
        lock (world.State.Sync) return TreasuryModule.Treasury(world.State, 1).Treasure.First(h => h.own).resource;
    }

    int Offers() => world.State.Read<MercenaryState, int>(m => m.Offers.Count);

    async Task<JsonElement> ForPlayer() => (await Send(MercenaryModule.ForPlayerPath + "?playerId=" + Player)).body;

    /// <summary>
    /// A null body goes out as a GET, so the two listing routes and the saving route share one
    /// test. The offer in the last row keeps the price and budget rules, 20 being above the floor
    /// of 10, which leaves the missing office as the reason for the refusal.
    /// </summary>
    [Theory]
    [InlineData(MercenaryModule.OngoingPath + "?playerId=71001", null)]
    [InlineData(MercenaryModule.ForPresidentPath + "?playerId=71001", null)]
    [InlineData(MercenaryModule.SavePath, """{"battleId":7,"playerId":71001,"pricePerDamage":20,"totalBudget":100}""")]
    public async Task a_citizen_is_forbidden_the_presidents_routes_and_his_offer_changes_nothing(string path, string? body)
    {
        world.State.Update<HubState>(h => h.ActivePresident = false);
        var before = Treasury();

        var (status, reply) = await Send(path, body);

        Assert.Equal(HttpStatusCode.Forbidden, status);
        Assert.Equal("Only the president in office can do this", reply.GetProperty("message").GetString());
        Assert.Equal((before, 0), (Treasury(), Offers()));
    }

    /// <summary>
    /// Each row breaks one rule and keeps the others: a budget larger than the treasury, a price of
    /// 9.5 under the floor of 10, a budget of 0, and battle 12, which is not among the country's
    /// battles 5 and 7.
    /// </summary>
    [Theory]
    [InlineData(7, 20, 48001, "The treasury does not have enough USD")]
    [InlineData(7, 9.5, 100, "The price may not be below 10")]
    [InlineData(7, 20, 0, "Enter a price and a budget above 0")]
    [InlineData(12, 20, 100, "This battle is not one of your country's live battles")]
    public async Task an_offer_the_world_cannot_take_is_refused_and_changes_nothing(long battle, double price, double budget, string message)
    {
        var before = Treasury();

        var (status, reply) = await Hire(battle, price, budget);

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal(message, reply.GetProperty("message").GetString());
        // Comparing a pair checks both halves of a refusal at once: no money was held and no offer
        // was stored.
        Assert.Equal((before, 0), (Treasury(), Offers()));
    }

    [Fact]
    public async Task the_form_lists_the_countrys_live_battles_with_the_lowest_price_and_its_currency()
    {
        var (_, reply) = await Send(MercenaryModule.OngoingPath + "?playerId=" + Player);

        // The expected order is battle 5 (California) before battle 7 (Texas), and the comparison
        // fails on a different order as well as on a missing name.
        Assert.Equal(["California, China Vs USA", "Texas, China Vs USA"], reply.GetProperty("battleList").EnumerateArray().Select(b => b.GetProperty("battleName").GetString()));
        Assert.Equal(10, reply.GetProperty("priceLimit").GetDouble());
        Assert.Equal("USD", reply.GetProperty("currencyName").GetString());
    }

    [Fact]
    public async Task a_hire_holds_the_budget_from_the_treasury_and_each_caller_sees_whether_he_must_travel()
    {
        var before = Treasury();

        // An accepted offer answers with a bare JSON true. A refusal is an object with a message,
        // on which GetBoolean throws, so a failed hire stops the test here.
        Assert.True((await Hire(7, 20, 300)).body.GetBoolean());
        Assert.True((await Hire(5, 15, 200)).body.GetBoolean());

        // The full budgets, 300 + 200 = 500, leave the treasury when the offers are made, before
        // any damage is done.
        Assert.Equal(before - 500, Treasury());
        var mine = (await Send(MercenaryModule.ForPresidentPath + "?playerId=" + Player)).body;
        Assert.Equal([300.0, 200.0], mine.EnumerateArray().Select(o => o.GetProperty("remainingBudget").GetDouble()));
        // The player stands in Texas: the California battle needs the trip.
        var open = await ForPlayer();
        Assert.Equal([("Texas, China Vs USA", false), ("California, China Vs USA", true)],
            open.EnumerateArray().Select(o => (o.GetProperty("battle").GetString(), o.GetProperty("needTravel").GetBoolean())));
        Assert.Equal("California", open[1].GetProperty("stateName").GetString());
    }

    [Fact]
    public async Task a_player_takes_an_offer_once_and_an_unknown_offer_is_not_found()
    {
        await Hire(7, 20, 300);
        // The offer's id is taken from the player's list, so the test does not depend on how ids
        // are given out.
        var id = (await ForPlayer())[0].GetProperty("hireMercenaryId").GetInt64();
        var join = MercenaryModule.JoinPath + "?playerId=" + Player + "&mercenaryId=";

        Assert.True((await Send(join + id)).body.GetBoolean());
        // Joining again is answered with false and not with an error, whereas an id that matches
        // no offer gives 404.
        Assert.False((await Send(join + id)).body.GetBoolean());
        Assert.True((await ForPlayer())[0].GetProperty("alreadyJoined").GetBoolean());
        Assert.Equal(HttpStatusCode.NotFound, (await Send(join + 99)).status);
    }

    /// <summary>
    /// The hit deals 81 damage, and a price of 1000 pays 0.81 for it, which makes the price one per
    /// 100,000 damage: 81 * 1000 / 100,000. The first row leaves 500 - 0.81 = 499.19. In the second
    /// row 0.81 is owed but only 0.5 remains, so 0.5 is paid and the budget stops at 0.
    /// </summary>
    [Theory]
    [InlineData(1000, 500, 0.81, 499.19)]
    [InlineData(1000, 0.5, 0.5, 0)]
    public async Task each_hit_of_a_mercenary_is_paid_at_the_offers_price_from_what_remains_of_its_budget(double price, double budget, double paid, double remaining)
    {
        await Hire(7, price, budget);
        var id = (await ForPlayer())[0].GetProperty("hireMercenaryId").GetInt64();
        await Send(MercenaryModule.JoinPath + "?playerId=" + Player + "&mercenaryId=" + id);
        // The money is read after joining and just before the fight, so the later difference is
        // the pay for the hit alone. A player with no USD entry counts as having 0.
        var money = world.State.Read<PlayersState, double>(p => p.Player(Player).Money.GetValueOrDefault("USD"));

        // The rifle deals 81 damage for the defence at the template's strength.
        using var ws = new ClientWebSocket();
        await ws.ConnectAsync(new Uri(world.SocketUrl + "mmorpg/real-battle/" + Token + "/fight/" + Player + "/7/0"), CancellationToken.None);
        // The socket sends a message of its own after connecting. It has to be taken off first, or
        // the next Receive would return it in place of the reply to the hit.
        await Receive(ws);
        await ws.SendAsync(Encoding.UTF8.GetBytes($$"""{"armsId":2,"playerId":{{Player}},"battleId":7,"taskId":0,"defence":true,"authKey":"{{Token}}"}"""), WebSocketMessageType.Text, true, CancellationToken.None);
        Assert.Contains("\"damage\":81,", await Receive(ws));

        var offer = (await Send(MercenaryModule.ForPresidentPath + "?playerId=" + Player)).body[0];
        Assert.Equal(remaining, offer.GetProperty("remainingBudget").GetDouble());
        // The sum is rounded to two places because adding doubles can leave a tiny remainder that
        // an exact comparison would reject.
        Assert.Equal(Math.Round(money + paid, 2), world.State.Read<PlayersState, double>(p => p.Player(Player).Money.GetValueOrDefault("USD")));
        // A spent budget is no longer open to players.
        Assert.Equal(remaining > 0 ? 1 : 0, (await ForPlayer()).GetArrayLength());
    }

    /// <summary>
    /// Collects frames until the message ends and decodes only then, so a message longer than the
    /// 64 KB buffer, or a character split between two frames, still comes out whole. Waiting longer
    /// than 15 seconds in total cancels the read and throws, so a silent server fails the test and
    /// does not hang it.
    /// </summary>
    static async Task<string> Receive(ClientWebSocket ws)
    {
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(15));
        var buffer = new byte[64 * 1024];
        using var text = new MemoryStream();
        while (true)
        {
            var r = await ws.ReceiveAsync(buffer, limit.Token);
            text.Write(buffer, 0, r.Count);
            if (r.EndOfMessage) return Encoding.UTF8.GetString(text.ToArray());
        }
    }
}
