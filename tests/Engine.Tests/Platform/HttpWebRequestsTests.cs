/*
 * Sends requests through HttpWebRequests to loopback servers whose handlers answer, stall, trickle
 * or drop the connection, and checks the reply that comes back. HTTP error statuses are normal
 * replies with their body; broken, refused, late or oversized exchanges come back as a WebFailure
 * in the reply, not as an exception. The shared client has a body limit of 4096 bytes, while the
 * timing tests build clients with short limits of their own. Handlers made to hang wait on a task
 * that the test completes once it has its reply.
 */
using System.Text;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class HttpWebRequestsTests : IDisposable
{
    /// <summary>
    /// The low limit lets the size test probe both sides of the edge, 4096 and 4097 bytes, with
    /// small bodies.
    /// </summary>
    readonly HttpWebRequests _web = new(new WebRequestOptions { MaxBodyBytes = 4096 });

    public void Dispose() => _web.Dispose();

    static byte[] Utf8(string s) => Encoding.UTF8.GetBytes(s);

    /// <summary>
    /// Error statuses, an empty body and text that is not JSON all count as replies: the client
    /// neither judges nor parses what it carries.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"a\":1}")]
    [InlineData(201, "true")]
    [InlineData(400, "{\"status\":\"400\",\"message\":\"Bad\"}")]
    [InlineData(404, "")]
    [InlineData(409, "conflict")]
    [InlineData(500, "<html>down</html>")]
    [InlineData(503, "{\"status\":503}")]
    public async Task Any_status_comes_back_with_its_body_as_sent(int status, string body)
    {
        await using var server = new LoopbackHttpServer((_, s) => LoopbackHttpServer.Respond(s, status, Utf8(body)));

        var reply = await Pump.Within(_web.SendAsync(WebMethod.Get, server.Url("/mmorpg/x")), "reply");

        Assert.False(reply.IsNetworkError);
        Assert.Equal(status, reply.StatusCode);
        Assert.Equal(body, Encoding.UTF8.GetString(reply.Body));
    }

    [Theory]
    [InlineData(WebMethod.Post, "POST")]
    [InlineData(WebMethod.Put, "PUT")]
    public async Task Body_and_headers_reach_the_server_unchanged(WebMethod method, string verb)
    {
        await using var server = new LoopbackHttpServer((_, s) => LoopbackHttpServer.Respond(s, 200, Utf8("true")));
        var body = Utf8("{\"name\":\"Zoë\"}");
        // The authorization value has no scheme word in front and must arrive exactly as given, as
        // must the content type, with no charset added.
        var headers = new Dictionary<string, string> { ["Content-Type"] = "application/json", ["AUTHORIZATION"] = "raw.token.value" };

        var reply = await Pump.Within(_web.SendAsync(method, server.Url("/mmorpg/p?q=a%20b"), body, headers), "reply");

        Assert.Equal(200, reply.StatusCode);
        var received = Assert.Single(server.Received);
        Assert.Equal(verb, received.Method);
        // The escaped space must stay %20: decoded, or escaped a second time, the target would
        // differ.
        Assert.Equal("/mmorpg/p?q=a%20b", received.Target);
        Assert.Equal("raw.token.value", received.Headers["Authorization"]);
        Assert.Equal("application/json", received.Headers["Content-Type"]);
        Assert.Equal(body, received.Body);
    }

    [Fact]
    public async Task A_get_carries_its_headers_and_no_body()
    {
        await using var server = new LoopbackHttpServer((_, s) => LoopbackHttpServer.Respond(s, 200, Utf8("1")));

        await Pump.Within(_web.SendAsync(WebMethod.Get, server.Url("/g"), headers: [new("AUTHORIZATION", "t0k")]), "reply");

        var received = Assert.Single(server.Received);
        Assert.Equal("GET", received.Method);
        Assert.Equal("t0k", received.Headers["Authorization"]);
        Assert.Empty(received.Body);
    }

    [Fact]
    public async Task Sending_returns_before_the_reply_arrives()
    {
        // With this option SetResult does not run the waiting handler inside the test's own call.
        var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        await using var server = new LoopbackHttpServer(async (_, s) =>
        {
            await release.Task;
            await LoopbackHttpServer.Respond(s, 200, Utf8("ok"));
        });

        var pending = _web.SendAsync(WebMethod.Get, server.Url("/slow"));

        // Cannot be a matter of luck, because the handler answers only after release is set.
        Assert.False(pending.IsCompleted);
        release.SetResult();
        Assert.Equal(200, (await Pump.Within(pending, "reply")).StatusCode);
    }

    public enum Breakage { Refused, DroppedMidBody, DroppedBeforeReply }

    [Theory]
    [InlineData(Breakage.Refused)]
    [InlineData(Breakage.DroppedMidBody)]
    [InlineData(Breakage.DroppedBeforeReply)]
    public async Task A_broken_connection_is_a_network_error_whose_text_names_no_address(Breakage breakage)
    {
        // Returning without writing anything is the case of a connection dropped before the reply.
        await using var server = new LoopbackHttpServer(async (_, s) =>
        {
            if (breakage == Breakage.DroppedMidBody)
            {
                // Promises 1000 bytes and sends 11, so the client has seen a 200 before the
                // connection breaks.
                await s.WriteAsync(Utf8("HTTP/1.1 200 OK\r\nContent-Length: 1000\r\nConnection: close\r\n\r\n{\"partial\":"));
            }
        });
        var port = breakage == Breakage.Refused ? LoopbackHttpServer.FreePort() : server.Port;
        var url = $"http://127.0.0.1:{port}/mmorpg/secret-path";

        var reply = await Pump.Within(_web.SendAsync(WebMethod.Get, url), "reply");

        Assert.True(reply.IsNetworkError);
        Assert.Equal(WebFailure.Connection, reply.Failure);
        // Even when the headers had brought a 200, a reply cut off in its body must not look like
        // a success.
        Assert.Equal(0, reply.StatusCode);
        Assert.NotEmpty(reply.Error);
        Assert.DoesNotContain("127.0.0.1", reply.Error, StringComparison.Ordinal);
        Assert.DoesNotContain(port.ToString(), reply.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("secret-path", reply.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Exactly 4096 bytes still pass and 4097 fail. A chunked reply announces no length, so there
    /// the limit can only be found by counting while reading.
    /// </summary>
    [Theory]
    [InlineData(4096, false, WebFailure.None)]
    [InlineData(4096, true, WebFailure.None)]
    [InlineData(4097, false, WebFailure.BodyTooLarge)]
    [InlineData(4097, true, WebFailure.BodyTooLarge)]
    [InlineData(200_000, true, WebFailure.BodyTooLarge)]
    public async Task A_body_over_the_limit_is_a_failure(int size, bool chunked, WebFailure expected)
    {
        var body = new byte[size];
        Array.Fill(body, (byte)'x');
        await using var server = new LoopbackHttpServer((_, s) =>
            chunked ? LoopbackHttpServer.RespondChunked(s, 200, body) : LoopbackHttpServer.Respond(s, 200, body));

        var reply = await Pump.Within(_web.SendAsync(WebMethod.Get, server.Url("/big")), "reply");

        Assert.Equal(expected, reply.Failure);
        // A body over the limit is thrown away whole: the reply does not hold its first 4096
        // bytes.
        Assert.Equal(expected == WebFailure.None ? size : 0, reply.Body.Length);
    }

    [Fact]
    public async Task A_cancelled_request_ends_as_cancelled()
    {
        var never = new TaskCompletionSource();
        await using var server = new LoopbackHttpServer((_, _) => never.Task);
        using var cancel = new CancellationTokenSource();

        var pending = _web.SendAsync(WebMethod.Get, server.Url("/hang"), cancel: cancel.Token);
        // Cancelling only after the server has the request makes sure that a request under way is
        // cancelled, not one that was never sent.
        await Pump.Within(WaitForRequest(server), "request");
        await cancel.CancelAsync();

        Assert.Equal(WebFailure.Cancelled, (await Pump.Within(pending, "reply")).Failure);
        never.SetResult();
    }

    [Fact]
    public async Task A_request_past_its_time_limit_ends_as_timed_out()
    {
        var never = new TaskCompletionSource();
        await using var server = new LoopbackHttpServer((_, _) => never.Task);
        // Limits the whole request to 200 ms, and the handler sends nothing, so only this limit
        // can end it.
        using var web = new HttpWebRequests(new WebRequestOptions { Timeout = TimeSpan.FromMilliseconds(200) });

        var reply = await Pump.Within(web.SendAsync(WebMethod.Get, server.Url("/hang")), "reply");

        Assert.Equal(WebFailure.Timeout, reply.Failure);
        never.SetResult();
    }

    /// <summary>
    /// Three ways to stop making progress: no answer at all, headers with no body after them, and a
    /// body that arrives far too slowly.
    /// </summary>
    public enum Stall { SilenceBeforeHeaders, HeadersThenSilence, OneByteAtATime }

    // The limits are scaled down: 700 ms without progress here stands for the client's 15 s.
    static HttpWebRequests StallWatch() => new(new WebRequestOptions { StallTimeout = TimeSpan.FromMilliseconds(700), ProgressBytes = 1024 });

    [Theory]
    [InlineData(Stall.SilenceBeforeHeaders)]
    [InlineData(Stall.HeadersThenSilence)]
    [InlineData(Stall.OneByteAtATime)]
    public async Task A_reply_that_stops_making_progress_fails_as_timed_out_long_before_the_whole_limit(Stall how)
    {
        var done = new TaskCompletionSource();
        await using var server = new LoopbackHttpServer(async (_, stream) =>
        {
            if (how == Stall.SilenceBeforeHeaders) { await done.Task; return; }
            const int length = 100_000;
            await stream.WriteAsync(Utf8($"HTTP/1.1 200 OK\r\nContent-Length: {length}\r\n\r\n"));
            await stream.FlushAsync();
            if (how == Stall.HeadersThenSilence) { await done.Task; return; }
            // One byte every 100 ms makes about seven in the 700 ms window, far below the 1024
            // that count as progress, so data arriving is not enough by itself. Unstopped, the
            // loop would run for hours, which is why it also watches done.
            for (var sent = 0; sent < length && !done.Task.IsCompleted; sent++)
            {
                await stream.WriteAsync(new byte[1]);
                await stream.FlushAsync();
                await Task.Delay(100);
            }
        });
        using var web = StallWatch();

        var reply = await Pump.Within(web.SendAsync(WebMethod.Get, server.Url("/slow")), "reply");
        // Frees the handler, whichever way it is stalling, before the server is disposed.
        done.TrySetResult();

        Assert.Equal(WebFailure.Timeout, reply.Failure);
        // The failure kind is the same as for the whole time limit, so the text is what shows that
        // the stall watch ended the request.
        Assert.Equal("stalled", reply.Error);
    }

    // A body of this length sent a step every 100 ms.
    static LoopbackHttpServer Trickling(int length, int step) => new(async (_, stream) =>
    {
        await stream.WriteAsync(Utf8($"HTTP/1.1 200 OK\r\nContent-Length: {length}\r\n\r\n"));
        await stream.FlushAsync();
        // The step must divide the length evenly, or the last write would go past the announced
        // Content-Length. The tests use 4096 and 12288 bytes with steps of 1024.
        for (var sent = 0; sent < length; sent += step)
        {
            await stream.WriteAsync(new byte[step]);
            await stream.FlushAsync();
            await Task.Delay(100);
        }
    });

    [Fact]
    public async Task A_reply_that_keeps_making_progress_completes()
    {
        // Four steps 100 ms apart, each bringing the full 1024 bytes that the watch asks for
        // within 700 ms.
        const int length = 4096, step = 1024;
        await using var server = Trickling(length, step);
        using var web = StallWatch();

        var reply = await Pump.Within(web.SendAsync(WebMethod.Get, server.Url("/slow")), "reply");

        Assert.Equal(200, reply.StatusCode);
        Assert.Equal(length, reply.Body.Length);
    }

    [Theory]
    [InlineData(false, 200)]
    [InlineData(true, 0)]
    public async Task A_trickling_reply_completes_unless_the_player_waits_on_it_past_the_stall_limit(bool waitedOn, int status)
    {
        // A kilobyte every 100 ms is progress, but the whole reply takes 1.2 s, past the 700 ms limit.
        const int length = 12 * 1024, step = 1024;
        await using var server = Trickling(length, step);
        using var watch = StallWatch();
        IWebRequests web = watch;

        // Server and limits are the same for both, so the way of sending decides. With SendAsync
        // each kilobyte renews the 700 ms; with SendWaitedOnAsync the time runs on from the start
        // and is up after about seven of the twelve kilobytes.
        var send = waitedOn ? web.SendWaitedOnAsync(WebMethod.Get, server.Url("/trickle")) : web.SendAsync(WebMethod.Get, server.Url("/trickle"));
        var reply = await Pump.Within(send, "reply");

        // A timed-out reply has status 0, although the server's headers had already said 200.
        Assert.Equal(status, reply.StatusCode);
        if (waitedOn) Assert.Equal(WebFailure.Timeout, reply.Failure);
    }

    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(307)]
    [InlineData(308)]
    public async Task A_redirect_to_another_origin_comes_back_as_its_status_and_is_not_followed(int status)
    {
        // A second server listens on another port, and the port is part of an origin, so this
        // counts as a different one.
        await using var elsewhere = new LoopbackHttpServer(async (_, stream) =>
            await stream.WriteAsync(Utf8("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nno")));
        await using var server = new LoopbackHttpServer(async (_, stream) =>
            await stream.WriteAsync(Utf8($"HTTP/1.1 {status} Moved\r\nLocation: {elsewhere.Url("/stolen")}\r\nContent-Length: 0\r\n\r\n")));
        using var log = new LogCapture();

        var reply = await Pump.Within(_web.SendAsync(WebMethod.Post, server.Url("/page"), Utf8("{}")), "reply");

        Assert.Equal(status, reply.StatusCode);
        // A followed redirect would show up here. With 307 and 308 it would even repeat the POST
        // and its body to the other origin.
        Assert.Empty(elsewhere.Received);
        Assert.Contains(log.Lines, l => l.Contains($"redirect ({status}) not followed", StringComparison.Ordinal));
    }

    /// <summary>
    /// In order: text that is no address, a scheme other than http, a header value whose line break
    /// would start a second header, and a header name with a space in it.
    /// </summary>
    [Theory]
    [InlineData("not an address", "X-A", "1")]
    [InlineData("ftp://127.0.0.1/file", "X-A", "1")]
    [InlineData("http://127.0.0.1:1/x", "X-A", "1\r\nX-Injected: 1")]
    [InlineData("http://127.0.0.1:1/x", "Bad Name", "1")]
    public async Task An_unusable_request_is_refused_without_sending(string url, string header, string value)
    {
        var reply = await Pump.Within(_web.SendAsync(WebMethod.Get, url, headers: [new(header, value)]), "reply");

        // An attempt to send to a port where nobody listens would end as a connection failure, so
        // this kind shows that the request was turned down beforehand.
        Assert.Equal(WebFailure.InvalidRequest, reply.Failure);
    }

    /// <summary>
    /// Checks every 5 ms and has no limit of its own, so a caller should wrap it in Pump.Within as
    /// the cancel test does.
    /// </summary>
    static async Task<bool> WaitForRequest(LoopbackHttpServer server)
    {
        while (server.Received.IsEmpty) await Task.Delay(5);
        return true;
    }
}
