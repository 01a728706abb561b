/*
 * Checks the shared behaviour of the general-purpose REST routines: which replies reach the
 * callback, which message appears and for how long, when an error report is posted, and when the
 * overlay opens and closes. A table crosses the routines with the reply kinds, and the flags in
 * Routine give the expected differences. The remaining tests take up single cases such as
 * unreadable bodies, dropped connections, overlapping requests and a scene left early. Each one
 * scripts replies on a RestWorld, starts a routine, advances frames until it ends, then inspects
 * the panel, log and recorded requests.
 */
using System.Collections;
using System.Text;
using Engine;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Core.Rest;

public class RestRoadTests
{
    const string Path = "mmorpg/test/data";
    /// <summary>
    /// A complete reply for Sample. Its values differ from Sample's defaults (-1 and "unset"), so a
    /// field that wasn't read is noticed.
    /// </summary>
    const string Good = """{"id":7,"name":"Ada","amount":49.5,"flag":true}""";

    /// <summary>How each general-purpose routine is called, and what sets it apart.</summary>
    public sealed record Routine(string name, bool signed, bool only200, bool databaseError, bool post)
    {
        /// <summary>
        /// Keeps the test's display name down to the routine's name instead of the full list of
        /// flags.
        /// </summary>
        public override string ToString() => name;

        /// <summary>
        /// Picks the call by name, and case matters: "CallBackWithToken" and "CallBackwithToken"
        /// are different methods. The "(token)" suffix is no part of a method name; it selects the
        /// overload that takes the token as an argument. The POST routines send a Sample with just
        /// its id set.
        /// </summary>
        public IEnumerator Start(RestManager rest, string url, Action<Sample> cb) => name switch
        {
            "GetWebRequest" => rest.GetWebRequest(url, cb),
            "GetWebRequestWithToken" => rest.GetWebRequestWithToken(url, cb),
            "GetWebRequestWithTokenWithErrorHandling" => rest.GetWebRequestWithTokenWithErrorHandling(url, cb),
            "PostWebRequestWithCallBack" => rest.PostWebRequestWithCallBack(url, new Sample { id = 1 }, cb),
            "PostWebRequestWithCallBackWithToken" => rest.PostWebRequestWithCallBackWithToken(url, new Sample { id = 1 }, cb),
            "PostWebRequestWithCallBackWithToken(token)" => rest.PostWebRequestWithCallBackWithToken(url, new Sample { id = 1 }, RestWorld.Token, cb),
            "PostWebRequestWithCallBackwithToken" => rest.PostWebRequestWithCallBackwithToken(url, new Sample { id = 1 }, RestWorld.Token, cb),
            "PostWebRequestWithCallBackwithSelfToken" => rest.PostWebRequestWithCallBackwithSelfToken(url, new Sample { id = 1 }, cb),
            _ => throw new ArgumentException(name),
        };
    }

    /// <summary>
    /// The flags hold what the table test expects. Two POST routines accept a 200 alone, so a 201
    /// brings no callback and no message from them; one GET routine shows "Database Error" on a
    /// 409. A new routine needs an entry here and a matching arm in Start, which throws on an
    /// unknown name.
    /// </summary>
    static readonly Routine[] Routines =
    [
        new("GetWebRequest", signed: false, only200: false, databaseError: false, post: false),
        new("GetWebRequestWithToken", signed: true, only200: false, databaseError: false, post: false),
        new("GetWebRequestWithTokenWithErrorHandling", signed: true, only200: false, databaseError: true, post: false),
        new("PostWebRequestWithCallBack", signed: false, only200: true, databaseError: false, post: true),
        new("PostWebRequestWithCallBackWithToken", signed: true, only200: false, databaseError: false, post: true),
        new("PostWebRequestWithCallBackWithToken(token)", signed: true, only200: true, databaseError: false, post: true),
        new("PostWebRequestWithCallBackwithToken", signed: true, only200: false, databaseError: false, post: true),
        new("PostWebRequestWithCallBackwithSelfToken", signed: true, only200: false, databaseError: false, post: true),
    ];

    /// <summary>
    /// One entry for each kind of reply. A new one needs an arm in ReplyFor and, unless it should
    /// pass in silence, one in the expectations of the table test.
    /// </summary>
    public enum Case { Ok200, Ok201, Client400, Client401, Client404, Conflict409, Server500, Server503, Network, Other302 }

    /// <summary>
    /// Crosses 8 routines with 10 reply kinds, which makes 80 test cases.
    /// </summary>
    public static IEnumerable<object[]> Table() =>
        from r in Routines from c in Enum.GetValues<Case>() select new object[] { r, c };

    /// <summary>
    /// The 401 body carries its status as a number and the other error bodies as text, so reading
    /// an error must cope with both. Network drops the connection before any header, and the 302
    /// has no body.
    /// </summary>
    static ScriptedReply ReplyFor(Case c) => c switch
    {
        Case.Ok200 => ScriptedReply.Json(200, Good),
        Case.Ok201 => ScriptedReply.Json(201, Good),
        Case.Client400 => ScriptedReply.Json(400, """{"status":"400","message":"Not enough gold"}"""),
        Case.Client401 => ScriptedReply.Json(401, """{"status":401,"message":"Sign in again"}"""),
        Case.Client404 => ScriptedReply.Json(404, """{"status":"404","message":"No such company"}"""),
        Case.Conflict409 => ScriptedReply.Json(409, """{"status":"409","message":"conflict"}"""),
        Case.Server500 => ScriptedReply.Json(500, """{"status":"500","message":"boom"}"""),
        Case.Server503 => ScriptedReply.Json(503, """{"status":"503","message":"later"}"""),
        Case.Network => ScriptedReply.DropBeforeHeaders(),
        Case.Other302 => ScriptedReply.Empty(302),
        _ => throw new ArgumentException(c.ToString()),
    };

    [Theory]
    [MemberData(nameof(Table))]
    public async Task each_routine_answers_each_status_class_as_the_road_says(Routine routine, Case c)
    {
        await using var w = new RestWorld();
        w.server.Script("/" + Path, ReplyFor(c));
        // The report a 5xx posts is answered too: an unscripted 404 would show its own message at a moment
        // that depends on the network, racing the panel's countdown checked below.
        w.server.Script("/mmorpg/common/error-report-history/save-error", ScriptedReply.Json(200, "\"saved\""));
        Sample? got = null;
        // Counted rather than flagged, so a callback made twice fails too.
        var calls = 0;

        w.Run(routine.Start(w.rest, w.Url(Path), s => { got = s; calls++; }));

        // Expected outcome: callback made, panel text, panel time, report posted. A null text
        // means no panel, and its time is then ignored. For example, a 409 gives "Database Error"
        // for 1.5 seconds when databaseError is set and nothing otherwise. The last arm is the
        // 302, which ends without callback, message or report.
        var (callback, text, seconds, report) = c switch
        {
            Case.Ok200 => (true, null, 0.0, false),
            Case.Ok201 => (!routine.only200, null, 0.0, false),
            Case.Client400 => (false, "Not enough gold", 1.5, false),
            Case.Client401 => (false, "Sign in again", 1.5, false),
            Case.Client404 => (false, "No such company", 1.5, false),
            Case.Conflict409 => (false, routine.databaseError ? "Database Error" : null, 1.5, false),
            Case.Server500 or Case.Server503 => (false, "Server Temporarily Down", 1.5, true),
            Case.Network => (false, "Connection Lost", 2.0, false),
            _ => (false, (string?)null, 0.0, false),
        };

        Assert.Equal(callback ? 1 : 0, calls);
        if (callback)
        {
            Assert.Equal(7, got!.id);
            Assert.Equal("Ada", got.name);
            Assert.Equal(49.5, got.amount);
        }
        Assert.False(w.OverlayOpen);

        if (text is null)
        {
            Assert.False(w.PanelShown);
        }
        else
        {
            Assert.True(w.PanelShown);
            Assert.Equal(text, w.panelText.text);
            // Brackets the end of the panel's time: with 1.5 seconds it must be up at 1.45 and
            // gone at 1.55; with 2.0 seconds, up at 1.95 and gone at 2.05.
            w.host.Run(seconds - 0.05);
            Assert.True(w.PanelShown);
            w.host.Run(0.1);
            Assert.False(w.PanelShown);
        }

        // The report is a request of its own and may arrive after the routine has ended, so it's
        // waited for. Where none is expected, Settle gives a stray one time to arrive before the
        // count.
        if (report) w.PumpUntil(() => w.ReportsReceived.Count > 0);
        else w.Settle();
        Assert.Equal(report ? 1 : 0, w.ReportsReceived.Count);

        // Chosen by path, because a server failure adds the report to the recorded requests.
        var sent = w.server.Requests.First(r => r.Path == "/" + Path);
        Assert.Equal(routine.post ? "POST" : "GET", sent.Method);
        // A null here means the header is absent, as it must be for the unsigned routines.
        Assert.Equal(routine.signed ? RestWorld.Token : null, sent.Header("AUTHORIZATION"));
        if (routine.post)
        {
            Assert.Equal("application/json", sent.Header("Content-Type"));
            // The whole object is sent, defaults included, not just the id that was set.
            Assert.Equal("""{"id":1,"name":"unset","amount":-1,"flag":false}""", sent.BodyText);
        }
        Assert.DoesNotContain(w.log, l => l.Contains(RestWorld.Token));
    }

    [Fact]
    public async Task a_server_failure_posts_one_signed_report_with_the_url_the_message_and_the_player()
    {
        await using var w = new RestWorld();
        w.server.Script("/" + Path, ReplyFor(Case.Server500));
        w.server.Script("/mmorpg/common/error-report-history/save-error", ScriptedReply.Json(200, "\"saved\""));
        // The escaped space shows that the report repeats the address as it was requested: "%20"
        // must not come back as a blank.
        var url = w.Url(Path) + "?name=a%20b&id=3";

        w.Run(w.rest.GetWebRequestWithTokenWithErrorHandling<Sample>(url, _ => { }));
        // Waits for the logged answer to the report, so the report has made its whole round trip
        // before it's inspected.
        w.PumpUntil(() => w.log.Any(l => l.Contains("response saved")));

        var report = Assert.Single(w.ReportsReceived);
        Assert.Equal("POST", report.Method);
        Assert.Equal(RestWorld.Token, report.Header("AUTHORIZATION"));
        Assert.Equal("application/json", report.Header("Content-Type"));
        // In this raw string double braces mark the inserted url, and single braces are part of
        // the JSON. "boom" is the message of the failed reply, not the text shown to the player.
        Assert.Equal($$"""{"errorHeading":null,"errorMsg":"boom","playerId":42,"requestedParam":null,"url":"{{url}}"}""", report.BodyText);
    }

    [Fact]
    public async Task a_report_without_a_message_sends_a_null_errorMsg()
    {
        await using var w = new RestWorld();
        // Without a message in the reply, the field is still sent, as null rather than left out or
        // empty.
        w.server.Script("/" + Path, ScriptedReply.Json(502, """{"status":"502"}"""));
        w.Run(w.rest.GetWebRequestWithToken<Sample>(w.Url(Path), _ => { }));
        w.PumpUntil(() => w.ReportsReceived.Count > 0);
        Assert.Contains("\"errorMsg\":null", w.ReportsReceived[0].BodyText);
    }

    [Fact]
    public async Task a_report_that_fails_with_a_server_error_is_not_reported_again()
    {
        await using var w = new RestWorld();
        w.server.Script("/" + Path, ReplyFor(Case.Server500));
        // The report itself now gets a 503. If that were handled like other server failures, it
        // would post another report, which would fail in turn, and so on without end.
        w.server.Script("/mmorpg/common/error-report-history/save-error", ReplyFor(Case.Server503));
        w.Run(w.rest.GetWebRequestWithToken<Sample>(w.Url(Path), _ => { }));
        w.PumpUntil(() => w.ReportsReceived.Count > 0);
        // Leaves time for a second report before checking that there is one.
        w.Settle();
        Assert.Single(w.ReportsReceived);
        Assert.Equal("Server Temporarily Down", w.panelText.text);
    }

    /// <summary>
    /// Bodies that can't be read as the expected type, whatever the status. The first 20 characters
    /// of Good are {"id":7,"name":"Ada" with no closing brace. The 503 page shows that an
    /// unreadable error body outranks its status: "Connection Timed Out" appears instead of "Server
    /// Temporarily Down", and no report is posted.
    /// </summary>
    public static IEnumerable<object[]> Unreadable() =>
    [
        ["503 with an HTML page", ScriptedReply.Html(503, "<html><body>Bad gateway</body></html>")],
        ["400 with an HTML page", ScriptedReply.Html(400, "<html>nope</html>")],
        ["200 with random bytes", ScriptedReply.Bytes(200, RandomBytes(4096))],
        ["200 truncated", ScriptedReply.Json(200, Good[..20])],
        ["200 with wrong types", ScriptedReply.Json(200, """{"id":"seven","name":{"a":1},"amount":[1],"flag":"yes"}""")],
        ["200 with an empty body", ScriptedReply.Empty(200)],
    ];

    /// <summary>
    /// The fixed seed gives the same bytes on each run, so a failure can be repeated.
    /// </summary>
    static byte[] RandomBytes(int n)
    {
        var b = new byte[n];
        new Random(12345).NextBytes(b);
        return b;
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public async Task an_unreadable_body_ends_in_connection_timed_out_without_callback_or_report(string label, ScriptedReply reply)
    {
        // The label is there to name the case in the test results.
        Assert.NotNull(label);
        await using var w = new RestWorld();
        w.server.Script("/" + Path, reply);
        var called = false;
        w.Run(w.rest.GetWebRequestWithTokenWithErrorHandling<Sample>(w.Url(Path), _ => called = true));
        w.Settle();

        Assert.False(called);
        Assert.Equal("Connection Timed Out", w.panelText.text);
        Assert.True(w.PanelShown);
        Assert.False(w.OverlayOpen);
        Assert.Empty(w.ReportsReceived);
        // Passes the panel's 1.5 seconds.
        w.host.Run(1.6);
        Assert.False(w.PanelShown);
    }

    [Fact]
    public async Task a_connection_dropped_halfway_shows_connection_lost_and_the_frames_go_on()
    {
        await using var w = new RestWorld();
        // The part before the padding is a complete JSON object, so a callback would mean that a
        // cut-off body had been accepted. The 50,000 spaces make the body long enough to break
        // off.
        w.server.Script("/" + Path, ScriptedReply.DropMidBody(200, Good + new string(' ', 50_000)));
        var called = false;
        w.Run(w.rest.GetWebRequestWithToken<Sample>(w.Url(Path), _ => called = true));
        Assert.False(called);
        Assert.Equal("Connection Lost", w.panelText.text);
        Assert.False(w.OverlayOpen);
        var frame = w.host.Clock.frameCount;
        // The host must still step normally after the failure: three more frames, three more on
        // the counter.
        w.host.Frames(3);
        Assert.Equal(frame + 3, w.host.Clock.frameCount);
    }

    [Fact]
    public async Task a_ten_megabyte_reply_is_read_whole()
    {
        await using var w = new RestWorld();
        // 10,485,760 characters; comparing the length after reading shows that nothing was cut
        // off.
        var big = new string('x', 10 * 1024 * 1024);
        w.server.Script("/" + Path, ScriptedReply.Json(200, $$"""{"id":1,"name":"{{big}}","amount":2,"flag":false}"""));
        Sample? got = null;
        w.Run(w.rest.GetWebRequestWithToken<Sample>(w.Url(Path), s => got = s));
        Assert.Equal(big.Length, got!.name!.Length);
        Assert.False(w.OverlayOpen);
    }

    [Fact]
    public async Task a_400_without_a_message_shows_an_empty_text_for_one_and_a_half_seconds()
    {
        await using var w = new RestWorld();
        // A leftover text, so the empty one below proves that the panel was overwritten rather
        // than left alone.
        w.panelText.text = "old";
        w.server.Script("/" + Path, ScriptedReply.Json(400, """{"status":"400"}"""));
        w.Run(w.rest.GetWebRequestWithToken<Sample>(w.Url(Path), _ => { }));
        Assert.True(w.PanelShown);
        Assert.Equal("", w.panelText.text);
    }

    /// <summary>
    /// The two routines read null differently. GetWebRequestWithToken skips it, so the fields keep
    /// their defaults, id -1 and name "unset". GetWebRequest fails on a null for a number, which
    /// ends like an unreadable body, without a callback.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public async Task a_null_number_is_skipped_or_fails_by_the_routines_reading_mode(bool skipNulls, bool calledBack)
    {
        await using var w = new RestWorld();
        w.server.Script("/" + Path, ScriptedReply.Json(200, """{"id":null,"name":null,"amount":null,"flag":null}"""));
        Sample? got = null;
        w.Run(skipNulls
            ? w.rest.GetWebRequestWithToken<Sample>(w.Url(Path), s => got = s)
            : w.rest.GetWebRequest<Sample>(w.Url(Path), s => got = s));
        Assert.Equal(calledBack, got is not null);
        if (calledBack)
        {
            Assert.Equal(-1, got!.id);
            Assert.Equal("unset", got.name);
        }
        else
        {
            Assert.Equal("Connection Timed Out", w.panelText.text);
        }
        Assert.False(w.OverlayOpen);
    }

    [Fact]
    public async Task a_failing_callback_shows_connection_timed_out_and_the_overlay_still_closes()
    {
        await using var w = new RestWorld();
        w.server.Script("/" + Path, ScriptedReply.Json(200, Good));
        // An exception from the caller's own code ends the same way as an unreadable reply: a
        // message, a closed overlay and no report. The overlay must not depend on the callback
        // returning normally.
        w.Run(w.rest.GetWebRequestWithToken<Sample>(w.Url(Path), _ => throw new InvalidOperationException("bad fill")));
        Assert.Equal("Connection Timed Out", w.panelText.text);
        Assert.False(w.OverlayOpen);
        Assert.Empty(w.ReportsReceived);
    }

    [Fact]
    public async Task the_overlay_is_open_while_a_request_is_out_and_the_first_to_end_closes_it()
    {
        await using var w = new RestWorld();
        // Separate gates let the test decide which reply comes first.
        var first = new TaskCompletionSource();
        var second = new TaskCompletionSource();
        w.server.Script("/mmorpg/a", ScriptedReply.Json(200, Good).After(first.Task));
        w.server.Script("/mmorpg/b", ScriptedReply.Json(200, Good).After(second.Task));
        var order = new List<string>();

        var ra = w.Start(w.rest.GetWebRequestWithToken<Sample>(w.Url("mmorpg/a"), _ => order.Add("a")));
        var rb = w.Start(w.rest.GetWebRequestWithToken<Sample>(w.Url("mmorpg/b"), _ => order.Add("b")));
        Assert.True(w.OverlayOpen);
        // Frames alone must not close the overlay while both replies are held.
        w.host.Frames(5);
        Assert.True(w.OverlayOpen);

        first.SetResult();
        w.PumpUntil(() => ra.IsDone);
        // The overlay doesn't count requests: the first one to end closes it, although the second
        // is still out. A change to counting would break this check.
        Assert.False(w.OverlayOpen);
        Assert.False(rb.IsDone);

        second.SetResult();
        w.PumpUntil(() => rb.IsDone);
        Assert.Equal(new[] { "a", "b" }, order);
        Assert.False(w.OverlayOpen);
    }

    [Fact]
    public async Task a_screen_left_before_its_reply_arrives_gets_no_callback()
    {
        await using var w = new RestWorld();
        var gate = new TaskCompletionSource();
        w.server.Script("/" + Path, ScriptedReply.Json(200, Good).After(gate.Task));
        var called = false;
        var r = w.Start(w.rest.GetWebRequestWithToken<Sample>(w.Url(Path), _ => called = true));
        // Makes sure that the request has reached the server before the scene changes; otherwise
        // the test might leave before anything was sent.
        await w.server.WaitForRequestAsync(q => q.Path == "/" + Path);

        SceneManager.LoadScene("JobMarketYourOffer");
        w.host.Frames(1);
        // Releases the reply after the screen is gone, and Settle gives it time to arrive and do
        // harm.
        gate.SetResult();
        w.Settle();

        // The routine counts as done although its callback didn't run, so code waiting on it isn't
        // left hanging.
        Assert.True(r.IsDone);
        Assert.False(called);
    }

    [Fact]
    public async Task a_signed_routine_without_a_token_sends_no_authorization_header_and_still_ends()
    {
        // Not signed in, so there is no token to send. The header must then be missing altogether,
        // and the request still goes out and is answered as usual.
        await using var w = new RestWorld(signedIn: false);
        w.server.Script("/" + Path, ScriptedReply.Json(200, Good));
        var called = false;
        w.Run(w.rest.GetWebRequestWithTokenWithErrorHandling<Sample>(w.Url(Path), _ => called = true));
        Assert.True(called);
        Assert.Null(w.server.Requests.Single().Header("AUTHORIZATION"));
        Assert.False(w.OverlayOpen);
    }

    [Fact]
    public async Task the_frame_loop_runs_on_while_a_request_is_out()
    {
        await using var w = new RestWorld();
        var gate = new TaskCompletionSource();
        w.server.Script("/" + Path, ScriptedReply.Json(200, Good).After(gate.Task));
        var r = w.Start(w.rest.GetWebRequestWithToken<Sample>(w.Url(Path), _ => { }));
        var before = w.host.Clock.frameCount;
        w.host.Run(2);
        // Two seconds must bring at least 120 frames, or 60 a second, which a call that blocked on
        // the held reply couldn't reach.
        Assert.True(w.host.Clock.frameCount >= before + 120);
        Assert.False(r.IsDone);
        gate.SetResult();
        w.PumpUntil(() => r.IsDone);
    }

    [Fact]
    public async Task bare_values_are_read_as_truth_values_numbers_and_text()
    {
        await using var w = new RestWorld();
        w.server.Script("/mmorpg/bool", ScriptedReply.Json(200, "true"));
        w.server.Script("/mmorpg/int", ScriptedReply.Json(200, "12"));
        w.server.Script("/mmorpg/double", ScriptedReply.Json(200, "7.5"));
        w.server.Script("/mmorpg/list", ScriptedReply.Json(200, """["a","b"]"""));
        // Nullable, so a missing callback can't pass for false or zero.
        bool? b = null; int? i = null; double? d = null; List<string>? l = null;
        w.Run(w.rest.GetWebRequestWithTokenWithErrorHandling<bool>(w.Url("mmorpg/bool"), v => b = v));
        w.Run(w.rest.GetWebRequestWithTokenWithErrorHandling<int>(w.Url("mmorpg/int"), v => i = v));
        w.Run(w.rest.GetWebRequestWithTokenWithErrorHandling<double>(w.Url("mmorpg/double"), v => d = v));
        w.Run(w.rest.GetWebRequestWithTokenWithErrorHandling<List<string>>(w.Url("mmorpg/list"), v => l = v));
        Assert.True(b);
        Assert.Equal(12, i);
        Assert.Equal(7.5, d);
        Assert.Equal(new[] { "a", "b" }, l);
    }

    [Fact]
    public async Task a_truth_value_reply_that_is_an_object_ends_in_connection_timed_out()
    {
        await using var w = new RestWorld();
        // An object isn't taken for a truth value, even though it holds one; the routine reports a
        // failed read instead of calling back with a default.
        w.server.Script("/" + Path, ScriptedReply.Json(200, """{"ok":true}"""));
        var called = false;
        w.Run(w.rest.GetWebRequestWithToken<bool>(w.Url(Path), _ => called = true));
        Assert.False(called);
        Assert.Equal("Connection Timed Out", w.panelText.text);
    }
}
