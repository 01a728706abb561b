/*
 * Checks the switches that make the sandbox answer a path with a chosen fault in place of its
 * route. Each test sets a switch on the build path, sends real HTTP requests and looks at what the
 * client receives: a status and body, a delayed answer or a cut connection. The rest pin down a
 * switch's reach, by number of uses, by method and by slashes in the path.
 */
using System.Net.Http.Headers;
using Game.Tests.Support;
using Sandbox;
using Sandbox.Startup;

namespace Game.Tests.SandboxTests;

public sealed class FaultSwitchTests : IClassFixture<SandboxFixture>
{
    const string Build = "/" + StartupModule.BuildPath;
    readonly SandboxWorld world;

    public FaultSwitchTests(SandboxFixture fixture)
    {
        world = fixture.World;
        // The fixture's world is shared and a switch may outlast its test, so each test begins
        // with a reset.
        world.Reset();
    }

    string Url(string path) => world.BaseUrl.TrimEnd('/') + path;

    [Theory]
    [InlineData(500, "<html><body><h1>500 Internal Server Error</h1></body></html>", "text/html")]
    [InlineData(502, "<html><head><title>502 Bad Gateway</title></head></html>", "text/html")]
    [InlineData(400, "{\"status\":\"400\",\"message\":\"Bad Request\"}", "application/json")]
    [InlineData(401, "", "application/json")]
    public async Task A_status_switch_answers_that_code_and_body_instead_of_the_route(int status, string body, string mediaType)
    {
        // The expected media type picks the factory, so the test also covers the content type each
        // one sets.
        world.Faults.Set(Build, mediaType == "text/html" ? Fault.Html(status, body) : Fault.Json(status, body));
        using var http = Http.Client();

        using var reply = await http.GetAsync(Url(Build));

        Assert.Equal(status, (int)reply.StatusCode);
        Assert.Equal(mediaType, reply.Content.Headers.ContentType?.MediaType);
        Assert.Equal(body, await reply.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task A_held_request_waits_for_the_test_and_then_gets_the_route_answer()
    {
        var release = new TaskCompletionSource();
        world.Faults.Set(Build, Fault.Hold(release.Task));
        using var http = Http.Client();

        var pending = http.GetStringAsync(Url(Build));
        // Waits until the server has recorded the request. Without this, the pending check below
        // could pass merely because the request had not arrived yet.
        await world.Requests.WaitForAsync(Build, Http.Failsafe());
        Assert.False(pending.IsCompleted);

        release.SetResult();
        Assert.Equal("1", await pending.WaitAsync(Http.Failsafe()));
    }

    [Fact]
    public async Task A_status_after_a_gate_answers_only_once_the_gate_opens()
    {
        var release = new TaskCompletionSource();
        // The gate delays the fault itself: once it opens the client gets the 504, where a plain
        // hold would let the route answer.
        world.Faults.Set(Build, Fault.Status(504, "{\"status\":\"504\",\"message\":\"late\"}").After(release.Task));
        using var http = Http.Client();

        var pending = http.GetAsync(Url(Build));
        await world.Requests.WaitForAsync(Build, Http.Failsafe());
        Assert.False(pending.IsCompleted);

        release.SetResult();
        using var reply = await pending.WaitAsync(Http.Failsafe());
        Assert.Equal(504, (int)reply.StatusCode);
    }

    [Fact]
    public async Task A_drop_before_the_reply_is_a_network_failure()
    {
        world.Faults.Set(Build, Fault.Drop());
        using var http = Http.Client();

        await Assert.ThrowsAsync<HttpRequestException>(() => http.GetAsync(Url(Build)));
    }

    [Fact]
    public async Task A_drop_in_the_middle_of_the_body_sends_the_headers_and_then_cuts_the_connection()
    {
        const string body = "{\"status\":\"ok\",\"message\":\"this body never arrives whole\"}";
        world.Faults.Set(Build, Fault.DropMidBody(200, body));
        using var http = Http.Client();

        // Returns as soon as the headers are in. By default the call would read the whole body and
        // throw here, before status and length could be checked.
        using var reply = await http.GetAsync(Url(Build), HttpCompletionOption.ResponseHeadersRead);
        Assert.Equal(200, (int)reply.StatusCode);
        // The header announces the full length although only half is sent. The body is plain
        // ASCII, so its characters and bytes are equal in number.
        Assert.Equal(body.Length, reply.Content.Headers.ContentLength);
        using var stream = await reply.Content.ReadAsStreamAsync();
        using var got = new MemoryStream();
        var buffer = new byte[256];
        var failure = await Record.ExceptionAsync(async () =>
        {
            int n;
            while ((n = await stream.ReadAsync(buffer)) > 0) got.Write(buffer, 0, n);
        });
        Assert.IsAssignableFrom<IOException>(failure);
        // The announced body has 57 characters, and 57 / 2 in whole numbers is 28, so the first 28
        // arrive before the cut.
        Assert.Equal(body[..(body.Length / 2)], System.Text.Encoding.UTF8.GetString(got.ToArray()));
    }

    [Fact]
    public async Task A_switch_for_a_number_of_times_serves_that_many_requests_and_then_the_route_answers()
    {
        // Two uses cover the first two of the three requests below; the third reaches the route
        // again.
        world.Faults.Set(Build, Fault.Html(503, "<html>down</html>"), times: 2);
        using var http = Http.Client();

        var codes = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            using var reply = await http.GetAsync(Url(Build));
            codes.Add((int)reply.StatusCode);
        }

        Assert.Equal([503, 503, 200], codes);
    }

    [Fact]
    public async Task A_switch_for_one_method_leaves_the_others_alone_and_a_cleared_switch_is_gone()
    {
        world.Faults.Set(Build, Fault.Status(500), method: "POST");
        using var http = Http.Client();

        // The GET is sent while the POST switch is set, which shows that the method is part of the
        // match.
        using (var get = await http.GetAsync(Url(Build))) Assert.Equal(200, (int)get.StatusCode);
        using (var post = await http.PostAsync(Url(Build), new StringContent("{}", new MediaTypeHeaderValue("application/json"))))
            Assert.Equal(500, (int)post.StatusCode);

        world.Faults.Clear(Build, method: "POST");
        using var again = await http.PostAsync(Url(Build), new StringContent("{}"));
        // Only the absence of the fault's 500 matters here, not how the route treats a POST.
        Assert.NotEqual(500, (int)again.StatusCode);
    }

    /// <summary>
    /// Build already begins with a slash, so adding another makes a doubled one. A switch with a
    /// single slash, or none in front, matches both spellings, while one written with a doubled
    /// slash matches only a request sent that way.
    /// </summary>
    [Theory]
    [InlineData(Build, "/" + Build, true)]
    [InlineData(Build, Build, true)]
    [InlineData("/" + Build, "/" + Build, true)]
    [InlineData("/" + Build, Build, false)]
    [InlineData(StartupModule.BuildPath, Build, true)]
    public async Task A_switch_path_with_single_slashes_catches_a_doubled_slash_but_not_the_other_way(string switchPath, string sentPath, bool fails)
    {
        world.Faults.Set(switchPath, Fault.Status(500));
        using var http = Http.Client();

        using var reply = await http.GetAsync(Url(sentPath));

        Assert.Equal(fails ? 500 : 200, (int)reply.StatusCode);
    }
}
