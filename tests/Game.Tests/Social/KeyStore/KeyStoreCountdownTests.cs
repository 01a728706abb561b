/*
 * Runs the key store screen against a scripted server whose state reply holds both the server's
 * date and the next ad's date, so the reply alone sets the countdown's length. InitializeAsync
 * builds the client world and scripts the player's balance; a test then calls Open, which scripts
 * the state reply before it loads the scene that asks for it. Step moves the countdown on, and the
 * number of state requests shows whether the store asked again.
 */
using Game.Social;
using Game.Tests.Support;

namespace Game.Tests.Social.KeyStore;

/// <summary>The key store's countdown from exact replies of a scripted world.</summary>
public sealed class KeyStoreCountdownTests : IAsyncLifetime
{
    readonly ScriptedServer server = new();
    RealWorld w = null!;

    const string StatePath = "/mmorpg/market/key-markets/get-keys";

    /// <summary>
    /// The server's date is fixed at 10:00:00, so 12:00:00 gives a two-hour countdown, while
    /// 10:00:00 and 09:00:00 leave nothing to count.
    /// </summary>
    static string Waiting(string next) =>
        $$"""{"packageList":[{"packageId":7,"keyQty":5,"isFree":true}],"nextAdTimer":"{{next}}","curSystemDate":"2024-05-01 10:00:00","adAvailable":false}""";

    public Task InitializeAsync()
    {
        w = new RealWorld(server.BaseUrl);
        server.Script("/mmorpg/reg/players/player-gold-n-money", ScriptedReply.Json(200, """{"gold":1,"money":2,"key":3,"moneyName":"USD"}"""));
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        w.Dispose();
        await server.DisposeAsync();
    }

    static KeyWatchAdUI Store => KeyWatchAdUI.registered!;

    void Open(string next)
    {
        server.Script(StatePath, ScriptedReply.Json(200, Waiting(next)), times: 1);
        w.Load("IAP");
        w.Settle();
    }

    [Fact]
    public void two_hours_to_the_next_ad_count_down_from_02_00_00_and_at_zero_read_finished_and_ask_again()
    {
        Open("2024-05-01 12:00:00");
        Assert.Equal("Next Drop In", w.Text(Store.keyMsg!));
        Assert.True(w.Shown(Store.timerAd));
        Assert.False(w.Shown(Store.watchBtn));
        w.Step(0.5);
        Assert.Equal("01:59:59", w.Text(KeyIapAdTimer.instance.timer!));

        // Scripted before the step because reaching zero sends the second request; its two dates
        // are equal, so no new countdown replaces "Finished".
        server.Script(StatePath, ScriptedReply.Json(200, Waiting("2024-05-01 10:00:00")));
        w.Step(2 * 3600);
        w.Settle();
        Assert.Equal("Finished", w.Text(KeyIapAdTimer.instance.timer!));
        Assert.Equal(2, server.RequestsTo(StatePath));
    }

    [Theory]
    [InlineData("2024-05-01 10:00:00")]
    [InlineData("2024-05-01 09:00:00")]
    public void a_next_ad_time_not_in_the_future_starts_no_countdown_and_asks_nothing_more(string next)
    {
        Open(next);
        Assert.Equal("Next Drop In", w.Text(Store.keyMsg!));
        Assert.True(w.Shown(Store.timerAd));
        Assert.False(KeyIapAdTimer.instance.TimerFlag);
        // Three seconds give a countdown started by mistake the time to reach zero and send a
        // second request.
        w.Step(3);
        w.Settle();
        Assert.Equal(1, server.RequestsTo(StatePath));
    }
}
