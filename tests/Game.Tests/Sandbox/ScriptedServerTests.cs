/*
 * Exercises the scripted HTTP server that stands in for a backend, through a real HttpClient. Each
 * test scripts replies for a path, sends requests and checks both sides: what the server recorded
 * and what the client received, including held replies and broken connections. Paths are scripted
 * without the leading slash, and BaseUrl already ends with one, so a slash added in front of a
 * path reaches the server doubled. xUnit creates a new instance of the class for each test, so
 * scripts and recorded requests do not carry over. Waits that could hang are bounded by the
 * failsafe token.
 */
using System.Net;
using System.Text;
using Game.Tests.Support;

namespace Game.Tests.SandboxTests;

public sealed class ScriptedServerTests : IAsyncLifetime
{
    readonly ScriptedServer server = new();

    /// <summary>
    /// Nothing to start: the field initializer has already created the server by the time xUnit
    /// calls this.
    /// </summary>
    public Task InitializeAsync() => Task.CompletedTask;
    /// <summary>
    /// This also runs after the test that disposes the server itself, so the server has to accept
    /// being disposed twice.
    /// </summary>
    public async Task DisposeAsync() => await server.DisposeAsync();

    /// <summary>
    /// Content that declines to give its length. HttpClient then cannot send a Content-Length and
    /// uses chunked transfer encoding, which is what the chunked body test needs.
    /// </summary>
    sealed class UnsizedContent(string text) : HttpContent
    {
        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) => stream.WriteAsync(Encoding.UTF8.GetBytes(text)).AsTask();

        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }
    }

    [Fact]
    public async Task Every_request_is_recorded_with_method_raw_target_headers_and_body()
    {
        server.Script("//mmorpg/a", ScriptedReply.Json(201, "{}"), method: "POST");
        using var http = Http.Client();
        // BaseUrl's own slash plus this one gives the "//mmorpg/a" that is scripted and expected
        // below. The %40 must come back undecoded, which shows that the target is recorded as
        // sent.
        using var send = new HttpRequestMessage(HttpMethod.Post, server.BaseUrl + "/mmorpg/a?email=a%40b.c&key=dashboard")
        {
            Content = new StringContent("{\"playerId\":5}", Encoding.UTF8, "application/json"),
        };
        // The name is sent in capitals and looked up in lower case below, so the check also covers
        // a lookup that ignores case.
        send.Headers.TryAddWithoutValidation("AUTHORIZATION", "raw-token");

        using var reply = await http.SendAsync(send);

        Assert.Equal(201, (int)reply.StatusCode);
        var seen = Assert.Single(server.Requests);
        Assert.Equal("POST", seen.Method);
        Assert.Equal("//mmorpg/a?email=a%40b.c&key=dashboard", seen.Target);
        Assert.Equal("//mmorpg/a", seen.Path);
        Assert.Equal("email=a%40b.c&key=dashboard", seen.Query);
        Assert.Equal("raw-token", seen.Header("authorization"));
        Assert.Equal("application/json; charset=utf-8", seen.Header("Content-Type"));
        Assert.Equal("{\"playerId\":5}", seen.BodyText);
    }

    [Fact]
    public async Task A_chunked_body_is_recorded_whole()
    {
        using var http = Http.Client();
        using var reply = await http.PutAsync(server.BaseUrl + "mmorpg/b", new UnsizedContent("{\"x\":\"chunked\"}"));

        var seen = await server.WaitForRequestAsync("mmorpg/b", Http.Failsafe());
        Assert.Equal("PUT", seen.Method);
        Assert.Equal("{\"x\":\"chunked\"}", seen.BodyText);
        // Nothing was scripted for this path, so the reply is 404, yet the request was still
        // recorded with its body.
        Assert.Equal(404, (int)reply.StatusCode);
    }

    /// <summary>
    /// GetAsync returns error statuses without throwing, so 409 and 503 can be compared like the
    /// others. The 204 row has no body but must still carry its content type.
    /// </summary>
    [Theory]
    [InlineData(200, "application/json; charset=utf-8", "{\"status\":\"ok\"}")]
    [InlineData(201, "application/json; charset=utf-8", "true")]
    [InlineData(409, "text/plain", "conflict")]
    [InlineData(503, "text/html; charset=utf-8", "<html><body>Service Unavailable</body></html>")]
    [InlineData(204, "application/json", "")]
    public async Task A_scripted_reply_goes_out_with_exactly_its_status_headers_and_body(int status, string contentType, string body)
    {
        server.Script("mmorpg/c", ScriptedReply.Text(status, body, contentType).WithHeader("X-Trace", "7"));
        using var http = Http.Client();

        using var reply = await http.GetAsync(server.BaseUrl + "mmorpg/c");

        Assert.Equal(status, (int)reply.StatusCode);
        Assert.Equal(body, await reply.Content.ReadAsStringAsync());
        Assert.Equal(contentType, reply.Content.Headers.ContentType?.ToString());
        Assert.Equal("7", reply.Headers.GetValues("X-Trace").Single());
    }

    [Fact]
    public async Task Raw_bytes_go_out_as_they_are()
    {
        // The bytes form a complete response, and the Content-Length of 4 matches "12.5"; a larger
        // number would leave the client waiting for more body.
        server.Script("mmorpg/d", ScriptedReply.Raw("HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: 4\r\n\r\n12.5"u8.ToArray()));
        using var http = Http.Client();

        Assert.Equal("12.5", await http.GetStringAsync(server.BaseUrl + "mmorpg/d"));
    }

    [Fact]
    public async Task A_gated_reply_waits_until_the_test_opens_the_gate()
    {
        var gate = new TaskCompletionSource();
        server.Script("mmorpg/e", ScriptedReply.Json(200, "1").After(gate.Task));
        using var http = Http.Client();

        var pending = http.GetStringAsync(server.BaseUrl + "mmorpg/e");
        // Waiting until the request has arrived gives the next check its meaning: the call is
        // unfinished because the reply is held, not because nothing was sent yet.
        await server.WaitForRequestAsync("mmorpg/e", Http.Failsafe());
        Assert.False(pending.IsCompleted);

        gate.SetResult();
        Assert.Equal("1", await pending.WaitAsync(Http.Failsafe()));
    }

    [Fact]
    public async Task A_drop_before_the_headers_is_a_network_failure()
    {
        server.Script("mmorpg/f", ScriptedReply.DropBeforeHeaders());
        using var http = Http.Client();

        await Assert.ThrowsAsync<HttpRequestException>(() => http.GetAsync(server.BaseUrl + "mmorpg/f"));
        // The single record shows that the request was received before the connection was dropped,
        // and that the client did not send it again.
        Assert.Single(server.Requests);
    }

    [Fact]
    public async Task A_drop_halfway_through_the_body_delivers_the_headers_and_then_fails_the_read()
    {
        const string body = "{\"playerId\":123456789,\"token\":\"abc\"}";
        server.Script("mmorpg/g", ScriptedReply.DropMidBody(200, body));
        using var http = Http.Client();

        // By default GetAsync buffers the whole body and would throw here. Returning after the
        // headers lets the test check the status and the announced length before the read fails.
        using var reply = await http.GetAsync(server.BaseUrl + "mmorpg/g", HttpCompletionOption.ResponseHeadersRead);
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        Assert.Equal(body.Length, reply.Content.Headers.ContentLength);
        using var stream = await reply.Content.ReadAsStreamAsync();
        using var got = new MemoryStream();
        var buffer = new byte[256];
        // The loop keeps each chunk before asking for the next, so the bytes that arrived survive
        // the exception that ends it.
        var failure = await Record.ExceptionAsync(async () =>
        {
            int n;
            while ((n = await stream.ReadAsync(buffer)) > 0) got.Write(buffer, 0, n);
        });
        Assert.IsAssignableFrom<IOException>(failure);
        // The body is 36 ASCII characters, so the first 18 must have arrived, up to and including
        // "123456" of the player id.
        Assert.Equal(body[..(body.Length / 2)], Encoding.UTF8.GetString(got.ToArray()));
    }

    [Fact]
    public async Task Replies_given_for_a_number_of_times_are_used_up_in_order_and_unscripted_paths_get_404()
    {
        // The first two GETs use up the 500 and the third falls through to the 200. The POST
        // script keeps its own place, so its 401 does not appear among the GET replies.
        server.Script("mmorpg/h", ScriptedReply.Empty(500), times: 2);
        server.Script("mmorpg/h", ScriptedReply.Json(200, "{}"));
        server.Script("mmorpg/h", ScriptedReply.Empty(401), method: "POST");
        using var http = Http.Client();

        var codes = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            using var reply = await http.GetAsync(server.BaseUrl + "mmorpg/h");
            codes.Add((int)reply.StatusCode);
        }
        using (var post = await http.PostAsync(server.BaseUrl + "mmorpg/h", null)) codes.Add((int)post.StatusCode);
        // A longer path and a doubled leading slash are different paths, so neither gets the reply
        // scripted for "mmorpg/h".
        using (var other = await http.GetAsync(server.BaseUrl + "mmorpg/h/more")) codes.Add((int)other.StatusCode);
        using (var doubled = await http.GetAsync(server.BaseUrl + "/mmorpg/h")) codes.Add((int)doubled.StatusCode);

        Assert.Equal([500, 500, 200, 401, 404, 404], codes);
    }

    [Fact]
    public async Task A_scripted_path_with_a_query_matches_only_that_query()
    {
        server.Script("mmorpg/i?page=2", ScriptedReply.Json(200, "2"));
        using var http = Http.Client();

        Assert.Equal("2", await http.GetStringAsync(server.BaseUrl + "mmorpg/i?page=2"));
        using var other = await http.GetAsync(server.BaseUrl + "mmorpg/i?page=3");
        Assert.Equal(404, (int)other.StatusCode);
    }

    [Fact]
    public async Task Disposing_ends_a_request_still_held_at_its_gate()
    {
        // Nobody keeps this completion source, so the gate can never open and only disposal can
        // end the request.
        server.Script("mmorpg/j", ScriptedReply.Json(200, "1").After(new TaskCompletionSource().Task));
        using var http = Http.Client();
        var pending = http.GetAsync(server.BaseUrl + "mmorpg/j");
        // The request must have reached the server before disposal; otherwise the failure could
        // come from a refused connection and not from ending a held one.
        await server.WaitForRequestAsync("mmorpg/j", Http.Failsafe());

        await server.DisposeAsync();

        await Assert.ThrowsAsync<HttpRequestException>(() => pending.WaitAsync(Http.Failsafe()));
    }
}
