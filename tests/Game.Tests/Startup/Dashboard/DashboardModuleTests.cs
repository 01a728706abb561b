/*
 * Calls the sandbox world's dashboard endpoints over plain HTTP, without the game client, to check
 * the replies that other dashboard tests build on. Each test starts its own world and signs a
 * token in for player 1001; Signed puts that token on a request, and Json checks the status and
 * returns the parsed body. The food test swaps the world's clock for one it can move, so twenty
 * minutes pass at once.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Sandbox;
using Sandbox.Dashboard;
using Sandbox.Players;
using Xunit;

namespace Game.Tests.Startup.Dashboard;

/// <summary>The sandbox world's dashboard endpoints on a clock the test moves.</summary>
public sealed class DashboardModuleTests
{
    sealed class MovableClock(DateTimeOffset start) : TimeProvider
    {
        /// <summary>
        /// Assigning this moves the world's time, as the world reads it through GetUtcNow.
        /// </summary>
        public DateTimeOffset Now = start;
        public override DateTimeOffset GetUtcNow() => Now;
    }

    /// <summary>
    /// Every part of the date is a different number, so a mixed-up format would show in the
    /// expected strings.
    /// </summary>
    static readonly DateTimeOffset Start = new(2030, 5, 6, 7, 8, 9, TimeSpan.Zero);

    static HttpRequestMessage Signed(HttpMethod method, string url, string? body = null)
    {
        var request = new HttpRequestMessage(method, url);
        request.Headers.Add("AUTHORIZATION", "any-token");
        if (body is not null) request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        return request;
    }

    static async Task<JsonElement> Json(HttpClient http, HttpRequestMessage request, HttpStatusCode expected = HttpStatusCode.OK)
    {
        using var reply = await http.SendAsync(request);
        Assert.Equal(expected, reply.StatusCode);
        // Clone detaches the element from its document, so it can be returned and read on its own.
        return JsonDocument.Parse(await reply.Content.ReadAsStringAsync()).RootElement.Clone();
    }

    [Fact]
    public async Task The_food_counters_come_back_at_the_restore_time_and_the_next_restore_is_twenty_minutes_on()
    {
        var clock = new MovableClock(Start);
        await using var world = await SandboxWorld.StartAsync(new SandboxOptions { Clock = clock });
        // Ties the token to the player; a header with an unknown token would not identify anyone.
        world.State.Update<PlayersState>(p => p.SignIn("any-token", 1001));
        using var http = new HttpClient();
        var dashboard = world.BaseUrl + DashboardModule.DashboardPath;

        var first = await Json(http, Signed(HttpMethod.Get, dashboard));
        Assert.Equal("2030-05-06 07:08:09", first.GetProperty("sysDate").GetString());
        // The start time plus twenty minutes: 07:08:09 becomes 07:28:09.
        Assert.Equal("2030-05-06 07:28:09", first.GetProperty("foodRestoring").GetString());
        Assert.Equal(world.BaseUrl + "sandbox/dashboard/player.png", first.GetProperty("imageUri").GetString());

        var eaten = await Json(http, Signed(HttpMethod.Post, world.BaseUrl + DashboardModule.ConsumeFoodPath, """{"foodType":"Bread","id":0,"playerId":1001}"""));
        Assert.Equal(82.5, eaten.GetProperty("hp").GetDouble());
        // Despite its name the counter holds what is left to eat: 5 after this bread, and 10 once
        // restored.
        Assert.Equal(5, (await Json(http, Signed(HttpMethod.Get, dashboard))).GetProperty("breadConsp").GetDouble());

        // Exactly the announced restore time, so the boundary itself must already restore; the
        // next one is then counted from here, giving 07:48:09.
        clock.Now = Start.AddMinutes(20);
        var restored = await Json(http, Signed(HttpMethod.Get, world.BaseUrl + DashboardModule.FoodRestorePath));
        Assert.Equal(10, restored.GetProperty("breadConsp").GetInt32());
        Assert.Equal(10, restored.GetProperty("proteinShakeConsp").GetInt32());
        Assert.Equal("2030-05-06 07:48:09", restored.GetProperty("foodRestoring").GetString());
        Assert.Equal("2030-05-06 07:28:09", restored.GetProperty("currentSystemTime").GetString());
    }

    [Fact]
    public async Task The_endpoints_refuse_what_the_world_would()
    {
        await using var world = await SandboxWorld.StartAsync();
        world.State.Update<PlayersState>(p => p.SignIn("any-token", 1001));
        using var http = new HttpClient();

        using (var unsigned = await http.GetAsync(world.BaseUrl + DashboardModule.DashboardPath))
            Assert.Equal(HttpStatusCode.Unauthorized, unsigned.StatusCode);
        var unknownFood = await Json(http, Signed(HttpMethod.Post, world.BaseUrl + DashboardModule.ConsumeFoodPath, """{"foodType":"Cake"}"""), HttpStatusCode.BadRequest);
        Assert.Equal("Unknown food", unknownFood.GetProperty("message").GetString());
        // The status alone matters here, and Json checks it before it parses the body.
        await Json(http, Signed(HttpMethod.Get, world.BaseUrl + DashboardModule.TravelCheckPath + "?battleId=404"), HttpStatusCode.NotFound);
        // The encoded slash keeps the client from folding the dots away, so the server receives
        // the name as written and has to answer that there is no such picture.
        using (var other = await http.GetAsync(world.BaseUrl + DashboardModule.PicturesPath + "..%2Fplayer.json"))
            Assert.Equal(HttpStatusCode.NotFound, other.StatusCode);

        var share = world.BaseUrl + DashboardModule.ShareRewardPath + "?playerId=1001&sharedPlayerId=1042";
        Assert.Equal(DashboardModule.ShareReward, (await Json(http, Signed(HttpMethod.Get, share))).GetInt32());
        // The same pair of players earns the reward once; repeating the request succeeds but pays
        // 0.
        Assert.Equal(0, (await Json(http, Signed(HttpMethod.Get, share))).GetInt32());
    }
}
