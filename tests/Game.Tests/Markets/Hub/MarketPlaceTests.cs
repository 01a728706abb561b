/*
 * Drives the markets hub against a server whose replies each test scripts, and checks the index
 * text, the fetch timing and the market buttons. Service prepares the replies, Open points the
 * game at that server and loads the scene, and the tests then move game time with Step and let
 * requests finish with Settle. Dispose puts back the culture that one test changes.
 */
using System.Globalization;
using Engine.Testing;
using Game.Core;
using Game.Markets;
using Game.Tests.Support;

namespace Game.Tests.Markets.Hub;

/// <summary>The markets hub on the game's real scenes against a scripted stock-index service.</summary>
public sealed class MarketPlaceTests : IDisposable
{
    const string IndexPath = "/index-service/history/indexvalue";
    static Engine.UI.Text Price => MarketPlaceUI.instance!.currPrice!;
    readonly CultureInfo keptCulture = CultureInfo.CurrentCulture;

    public void Dispose() => CultureInfo.CurrentCulture = keptCulture;

    /// <summary>
    /// Data goes into the reply as a JSON string, so a test can send text that is no number. When
    /// held is given, index replies wait for that task, while the player's gold and money reply
    /// does not.
    /// </summary>
    static ScriptedServer Service(string data, Task? held = null)
    {
        var server = new ScriptedServer();
        var reply = ScriptedReply.Json(200, $$"""{"msg":"success","data":"{{data}}"}""");
        server.Script(IndexPath, held is null ? reply : reply.After(held));
        server.Script("/mmorpg/reg/players/player-gold-n-money", ScriptedReply.Json(200, "{}"));
        return server;
    }

    /// <summary>
    /// The held count is handed to Settle, so a test that keeps its first fetch unanswered passes
    /// 1.
    /// </summary>
    static RealWorld Open(ScriptedServer server, int held = 0)
    {
        var w = new RealWorld(server.BaseUrl);
        UrlsForWholeGame.StockIndexServiceAddress = server.BaseUrl + "index-service";
        w.Load(MarketPlaceUI.SceneName).Settle(held);
        return w;
    }

    static int Fetches(ScriptedServer server) => server.RequestsTo(IndexPath);

    [Theory]
    [InlineData("1234.56789", "1234.568", false)]
    [InlineData("7", "7.000", false)]
    [InlineData("1234.56789", "1234.568", true)]
    [InlineData("7", "7.000", true)]
    public async Task the_index_shows_with_exactly_three_decimals_whatever_the_machines_culture(string data, string shown, bool commaDecimals)
    {
        if (commaDecimals)
        {
            // InvariantCulture is read-only, so a clone is changed. Formatting by the current
            // culture would then give "1234,568" where the test expects "1234.568".
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            comma.NumberFormat.NumberDecimalSeparator = ",";
            comma.NumberFormat.NumberGroupSeparator = ".";
            CultureInfo.CurrentCulture = comma;
        }
        await using var server = Service(data);
        using var w = Open(server);

        Assert.Equal(shown, Price.text);
        var fetch = Assert.Single(server.Requests, r => r.Path == IndexPath);
        Assert.Null(fetch.Header("AUTHORIZATION"));
    }

    [Fact]
    public async Task at_60_frames_a_second_the_index_is_fetched_again_35_s_after_the_start_and_every_35_s_after()
    {
        await using var server = Service("100");
        using var w = Open(server);
        Assert.Equal(1, Fetches(server));

        // The steps add up to 34.9, 35.1 and 70.1 seconds, just short of the first repeat, just
        // past it and just past the second at 70.
        w.Step(34.9);
        w.Settle();
        Assert.Equal(1, Fetches(server));
        w.Step(0.2);
        w.Settle();
        Assert.Equal(2, Fetches(server));
        w.Step(35);
        w.Settle();
        Assert.Equal(3, Fetches(server));
    }

    [Fact]
    public async Task a_fetch_that_has_not_answered_neither_covers_the_screen_nor_delays_the_next()
    {
        // Both fetches wait on this one gate, so the second request has to be sent while the first
        // still has no answer.
        var gate = new TaskCompletionSource();
        await using var server = Service("100", gate.Task);
        using var w = Open(server, held: 1);
        Assert.False(w.OverlayOpen);
        Assert.Equal("", Price.text);

        w.Step(35.1);
        w.PumpUntil(() => Fetches(server) == 2, "the second fetch while the first is out");
        Assert.False(w.OverlayOpen);
        gate.SetResult();
        w.Settle();
        Assert.Equal("100.000", Price.text);
    }

    [Fact]
    public async Task a_failed_fetch_or_a_value_that_is_no_number_leaves_the_last_value_shown()
    {
        await using var server = Service("12.5");
        using var w = Open(server);
        Assert.Equal("12.500", Price.text);

        // The value 12.5 is already on screen when the script is replaced. The first repeat gets
        // "n/a" once, the next gets status 500, and neither may change the text.
        server.ClearScript();
        server.Script(IndexPath, ScriptedReply.Json(200, """{"msg":"success","data":"n/a"}"""), times: 1);
        server.Script(IndexPath, ScriptedReply.Json(500, """{"status":"500","message":"down"}"""));
        server.Script("/mmorpg/common/error-report-history/save-error", ScriptedReply.Json(200, "\"saved\""));
        w.Step(35.1);
        w.Settle();
        Assert.Equal("12.500", Price.text);
        w.Step(35.1);
        w.Settle();
        Assert.Equal("12.500", Price.text);
        Assert.Equal("Server Temporarily Down", SceneWorld.ErrorText.text);
    }

    [Theory]
    [InlineData("ProductMarketButton", "ProductMarket")]
    [InlineData("StockMarketButton", "Stock")]
    public async Task each_market_button_opens_its_market_and_one_not_built_yet_is_asked_for_and_refused(string button, string scene)
    {
        await using var server = Service("100");
        using var w = Open(server);
        // The expected result follows the scene list: a built market becomes the active scene with
        // nothing refused, and otherwise the hub stays active and the refused list holds just that
        // name.
        w.driver.Click(MarketPlaceUI.instance!.OnScreen(button));
        w.Step(0.1);

        // A market this build lacks is refused, and the hub stays.
        var built = w.host.Scenes.Contains(scene);
        Assert.Equal(built ? scene : "MarketPlace", w.Active);
        Assert.Equal(built ? [] : new[] { scene }, w.refused);
    }
}
