/*
 * Runs the sandbox's product and key stores over HTTP on a clock that stands still until the test
 * sets it, so end times can be compared as exact texts. Each test starts a world of its own and
 * must sign its token in as player 1001 before the first request. The offer test moves the clock
 * to see offers and free drops return; the key test leaves it at the start and checks who may
 * claim what.
 */
using System.Net;
using System.Text.Json;
using Sandbox;
using Sandbox.Players;
using Sandbox.Stores;

namespace Game.Tests.Social.ProductStore;

/// <summary>The sandbox world's product and key stores on a clock the test moves.</summary>
public sealed class ProductStoreModuleTests
{
    /// <summary>
    /// Gives the world the value of Now at every reading, so the time changes only when a test
    /// assigns the field.
    /// </summary>
    sealed class MovableClock(DateTimeOffset start) : TimeProvider
    {
        public DateTimeOffset Now = start;
        public override DateTimeOffset GetUtcNow() => Now;
    }

    static readonly DateTimeOffset Start = new(2030, 5, 6, 7, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Returns status and JSON together, so refusals can be examined too; a body that isn't JSON
    /// makes it throw. Clone frees the returned element from its document.
    /// </summary>
    static async Task<(HttpStatusCode status, JsonElement body)> Get(HttpClient http, string url)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        request.Headers.Add("AUTHORIZATION", "any-token");
        using var reply = await http.SendAsync(request);
        return (reply.StatusCode, JsonDocument.Parse(await reply.Content.ReadAsStringAsync()).RootElement.Clone());
    }

    [Fact]
    public async Task An_ended_offer_is_offered_again_from_its_end_and_a_free_drop_comes_again_after_its_hours()
    {
        var clock = new MovableClock(Start);
        await using var world = await SandboxWorld.StartAsync(new SandboxOptions { Clock = clock });
        world.State.Update<PlayersState>(p => p.SignIn("any-token", 1001));
        using var http = new HttpClient();
        var offer = world.BaseUrl + ProductStoreModule.OfferPath;

        var first = (await Get(http, offer)).body;
        // An offer lasts 20 hours: from 07:00 on the 6th to 03:00 on the 7th.
        Assert.Equal("2030-05-07 03:00:00", first.GetProperty("timerEndDate").GetString());
        Assert.True(first.GetProperty("adAvailable").GetBoolean());

        var (status, collected) = await Get(http, world.BaseUrl + ProductStoreModule.BuyPath + "?packageId=901");
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal("You have received 5 Bread", collected.GetProperty("message").GetString());
        // The same package is refused while the clock stands still, since the free drop's waiting
        // time hasn't passed.
        Assert.Equal(HttpStatusCode.BadRequest, (await Get(http, world.BaseUrl + ProductStoreModule.BuyPath + "?packageId=901")).status);

        // 41 hours lie in the third offer: the first ends at hour 20, the second at 40, the third
        // at 60, which is 19:00 on the 8th. Counted from the moment of asking, the end would be
        // 20:00.
        clock.Now = Start.AddHours(41);
        var later = (await Get(http, offer)).body;
        Assert.Equal("2030-05-08 19:00:00", later.GetProperty("timerEndDate").GetString());
        Assert.True(later.GetProperty("adAvailable").GetBoolean());
        Assert.Equal(HttpStatusCode.OK, (await Get(http, world.BaseUrl + ProductStoreModule.BuyPath + "?packageId=901")).status);
    }

    [Fact]
    public async Task The_key_claim_pays_only_the_free_package_and_only_for_the_caller()
    {
        await using var world = await SandboxWorld.StartAsync(new SandboxOptions { Clock = new MovableClock(Start) });
        world.State.Update<PlayersState>(p => p.SignIn("any-token", 1001));
        using var http = new HttpClient();
        var claim = world.BaseUrl + KeyStoreModule.ClaimPath;

        // Both refused claims come before the good one, so its 5 keys also prove that they didn't
        // use up the free drop.
        Assert.Equal(HttpStatusCode.Forbidden, (await Get(http, claim + "?package%20id=501&playerId=1002")).status);
        Assert.Equal(KeyStoreModule.NotFree, (await Get(http, claim + "?package%20id=502&playerId=1001")).body.GetProperty("message").GetString());
        Assert.Equal(5, (await Get(http, claim + "?package%20id=501&playerId=1001")).body.GetDouble());
        var state = (await Get(http, world.BaseUrl + KeyStoreModule.StatePath)).body;
        Assert.False(state.GetProperty("adAvailable").GetBoolean());
        // The next drop is due four hours after the claim at 07:00.
        Assert.Equal("2030-05-06 11:00:00", state.GetProperty("nextAdTimer").GetString());
        Assert.Equal(8, world.State.Read<PlayersState, double>(p => p.Player(1001).Keys));
    }
}
