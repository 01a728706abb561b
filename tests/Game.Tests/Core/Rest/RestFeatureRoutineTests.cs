/*
 * Covers the REST routines that serve one feature and depart from the general rules: the
 * truth-value check, the name change, the stock index poll, the state company check, the device
 * record and the job offer. Each test scripts a reply, runs the routine on a RestWorld and checks
 * the callback, panel, overlay, headers or active scene. Where two requests must overlap, a
 * TaskCompletionSource holds one reply back until the test releases it.
 */
using Engine;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Core.Rest;

public class RestFeatureRoutineTests
{
    const string Path = "mmorpg/test/special";

    /// <summary>
    /// A successful reply counts as true unless its body reads "false", with surrounding spaces
    /// ignored. An empty body is therefore true, and " false " with status 201 is false.
    /// </summary>
    [Theory]
    [InlineData(200, "", true)]
    [InlineData(201, "", true)]
    [InlineData(200, "true", true)]
    [InlineData(200, "false", false)]
    [InlineData(201, " false ", false)]
    public async Task the_truth_value_check_calls_back_with_what_the_server_answered(int status, string body, bool expected)
    {
        await using var w = new RestWorld();
        w.server.Script("/" + Path, ScriptedReply.Text(status, body, "application/json"));
        // Nullable, so a callback that never came (null) differs from one that passed false.
        bool? got = null;
        w.Run(w.rest.GetWebRequestForBoolCheck(w.Url(Path), v => got = v));
        Assert.Equal(expected, got);
        Assert.False(w.OverlayOpen);
        Assert.Equal(RestWorld.Token, w.server.Requests.Single().Header("AUTHORIZATION"));
    }

    /// <summary>
    /// A null text means that no panel is expected: a 409 passes silently, while a 404 shows the
    /// server's message. Neither may be reported to the caller as false.
    /// </summary>
    [Theory]
    [InlineData(409, null)]
    [InlineData(404, "gone")]
    public async Task the_truth_value_check_never_calls_back_on_failure(int status, string? text)
    {
        await using var w = new RestWorld();
        w.server.Script("/" + Path, ScriptedReply.Json(status, """{"message":"gone"}"""));
        var called = false;
        w.Run(w.rest.GetWebRequestForBoolCheck(w.Url(Path), _ => called = true));
        Assert.False(called);
        Assert.Equal(text is not null, w.PanelShown);
        if (text is not null) Assert.Equal(text, w.panelText.text);
    }

    [Fact]
    public async Task the_name_change_passes_the_raw_text()
    {
        await using var w = new RestWorld();
        // The quotes inside the text must arrive unchanged, which shows that the body isn't parsed
        // as JSON.
        w.server.Script("/" + Path, ScriptedReply.Text(200, "Name changed to \"Zoe\""));
        string? got = null;
        w.Run(w.rest.GetWebRequestForUpdateName(w.Url(Path), v => got = v));
        Assert.Equal("Name changed to \"Zoe\"", got);
    }

    [Fact]
    public async Task the_stock_index_poll_leaves_another_requests_overlay_up()
    {
        await using var w = new RestWorld();
        var gate = new TaskCompletionSource();
        // Held until the gate opens, so this request is still out, with its overlay up, while the
        // poll runs from start to end.
        w.server.Script("/mmorpg/slow", ScriptedReply.Json(200, "{}").After(gate.Task));
        w.server.Script("/index", ScriptedReply.Json(200, """{"id":3,"name":"idx","amount":1021.5,"flag":false}"""));
        var slow = w.Start(w.rest.GetWebRequestWithToken<Sample>(w.Url("mmorpg/slow"), _ => { }));
        Sample? index = null;
        w.Run(w.rest.GetWebRequestForStockIndex<Sample>(w.Url("index"), v => index = v));

        Assert.Equal(1021.5, index!.amount);
        // The poll has finished but the slow request hasn't, so the overlay belongs to the latter
        // and must stay.
        Assert.True(w.OverlayOpen);
        Assert.Null(w.server.Requests.Single(r => r.Path == "/index").Header("AUTHORIZATION"));
        gate.SetResult();
        w.PumpUntil(() => slow.IsDone);
        Assert.False(w.OverlayOpen);
    }

    [Fact]
    public async Task the_stock_index_poll_never_opens_the_overlay()
    {
        await using var w = new RestWorld();
        var gate = new TaskCompletionSource();
        // Holding the reply allows a look at the overlay while the poll is still waiting.
        w.server.Script("/index", ScriptedReply.Json(200, "{}").After(gate.Task));
        var r = w.Start(w.rest.GetWebRequestForStockIndex<Sample>(w.Url("index"), _ => { }));
        Assert.False(w.OverlayOpen);
        gate.SetResult();
        w.PumpUntil(() => r.IsDone);
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    [InlineData(409)]
    public async Task the_state_company_check_closes_the_overlay_and_shows_nothing_on_failure(int status)
    {
        await using var w = new RestWorld();
        w.server.Script("/" + Path, ScriptedReply.Json(status, """{"message":"no company"}"""));
        var called = false;
        w.Run(w.rest.GetWebRequestForPresidentStateOwnedCompanyCheck<Sample>(w.Url(Path), _ => called = true));
        // Gives a wrongly sent error report time to arrive, which matters for the 500 case.
        w.Settle();
        Assert.False(called);
        Assert.False(w.PanelShown);
        Assert.False(w.OverlayOpen);
        Assert.Empty(w.ReportsReceived);
    }

    [Fact]
    public async Task the_device_record_does_nothing_on_success_and_shows_connection_lost_for_one_and_a_half_seconds()
    {
        await using var w = new RestWorld();
        // Answers the first request alone; the second one falls through to the dropped connection
        // scripted next.
        w.server.Script("/" + Path, ScriptedReply.Json(200, "{}"), times: 1);
        w.server.Script("/" + Path, ScriptedReply.DropBeforeHeaders());
        var called = false;
        w.Run(w.rest.GetWebRequestForDeviceIdOtherthandashboard<Sample>(w.Url(Path), _ => called = true));
        Assert.False(called);
        Assert.False(w.PanelShown);
        Assert.False(w.OverlayOpen);
        // Must be checked before the second run, because Single fails once two requests are
        // recorded.
        Assert.Null(w.server.Requests.Single().Header("AUTHORIZATION"));

        w.Run(w.rest.GetWebRequestForDeviceIdOtherthandashboard<Sample>(w.Url(Path), _ => called = true));
        Assert.Equal("Connection Lost", w.panelText.text);
        // The panel lasts 1.5 seconds: still up at 1.45, gone at 1.55.
        w.host.Run(1.45);
        Assert.True(w.PanelShown);
        w.host.Run(0.1);
        Assert.False(w.PanelShown);
    }

    [Fact]
    public async Task placing_a_job_offer_without_money_shows_the_inventory_text_for_eight_seconds_then_loads_your_offers()
    {
        await using var w = new RestWorld();
        // For this routine a 200 means that the offer was not placed; a created offer is answered
        // with 201. So the callback stays silent although the request succeeded.
        w.server.Script("/" + Path, ScriptedReply.Json(200, "{}"));
        var called = false;
        w.Run(w.rest.PostForJobMarketPlaceOffer<Sample, Sample>(w.Url(Path), new Sample(), _ => called = true));

        Assert.False(called);
        Assert.StartsWith("Your inventory dont have enough money to place the job offer", w.panelText.text);
        // Still waiting at 7.9 seconds; the next step reaches 8.1, past the 8 second wait, and the
        // scene loads.
        w.host.Run(7.9);
        Assert.True(w.PanelShown);
        Assert.Equal("Rest", SceneManager.GetActiveScene().name);
        w.host.Run(0.2);
        Assert.Equal("JobMarketYourOffer", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public async Task placing_a_job_offer_that_is_created_calls_back_and_stays()
    {
        await using var w = new RestWorld();
        w.server.Script("/" + Path, ScriptedReply.Json(201, """{"id":9}"""));
        Sample? got = null;
        w.Run(w.rest.PostForJobMarketPlaceOffer<Sample, Sample>(w.Url(Path), new Sample(), v => got = v));
        Assert.Equal(9, got!.id);
        // Outlasts the 8 second wait of the refused offer, so a scene load started by mistake
        // would show.
        w.host.Run(9);
        Assert.Equal("Rest", SceneManager.GetActiveScene().name);
    }
}
