/*
 * Calls the sandbox's work, career and training routes over plain HTTP, with no game client, and
 * checks their time rules. Every test starts its own world on a clock that stands at 2024-05-01
 * 10:00 UTC until the test moves it, so all expected times are exact. Player 7 is signed in on the
 * server, and the shared HttpClient sends the matching token with each request. Get checks the
 * status code and hands back the JSON.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Sandbox;
using Sandbox.Players;

namespace Game.Tests.Economy.Work;

/// <summary>The sandbox's work rules on a clock the test moves.</summary>
public sealed class WorkModuleTests : IAsyncLifetime
{
    /// <summary>
    /// Time stands still between calls, so waits pass only when a test assigns Now.
    /// </summary>
    sealed class Clock : TimeProvider
    {
        public DateTimeOffset Now = new(2024, 5, 1, 10, 0, 0, TimeSpan.Zero);
        public override DateTimeOffset GetUtcNow() => Now;
    }

    readonly Clock clock = new();
    readonly HttpClient http = new();
    SandboxWorld world = null!;

    /// <summary>
    /// The token in the header must be the one signed in for player 7, or the routes answer 401 as
    /// in the last test.
    /// </summary>
    public async Task InitializeAsync()
    {
        world = await SandboxWorld.StartAsync(new SandboxOptions { Clock = clock });
        world.State.Update<PlayersState>(p => p.SignIn("tok-rules", 7));
        http.DefaultRequestHeaders.Add("AUTHORIZATION", "tok-rules");
    }

    public async Task DisposeAsync()
    {
        http.Dispose();
        await world.DisposeAsync();
    }

    /// <summary>
    /// The status is checked before the body is parsed, and refusals are parsed as well, so their
    /// bodies must be JSON too. Clone gives the caller an element that does not depend on the
    /// document. Paths have no leading slash because they are appended straight to BaseUrl.
    /// </summary>
    async Task<JsonElement> Get(string pathAndQuery, HttpStatusCode expected = HttpStatusCode.OK)
    {
        using var reply = await http.GetAsync(world.BaseUrl + pathAndQuery);
        Assert.Equal(expected, reply.StatusCode);
        return JsonDocument.Parse(await reply.Content.ReadAsStringAsync()).RootElement.Clone();
    }

    [Fact]
    public async Task ads_shorten_the_wait_and_come_back_one_per_period()
    {
        await Get("mmorpg/inventory/productions/perform-work?player-id=7&taskId=0");
        // The first shift started the wait, so a second one at the same instant is refused.
        await Get("mmorpg/inventory/productions/perform-work?player-id=7&taskId=0", HttpStatusCode.BadRequest);
        // Three ads are allowed and the fourth is refused.
        for (var i = 0; i < 3; i++) await Get("mmorpg/inventory/productions/watch-ads?player-id=7");
        await Get("mmorpg/inventory/productions/watch-ads?player-id=7", HttpStatusCode.BadRequest);

        var status = await Get("mmorpg/inventory/productions/before-work?player-id=7");
        Assert.Equal(0, status.GetProperty("adCount").GetInt32());
        // The shift sets the next one for 16:00, and three ads at one hour each bring it to 13:00.
        Assert.Equal("2024-05-01 13:00:00", status.GetProperty("nextWorkTime").GetString());
        // Ads come back one every four hours, the first at 10:00 + 4 h = 14:00.
        Assert.Equal("2024-05-01 14:00:00", status.GetProperty("nextAdAvailableIn").GetString());

        // At 14:00 exactly one ad has returned and the next is due at 18:00. The wait ended at
        // 13:00, so the next work time is given as the current time, not as a past one.
        clock.Now = clock.Now.AddHours(4);
        status = await Get("mmorpg/inventory/productions/before-work?player-id=7");
        Assert.Equal(1, status.GetProperty("adCount").GetInt32());
        Assert.Equal("2024-05-01 18:00:00", status.GetProperty("nextAdAvailableIn").GetString());
        Assert.Equal(status.GetProperty("currentTime").GetString(), status.GetProperty("nextWorkTime").GetString());

        // At 23:00 the ads due at 18:00 and 22:00 are back as well, which makes three. With the
        // stock full there is no next ad, hence the null.
        clock.Now = clock.Now.AddHours(9);
        status = await Get("mmorpg/inventory/productions/before-work?player-id=7");
        Assert.Equal(3, status.GetProperty("adCount").GetInt32());
        Assert.Equal(JsonValueKind.Null, status.GetProperty("nextAdAvailableIn").ValueKind);
    }

    [Fact]
    public async Task a_career_is_locked_for_seven_days()
    {
        var choice = new { id = 0, careerId = 1, playerId = 7 };
        using (var first = await http.PostAsJsonAsync(world.BaseUrl + "mmorpg/career/player-careers/save", choice)) Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        var view = await Get("mmorpg/career/player-careers/init/");
        Assert.Equal("Business", view.GetProperty("myCareer").GetProperty("name").GetString());
        // Seven days to the second after the choice at 10:00 on 1 May.
        Assert.Equal("2024-05-08 10:00:00", view.GetProperty("careerEndingDate").GetString());

        using (var again = await http.PostAsJsonAsync(world.BaseUrl + "mmorpg/career/player-careers/save", choice with { careerId = 2 }))
            Assert.Equal(HttpStatusCode.BadRequest, again.StatusCode);
        // Lands exactly on the end of the lock, so the limit itself already counts as free.
        clock.Now = clock.Now.AddDays(7);
        using (var later = await http.PostAsJsonAsync(world.BaseUrl + "mmorpg/career/player-careers/save", choice with { careerId = 2 }))
            Assert.Equal(HttpStatusCode.OK, later.StatusCode);
    }

    [Fact]
    public async Task a_training_needs_its_rest_and_ads_shorten_it()
    {
        var view = await Get("mmorpg/train/start-training?playerId=7&taskId=0");
        Assert.False(view.GetProperty("trainingEnable").GetBoolean());
        // Training at 10:00 brings a rest of two hours, and the repeat below is refused during it.
        Assert.Equal("2024-05-01 12:00:00", view.GetProperty("trainDetailDTO").GetProperty("trainEndingDate").GetString());
        await Get("mmorpg/train/start-training?playerId=7&taskId=0", HttpStatusCode.BadRequest);
        await Get("mmorpg/train/watch-add?playerId=7");
        view = await Get("mmorpg/train/get-train-view?playerId=7");
        // One ad takes an hour off the rest, 12:00 to 11:00, and leaves two of the three ads.
        Assert.Equal("2024-05-01 11:00:00", view.GetProperty("trainDetailDTO").GetProperty("trainEndingDate").GetString());
        Assert.Equal(2, view.GetProperty("adCount").GetInt32());
    }

    [Fact]
    public async Task the_world_refuses_these_routes_without_a_session_token()
    {
        // Needs a client of its own, because the shared one sends the token with every request.
        using var bare = new HttpClient();
        using var reply = await bare.GetAsync(world.BaseUrl + "mmorpg/train/get-train-view?playerId=7");
        Assert.Equal(HttpStatusCode.Unauthorized, reply.StatusCode);
    }
}
