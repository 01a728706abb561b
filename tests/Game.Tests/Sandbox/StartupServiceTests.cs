/*
 * Sends plain HTTP requests to a running sandbox world and checks both ends: the reply the client
 * gets, and the request as the world logged it. The tests cover the build check, the world list,
 * an unserved path, a doubled slash and a posted body. They share one world through the class
 * fixture, so the constructor resets it before each test. Addresses are joined straight onto the
 * base URL, which already ends in a slash.
 */
using System.Text.Json;
using Game.Tests.Support;
using Sandbox;

namespace Game.Tests.SandboxTests;

public sealed class StartupServiceTests : IClassFixture<SandboxFixture>
{
    readonly SandboxWorld world;

    /// <summary>
    /// xUnit makes a new instance for each test but keeps the fixture, so without this reset a test
    /// would start from what the previous one left. The check for a single logged request depends
    /// on it.
    /// </summary>
    public StartupServiceTests(SandboxFixture fixture)
    {
        world = fixture.World;
        world.Reset();
    }

    [Fact]
    public async Task The_build_check_answers_the_default_build_number_as_a_bare_JSON_number()
    {
        using var http = Http.Client();
        using var reply = await http.GetAsync(world.BaseUrl + "mmorpg/common/validate/apk-version");

        Assert.Equal(200, (int)reply.StatusCode);
        Assert.Equal("application/json", reply.Content.Headers.ContentType?.MediaType);
        using var body = JsonDocument.Parse(await reply.Content.ReadAsStringAsync());
        Assert.Equal(JsonValueKind.Number, body.RootElement.ValueKind);
        Assert.Equal(SandboxWorld.DefaultBuildNumber, body.RootElement.GetDouble());
    }

    [Fact]
    public async Task The_world_list_names_the_sandbox_as_its_one_world_with_its_own_addresses()
    {
        using var http = Http.Client();
        using var body = JsonDocument.Parse(await http.GetStringAsync(world.BaseUrl + "mmorpg/common/server/server-list"));

        var root = body.RootElement;
        // The comparison covers order as well as names: an added, missing or moved property fails
        // it, and so does the one for the world's own entry below.
        Assert.Equal(["serverList", "currentTime"], root.EnumerateObject().Select(p => p.Name));
        var only = Assert.Single(root.GetProperty("serverList").EnumerateArray());
        Assert.Equal(
            ["serverName", "active", "mainApiUrl", "socketUrl", "serverEndsIn", "serverKey", "serverStartedIn", "serverEnded"],
            only.EnumerateObject().Select(p => p.Name));
        Assert.Equal(world.BaseUrl, only.GetProperty("mainApiUrl").GetString());
        Assert.Equal(world.SocketUrl, only.GetProperty("socketUrl").GetString());
        Assert.StartsWith("http://127.0.0.1:", world.BaseUrl, StringComparison.Ordinal);
        Assert.Equal($"ws://127.0.0.1:{world.Port}/", world.SocketUrl);
        Assert.True(only.GetProperty("active").GetBoolean());
        Assert.False(only.GetProperty("serverEnded").GetBoolean());
        Assert.False(string.IsNullOrEmpty(only.GetProperty("serverName").GetString()));
        Assert.True(DateTime.TryParse(only.GetProperty("serverStartedIn").GetString(), System.Globalization.CultureInfo.InvariantCulture, out _));
        Assert.True(DateTime.TryParse(root.GetProperty("currentTime").GetString(), System.Globalization.CultureInfo.InvariantCulture, out _));
    }

    [Fact]
    public async Task A_path_sent_with_a_doubled_slash_reaches_its_route_and_is_recorded_as_sent()
    {
        using var http = Http.Client();
        // The base URL's own slash and the leading one here make "//mmorpg". The log must keep
        // that in RawPath, while Path has the single slash that routes are matched on. The query
        // stays encoded, so %20 is not turned into a space.
        using var reply = await http.GetAsync(world.BaseUrl + "/mmorpg/common/validate/apk-version?x=a%20b");

        Assert.Equal(200, (int)reply.StatusCode);
        Assert.Equal(SandboxWorld.DefaultBuildNumber, JsonDocument.Parse(await reply.Content.ReadAsStringAsync()).RootElement.GetDouble());
        var seen = Assert.Single(world.Requests.All);
        Assert.Equal("//mmorpg/common/validate/apk-version", seen.RawPath);
        Assert.Equal("/mmorpg/common/validate/apk-version", seen.Path);
        Assert.Equal("x=a%20b", seen.Query);
        Assert.Equal("GET", seen.Method);
    }

    [Fact]
    public async Task A_path_the_world_does_not_serve_answers_404()
    {
        using var http = Http.Client();
        using var reply = await http.GetAsync(world.BaseUrl + "mmorpg/no/such/route");
        Assert.Equal(404, (int)reply.StatusCode);
    }

    [Fact]
    public async Task A_request_body_and_its_headers_are_recorded()
    {
        using var http = Http.Client();
        using var send = new HttpRequestMessage(HttpMethod.Post, world.BaseUrl + "mmorpg/common/validate/google-token")
        {
            Content = new StringContent("{\"email\":\"a@b.c\"}", System.Text.Encoding.UTF8, "application/json"),
        };
        // Skipping validation sends the token exactly as written, with no scheme such as Bearer in
        // front.
        send.Headers.TryAddWithoutValidation("AUTHORIZATION", "raw-token");
        using var _ = await http.SendAsync(send);

        // The reply's status is not checked, because the subject is the log entry. The wait is
        // bounded by the failsafe token, so a request that never shows up cannot hang the run.
        var seen = await world.Requests.WaitForAsync("mmorpg/common/validate/google-token", Http.Failsafe());
        Assert.Equal("POST", seen.Method);
        Assert.Equal("{\"email\":\"a@b.c\"}", seen.BodyText);
        // Sent in capitals and looked up in lower case, so this also holds the log to finding
        // headers whatever their case.
        Assert.Equal("raw-token", seen.Header("authorization"));
        // StringContent adds a charset after the media type, so only the start is compared.
        Assert.StartsWith("application/json", seen.Header("Content-Type"), StringComparison.Ordinal);
    }
}
